using Ringshot.Ads;
using Ringshot.LevelPlay;
using Ringshot.Levels;
using Ringshot.Platform.Effects;
using Ringshot.Projectiles;
using Ringshot.Scenes;
using Ringshot.Scenes.Landscape.Forest;
using Ringshot.Scenes.Landscape.Meadow;
using Ringshot.Scenes.Landscape.Snow;
using Ringshot.Scenes.Play;
using Ringshot.Sounds;

namespace Ringshot.Worlds;

/// <summary>The catalogue of worlds, in level order: every list of worlds or level ranges is read from here.</summary>
public static class WorldCatalogue
{
    /// <summary>The first world: the meadow of levels 1-26, without wind.</summary>
    public static World Meadow { get; } = new()
    {
        Name = "first",
        Table = FirstWorldTable.Table,
        SceneName = GameScenes.General,
        ManagerName = "GameManager",
        CreateManager = () => new GameManager(),
        CreateBall = () => new Ball(),
        CreateWind = () => new Wind(),
        Theme = PlayTheme.Meadow,
        Ambience = new(AmbienceRecipes.MeadowBed),
        PrepareLandscape = MeadowLandscape.Prepare,
        LandscapeSeed = 1,
        LevelSelect = new("MEADOW", new Rgba(0.42f, 0.7f, 0.95f), new Rgba(0.35f, 0.66f, 0.3f), new Rgba(0.55f, 0.88f, 0.35f)),
        HouseAd = HouseAdSubject.MeadowWorld,
    };

    /// <summary>The forest of levels 27-52: wind on every level.</summary>
    public static World Forest { get; } = new()
    {
        Name = "forest",
        Table = ForestWorldTable.Table,
        SceneName = GameScenes.Forest,
        ManagerName = "f_GameManager",
        // The scene's own values of the four fields that level 30 leaves as it finds them: those of level 29.
        CreateManager = () => new f_GameManager { purpose_duration = 0.5f, ball_x_active = true, ball_moves_active = false, ball_speed = 5.25f },
        CreateBall = () => new f_Ball(),
        CreateWind = () => new f_Wind(),
        Theme = PlayTheme.Forest,
        Ambience = new(AmbienceRecipes.ForestBed),
        // Level 27's ring stands still on the target, and its wind carries every shot 1.54 to the side of it.
        RingScale = 1.6f,
        PrepareLandscape = ForestLandscape.Prepare,
        LandscapeSeed = 2,
        LevelSelect = new("FOREST", new Rgba(0.1f, 0.3f, 0.2f), new Rgba(0.04f, 0.14f, 0.08f), new Rgba(0.4f, 0.78f, 0.42f)),
        HouseAd = HouseAdSubject.ForestWorld,
    };

    /// <summary>The snow of levels 53-78: no wind, and smoke drifting beside the first ring.</summary>
    public static World Snow { get; } = new()
    {
        Name = "snow",
        Table = SnowWorldTable.Table,
        SceneName = GameScenes.Snow,
        ManagerName = "k_GameManager",
        CreateManager = () => new k_GameManager(),
        CreateBall = () => new k_Ball(),
        CreateWind = () => new k_Wind(),
        Theme = PlayTheme.Snow,
        Ambience = new(AmbienceRecipes.SnowBed),
        FurnishPlayScene = (scene, manager) => SnowSmoke.Build(scene, (k_GameManager)manager),
        PrepareLandscape = SnowLandscape.Prepare,
        LandscapeSeed = 3,
        LevelSelect = new("SNOW", new Rgba(0.24f, 0.38f, 0.6f), new Rgba(0.68f, 0.8f, 0.92f), new Rgba(0.78f, 0.93f, 1f)),
        HouseAd = HouseAdSubject.SnowWorld,
    };

    public static IReadOnlyList<World> All { get; } = [Meadow, Forest, Snow];

    public static int FirstLevel => All[0].FirstLevel;
    public static int LastLevel => All[^1].LastLevel;

    /// <summary>The world whose table holds the level, or null for a number no built world has.</summary>
    public static World? OfLevel(int level) => All.FirstOrDefault(world => world.Contains(level));

    /// <summary>The world played in the named scene, or null for a scene that is no world's.</summary>
    public static World? OfScene(string sceneName) => All.FirstOrDefault(world => world.SceneName == sceneName);
}
