using Ringshot.Worlds;

namespace Ringshot.Desktop.Cli;

/// <summary>Levels <see cref="First"/> to <see cref="Last"/>, both included.</summary>
public readonly record struct LevelRange(int First, int Last)
{
    /// <summary>Every level of the game, from the first world's first to the last world's last.</summary>
    public static readonly LevelRange All = new(WorldCatalogue.FirstLevel, WorldCatalogue.LastLevel);

    public bool Contains(int level) => level >= First && level <= Last;

    public override string ToString() => $"{First}-{Last}";
}
