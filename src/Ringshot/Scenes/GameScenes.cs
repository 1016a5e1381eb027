using Ringshot.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Scenes.Art;
using Ringshot.Scenes.Menus;
using Ringshot.Scenes.Play;
using Ringshot.Worlds;

namespace Ringshot.Scenes;

/// <summary>The scenes of the build, in build order, each built by its builder.</summary>
public static class GameScenes
{
    /// <summary>
    /// The game's scenes, with the options the host started it with, and the pictures its images show. The menus
    /// come first, then each world's play scene in the catalogue's order. A play scene is built from its world's table alone, so a spare copy
    /// is built while a level runs: the next level, or a replay, opens without waiting for a build.
    /// </summary>
    public static SceneRegistry CreateRegistry(GameOptions? options = null) => CreateRegistry(new SceneServices(options ?? GameOptions.Default));

    /// <summary>The game's scenes, sharing the given services with the caller (headless play holds worlds' landscapes through them).</summary>
    public static SceneRegistry CreateRegistry(SceneServices services)
    {
        var registry = new SceneRegistry { HouseAdCards = HouseAdCatalogue.Cards, HouseAdSuits = HouseAdAudience.Suits }
            .Add(SceneNames.Startup, _ => StartupSceneBuilder.Build(services.Options))
            .Add(SceneNames.MainMenu, build => MainMenuSceneBuilder.Build(build, services))
            .Add(SceneNames.LevelMenu, LevelMenuSceneBuilder.Build);
        foreach (var world in WorldCatalogue.All)
            registry.Add(world.SceneName, build => PlaySceneBuilder.Build(build, world, services), buildAhead: true);
        GameLayers.Configure(registry.Layers);
        CannonPortraits.Register(registry.Pictures);
        return registry;
    }
}
