using Ringshot.Ads;
using Ringshot.Platform.Scenes;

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
    /// The play scene is built from the world's table alone, so a spare copy is built while a level runs:
    /// the next level, or a replay, opens without waiting for a build.
    /// </summary>
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry { HouseAdCards = HouseAdCatalogue.Cards }
            .Add(Startup, StartupSceneBuilder.Build)
            .Add(MainMenu, MainMenuSceneBuilder.Build)
            .Add(LevelMenu, LevelMenuSceneBuilder.Build)
            .Add(General, PlaySceneBuilder.BuildFirstWorld, buildAhead: true);
        GameLayers.Configure(registry.Layers);
        return registry;
    }
}
