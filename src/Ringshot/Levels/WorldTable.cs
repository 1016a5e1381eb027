namespace Ringshot.Levels;

/// <summary>The levels of one world, in ascending order.</summary>
public sealed class WorldTable
{
    private readonly Dictionary<int, LevelRow> rows;

    public WorldTable(IReadOnlyList<LevelRow> levels)
    {
        Rows = levels;
        rows = levels.ToDictionary(r => r.Level);
        FirstLevel = levels.Min(r => r.Level);
        LastLevel = levels.Max(r => r.Level);
    }

    public IReadOnlyList<LevelRow> Rows { get; }
    public int FirstLevel { get; }
    public int LastLevel { get; }

    /// <summary>The play scene's own values of the fields that some level of this world leaves as it finds them.</summary>
    public SceneDefaults? SceneDefaults { get; init; }

    /// <summary>The row of a level of this world; false for any other number.</summary>
    public bool TryGet(int level, out LevelRow row) => rows.TryGetValue(level, out row!);
}
