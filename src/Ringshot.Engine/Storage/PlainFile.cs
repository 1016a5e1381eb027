using Ringshot.Engine.Log;

namespace Ringshot.Engine.Storage;

/// <summary>
/// Reads the small files the game keeps (saved progress, window and ad settings) without trusting what
/// stands at their path. Only a plain file is read; a symlink to one is followed. Before anything is
/// opened the path is looked at, so a pipe (whose opening would wait for a writer for ever), a device such
/// as /dev/zero (endless), a folder, an empty file and a file past the size limit are all turned away
/// without blocking; what is read is cut off at the limit too, in case the file grows meanwhile. A UTF-8
/// byte-order mark, which some editors put first, is no part of the content and is left out.
/// Never throws for what it finds on disk.
/// </summary>
public static class PlainFile
{
    /// <summary>Far above any real settings or save file (those are a few kilobytes).</summary>
    public const int DefaultLimit = 1024 * 1024;

    public static PlainFileRead Read(string path, int limit = DefaultLimit)
    {
        try
        {
            string target = FinalTarget(path);
            if (Directory.Exists(target)) return NotUsable("it is a folder, not a file");
            if (!File.Exists(target)) return PlainFileRead.Missing;
            // Pipes, devices and sockets have no size of their own, so they look empty here: they are
            // turned away with the empty files, before an open could wait or a read could go on for ever.
            long length = new FileInfo(target).Length;
            if (length == 0) return NotUsable("it is empty or not a plain file");
            if (length > limit) return NotUsable(TooLarge(limit));
            return ReadAtMost(target, limit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new PlainFileRead(PlainFileStatus.Unreadable, [], Echo.Reason(e.Message));
        }
    }

    /// <summary>Whether a plain file with something in it stands at the path (a symlink to one counts); never throws.</summary>
    public static bool Exists(string path)
    {
        try
        {
            string target = FinalTarget(path);
            return File.Exists(target) && new FileInfo(target).Length > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>The path a symlink finally leads to (the path itself when it is none); throws on a loop.</summary>
    public static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null) return full;
        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }

    private static PlainFileRead ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (!stream.CanSeek) return NotUsable("it is not a plain file");
        var buffer = new byte[limit + 1];
        int total = 0;
        while (total < buffer.Length && stream.Read(buffer, total, buffer.Length - total) is > 0 and var count) total += count;
        if (total > limit) return NotUsable(TooLarge(limit));
        int start = buffer.AsSpan(0, total).StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        if (total == start) return NotUsable("it is empty or not a plain file");
        return new PlainFileRead(PlainFileStatus.Read, buffer[start..total], "");
    }

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static PlainFileRead NotUsable(string problem) => new(PlainFileStatus.NotUsable, [], problem);

    private static string TooLarge(int limit) => $"it is larger than {limit / 1024} KiB, far more than settings ever take";
}
