using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.LevelPlay;
using Ringshot.Scenes.Play;
using Ringshot.Worlds;

namespace Ringshot.Scenes;

/// <summary>How a world looks: its rings' colours, its own objects in the play scene, and its page in level select.</summary>
public sealed record WorldLook(PlayTheme Theme, LevelSelectLook LevelSelect)
{
    private static readonly Dictionary<World, WorldLook> ByWorld = new()
    {
        [WorldCatalogue.Meadow] = new(PlayTheme.Meadow,
            new LevelSelectLook("MEADOW", new Rgba(0.42f, 0.7f, 0.95f), new Rgba(0.35f, 0.66f, 0.3f), new Rgba(0.55f, 0.88f, 0.35f))),
        [WorldCatalogue.Forest] = new(PlayTheme.Forest,
            new LevelSelectLook("FOREST", new Rgba(0.1f, 0.3f, 0.2f), new Rgba(0.04f, 0.14f, 0.08f), new Rgba(0.4f, 0.78f, 0.42f))),
        [WorldCatalogue.Snow] = new(PlayTheme.Snow,
            new LevelSelectLook("SNOW", new Rgba(0.24f, 0.38f, 0.6f), new Rgba(0.68f, 0.8f, 0.92f), new Rgba(0.78f, 0.93f, 1f)))
        {
            FurnishPlayScene = (scene, manager) => SnowSmoke.Build(scene, (k_GameManager)manager),
        },
    };

    /// <summary>The world's own objects in its play scene, beyond those every play scene has.</summary>
    public Action<Scene, LevelManager>? FurnishPlayScene { get; init; }

    public static WorldLook Of(World world) => ByWorld[world];
}
