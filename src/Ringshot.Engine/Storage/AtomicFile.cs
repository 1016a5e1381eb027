using System.Runtime.InteropServices;
using System.Text;

namespace Ringshot.Engine.Storage;

/// <summary>
/// Replaces a small file whole, so that a crash, a kill or a full disk at any moment leaves the old file or
/// the new one, never a broken one: the bytes go to a temporary file beside the file, are flushed to disk,
/// take the old file's permissions (a read-only file stays read-only) and are renamed over it; the folder
/// is then flushed too, where the system allows it, so that the rename itself outlives a power cut. A
/// symlink to a file (or to nothing yet) is written through: the file it points to is replaced and the link
/// stays; a link to anything else (a device, a pipe, a folder) is itself replaced, so that nothing but a
/// file is ever renamed over. A write that fails leaves no temporary file behind and throws the system's error.
/// A file in a scratch folder that goes when its run ends may skip the flushes: nothing there outlives a
/// power cut anyway, and the rest of the write stays the same.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> as the whole content of <paramref name="path"/>; flushed to disk unless <paramref name="toDisk"/> is false.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool toDisk = true)
    {
        string target = WrittenPath(path);
        string temp = target + TempSuffix;
        string folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        try
        {
            using (var stream = CreateTemp(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: toDisk);
            }
            KeepMode(target, temp);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            RemoveQuietly(temp);
            throw;
        }
        if (toDisk) FlushFolder(folder);
    }

    /// <summary>The file a write of <paramref name="path"/> replaces; throws on a link loop.</summary>
    public static string WrittenPath(string path)
    {
        string full = Path.GetFullPath(path);
        string target = PlainFile.FinalTarget(full);
        // Devices, pipes and sockets have no size of their own: a link to one looks like a link to an empty file.
        bool file = File.Exists(target) ? new FileInfo(target).Length > 0 : !Directory.Exists(target);
        return file ? target : full;
    }

    /// <summary>The temporary files a write of <paramref name="path"/> may have left when it was killed.</summary>
    public static IEnumerable<string> LeftoverTemps(string path)
    {
        string beside = Path.GetFullPath(path) + TempSuffix;
        yield return beside;
        string target;
        try
        {
            target = WrittenPath(path) + TempSuffix;
        }
        catch (IOException)
        {
            // A link loop: nothing can have been written through it.
            yield break;
        }
        if (target != beside) yield return target;
    }

    // Nearly always no temporary file is there: a new one is made rather than one truncated, whose closing
    // makes the file system start writing it out at once.
    private static FileStream CreateTemp(string temp)
    {
        try
        {
            return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            // What a killed write left at the temporary path is written over (through a link, as ever).
            return new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        }
    }

    private static void KeepMode(string target, string temp)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
    }

    private static void RemoveQuietly(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write's own error is the one worth reporting; a temporary file that stays is replaced
            // by the next write.
        }
    }

    // A folder's entries reach the disk with the folder's own flush; systems without one (Windows) make
    // the rename lasting by themselves. A file system that refuses the flush loses nothing by it.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        int handle = Open(NullTerminated(folder), 0);
        if (handle < 0) return;
        _ = Fsync(handle);
        _ = Close(handle);
    }

    private static byte[] NullTerminated(string path) => Encoding.UTF8.GetBytes(path + "\0");

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
