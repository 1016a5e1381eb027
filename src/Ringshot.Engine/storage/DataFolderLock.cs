using Ringshot.Platform.Log;

namespace Ringshot.Platform.Storage;

/// <summary>
/// One game per data folder. The lock is the system's own lock on a file in the folder, held open for as
/// long as the game runs: two games saving into one folder would each overwrite the other's progress. The
/// system drops the lock when the process ends, however it ends, so the lock of a game that was killed
/// is simply taken over by the next one; the file itself stays and means nothing on its own. The lock lies
/// in the folder the save is really written in (that of the file a linked prefs.json leads to), so that
/// two data folders linked to one save keep each other off it too.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ringshot.lock";

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held) => _held = held;

    /// <summary>
    /// Takes the lock of <paramref name="directory"/> (made when missing), or gives the one line that refuses
    /// the start: another running game holds it, or what stands at the lock's path cannot be made a lock. A
    /// leftover that is no lock (a broken or looping link, an empty folder, a file nobody may open) is
    /// replaced. When the lock file cannot be made at all (a folder that refuses writes) the returned lock
    /// holds nothing: no game can save there, so there is nothing to keep apart, and the store reports the folder.
    /// </summary>
    public static DataFolderLock? Take(string directory, out string refusal)
    {
        refusal = "";
        string folder = PrefStore.WrittenFolder(directory);
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return new DataFolderLock(null);
        }
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return new DataFolderLock(Open(path));
            }
            catch (IOException e) when (IsSharingViolation(e))
            {
                refusal = Refusal(folder);
                return null;
            }
            catch (Exception e) when (IsFileSystemError(e))
            {
                if (!StandsAt(path)) return new DataFolderLock(null);
                if (attempt == 0 && TakeOver(path)) continue;
                refusal = $"ringshot: cannot lock the data folder with {Echo.QuotePath(path)} ({Why(path, e)}); remove it, or give this game another --data-dir";
                return null;
            }
        }
    }

    /// <summary>The one line that refuses a second game on <paramref name="folder"/>.</summary>
    public static string Refusal(string folder) =>
        $"ringshot: another Ringshot is already using the data folder {Echo.QuotePath(folder)}; close it first, or give this one another --data-dir";

    public void Dispose() => _held?.Dispose();

    // Opened for reading and writing, so that a pipe put in its place does not wait for a writer. A lock file
    // the player may not write (read-only, immutable) locks as well through reading.
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    // Whether anything at all is at the path, a broken link included.
    private static bool StandsAt(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    // Removes what stands at the path when it cannot be a lock that a running game holds: a link (one that
    // worked would have been opened), an empty folder, a file that cannot be opened at all. A folder that
    // holds something is left alone.
    private static bool TakeOver(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget is not null || File.Exists(path)) File.Delete(path);
            else if (!Directory.EnumerateFileSystemEntries(path).Any()) Directory.Delete(path);
            else return false;
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return false;
        }
    }

    private static string Why(string path, Exception e) =>
        Directory.Exists(path) && new FileInfo(path).LinkTarget is null ? "it is a folder, and not an empty one" : Echo.Reason(e.Message);

    // The system's refusal of a lock that another process holds, as against any other failure to open.
    private static bool IsSharingViolation(IOException e) =>
        e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
