using Ringshot.Desktop.Cli;
using Ringshot.Worlds;

namespace Ringshot.Desktop.Commands;

/// <summary>The levels whose worlds are in this build, for the tools that play or list them.</summary>
public static class BuiltLevels
{
    public static int First => WorldCatalogue.FirstLevel;

    public static int Last => WorldCatalogue.LastLevel;

    public static bool Contains(int level) => WorldCatalogue.OfLevel(level) is not null;

    /// <summary>The range asked for, or every built level when none was; an error naming a level of a world not built yet.</summary>
    public static (LevelRange Range, string? Error) Resolve(LevelRange asked)
    {
        if (asked == LevelRange.All) return (new LevelRange(First, Last), null);
        for (int level = asked.First; level <= asked.Last; level++)
            if (!Contains(level)) return (asked, NotBuilt(level));
        return (asked, null);
    }

    public static string NotBuilt(int level) => $"level {level} is not in a world of this build (levels {First}-{Last})";
}
