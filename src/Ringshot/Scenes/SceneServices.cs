using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Play;

namespace Ringshot.Scenes;

/// <summary>
/// What the scene builders of one registry share: how the game was started, and the work that every copy of
/// a scene reuses (each world's landscape, the rings' frame meshes).
/// </summary>
public sealed class SceneServices(GameOptions options)
{
    public GameOptions Options { get; } = options;
    public WorldLandscapes Landscapes { get; } = new();
    public RingFrameMeshes RingFrames { get; } = new();
}
