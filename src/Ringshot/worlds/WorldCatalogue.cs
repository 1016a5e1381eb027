using Ringshot.Ads;
using Ringshot.LevelPlay;
using Ringshot.Levels;
using Ringshot.Projectiles;
using Ringshot.Scenes;
using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Play;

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
        PrepareLandscape = MeadowLandscape.Prepare,
        LandscapeSeed = 1,
        HouseAd = HouseAdSubject.MeadowWorld,
    };

    public static IReadOnlyList<World> All { get; } = [Meadow];

    public static int FirstLevel => All[0].FirstLevel;
    public static int LastLevel => All[^1].LastLevel;

    /// <summary>The world whose table holds the level, or null for a number no built world has.</summary>
    public static World? OfLevel(int level) => All.FirstOrDefault(world => world.Contains(level));

    /// <summary>The world played in the named scene, or null for a scene that is no world's.</summary>
    public static World? OfScene(string sceneName) => All.FirstOrDefault(world => world.SceneName == sceneName);
}
