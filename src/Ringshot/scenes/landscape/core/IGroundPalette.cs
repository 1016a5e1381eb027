using Ringshot.Platform.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>A world's colours for its ground, and the name its ground meshes go by.</summary>
internal interface IGroundPalette
{
    string Name { get; }

    /// <summary>The colour of the ground at (x, z), where it lies at height y.</summary>
    Rgba ColorAt(float x, float y, float z);
}
