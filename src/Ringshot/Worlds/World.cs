using Ringshot.Levels;

namespace Ringshot.Worlds;

/// <summary>
/// What one world of the game is: its level table, the play scene its levels are played in, and the name of
/// that scene's level manager. How it plays and how it looks is read elsewhere, keyed by the world.
/// </summary>
public sealed class World
{
    public required string Name { get; init; }
    public required WorldTable Table { get; init; }
    public required string SceneName { get; init; }

    /// <summary>The name of the level manager's object in the play scene.</summary>
    public required string ManagerName { get; init; }

    public int FirstLevel => Table.FirstLevel;
    public int LastLevel => Table.LastLevel;

    public bool Contains(int level) => Table.TryGet(level, out _);

    public override string ToString() => Name;
}
