namespace Ringshot.Engine.Storage;

/// <summary>
/// One game per data folder. The lock is the system's own lock on a file in the folder, held open for as
/// long as the game runs: two games saving into one folder would each overwrite the other's progress. The
/// system drops the lock when the process ends, however it ends, so the lock of a game that was killed
/// is simply taken over by the next one; the file itself stays and means nothing on its own.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ringshot.lock";

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held) => _held = held;

    /// <summary>
    /// Takes the lock of <paramref name="directory"/> (made when missing). Null when another running game
    /// holds it. When the lock file cannot be made at all (a folder that refuses writes) the returned lock
    /// holds nothing: no game can save there, so there is nothing to keep apart, and the store reports the folder.
    /// </summary>
    public static DataFolderLock? Take(string directory)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            // Opened for reading and writing, so that a pipe put in its place does not wait for a writer.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (HeldByAnother(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>The one line that refuses a second game.</summary>
    public static string Refusal(string directory) =>
        $"ringshot: another Ringshot is already using the data folder {directory}; close it first, or give this one another --data-dir";

    public void Dispose() => _held?.Dispose();

    // A sharing refusal, as against any other failure to open: the file is there and could be opened
    // without asking for it alone.
    private static bool HeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
