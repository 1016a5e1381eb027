using System.Globalization;

namespace Ringshot.Replays;

/// <summary>
/// Where a data folder keeps its replays: replays/level-N-last.replay (the level's last play) and
/// replays/level-N-best.replay (the play that set its record). Each file is replaced whole: written to a
/// temporary file beside it, flushed to disk and renamed over it, so a crash leaves the old file or the new one.
/// </summary>
public static class ReplayShelf
{
    public const string Folder = "replays";
    private const string TempSuffix = ".tmp";

    public static string LastOf(string dataDirectory, int level) => PathOf(dataDirectory, level, "last");

    public static string BestOf(string dataDirectory, int level) => PathOf(dataDirectory, level, "best");

    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temp)) File.Delete(temp);
            throw;
        }
    }

    private static string PathOf(string dataDirectory, int level, string which) =>
        Path.Combine(dataDirectory, Folder, string.Create(CultureInfo.InvariantCulture, $"level-{level}-{which}.replay"));
}
