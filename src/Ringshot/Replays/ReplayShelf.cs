using System.Globalization;

namespace Ringshot.Replays;

/// <summary>
/// Where a data folder keeps its replays: replays/level-N-last.replay (the level's last play) and
/// replays/level-N-best.replay (the play that set its record).
/// </summary>
public static class ReplayShelf
{
    public const string Folder = "replays";

    public static string LastOf(string dataDirectory, int level) => PathOf(dataDirectory, level, "last");

    public static string BestOf(string dataDirectory, int level) => PathOf(dataDirectory, level, "best");

    private static string PathOf(string dataDirectory, int level, string which) =>
        Path.Combine(dataDirectory, Folder, string.Create(CultureInfo.InvariantCulture, $"level-{level}-{which}.replay"));
}
