using Ringshot.Levels;

namespace Ringshot.Worlds;

/// <summary>The catalogue of worlds, in level order: every list of worlds or level ranges is read from here.</summary>
public static class WorldCatalogue
{
    /// <summary>The first world: the meadow of levels 1-26, without wind.</summary>
    public static World Meadow { get; } = new()
    {
        Name = "first",
        Table = FirstWorldTable.Table,
        SceneName = SceneNames.General,
        ManagerName = "GameManager",
    };

    /// <summary>The forest of levels 27-52: wind on every level.</summary>
    public static World Forest { get; } = new()
    {
        Name = "forest",
        Table = ForestWorldTable.Table,
        SceneName = SceneNames.Forest,
        ManagerName = "f_GameManager",
    };

    /// <summary>The snow of levels 53-78: no wind, and smoke drifting beside the first ring.</summary>
    public static World Snow { get; } = new()
    {
        Name = "snow",
        Table = SnowWorldTable.Table,
        SceneName = SceneNames.Snow,
        ManagerName = "k_GameManager",
    };

    public static IReadOnlyList<World> All { get; } = [Meadow, Forest, Snow];

    public static int FirstLevel => All[0].FirstLevel;
    public static int LastLevel => All[^1].LastLevel;

    /// <summary>The world whose table holds the level, or null for a number no built world has.</summary>
    public static World? OfLevel(int level) => All.FirstOrDefault(world => world.Contains(level));
}
