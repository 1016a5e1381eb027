using Ringshot.Platform.Log;
using Ringshot.Platform.Storage;

namespace Ringshot.Desktop.Capture;

/// <summary>
/// Writes a picture's bytes to its file and makes sure they are all on disk. When that fails (a full disk,
/// /dev/full) what was written is removed, so no cut-off or empty picture is left behind: a file made for
/// it, or a picture it was replacing, is deleted. Something that was there and empty before (a device such
/// as /dev/full, or a file left empty) is never removed: nothing of the picture is in it.
/// </summary>
public static class PictureFile
{
    /// <summary>Null when the picture is on disk, otherwise why it is not.</summary>
    public static string? Write(string path, ReadOnlySpan<byte> bytes)
    {
        string target;
        bool removeOnFailure;
        try
        {
            target = PlainFile.FinalTarget(path);
            var before = new FileInfo(target);
            removeOnFailure = !before.Exists || before.Length > 0;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return Echo.Reason(e.Message);
        }
        try
        {
            using var stream = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            if (removeOnFailure) Remove(target);
            return Echo.Reason(e.Message);
        }
    }

    private static void Remove(string target)
    {
        try
        {
            if (File.Exists(target)) File.Delete(target);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // The failure is reported already; a part left behind is all that can be done then.
        }
    }

    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
