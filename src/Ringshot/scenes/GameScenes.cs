using Ringshot.Ads;
using Ringshot.Platform.Scenes;
using Ringshot.Scenes.Art;
using Ringshot.Scenes.Menus;
using Ringshot.Scenes.Play;
using Ringshot.Worlds;

namespace Ringshot.Scenes;

/// <summary>The scenes of the build, in build order, and their names as the loader uses them.</summary>
public static class GameScenes
{
    public const string Startup = "startup";
    public const string MainMenu = "mainMenu";
    public const string LevelMenu = "level_menu";
    public const string General = "GeneralScene";
    public const string Forest = "GeneralScene_forest";
    public const string Snow = "kar_GeneralScene";

    /// <summary>
    /// The game's scenes, with the options the host started it with, and the pictures its images show. The menus
    /// come first, then each world's play scene in the catalogue's order. A play scene is built from its world's table alone, so a spare copy
    /// is built while a level runs: the next level, or a replay, opens without waiting for a build.
    /// </summary>
    public static SceneRegistry CreateRegistry(GameOptions? options = null)
    {
        var services = new SceneServices(options ?? GameOptions.Default);
        var registry = new SceneRegistry { HouseAdCards = HouseAdCatalogue.Cards, HouseAdSuits = HouseAdAudience.Suits }
            .Add(Startup, build => StartupSceneBuilder.Build(build, services.Options))
            .Add(MainMenu, build => MainMenuSceneBuilder.Build(build, services))
            .Add(LevelMenu, LevelMenuSceneBuilder.Build);
        foreach (var world in WorldCatalogue.All)
            registry.Add(world.SceneName, build => PlaySceneBuilder.Build(build, world, services), buildAhead: true);
        GameLayers.Configure(registry.Layers);
        CannonPortraits.Register(registry.Pictures);
        return registry;
    }
}
