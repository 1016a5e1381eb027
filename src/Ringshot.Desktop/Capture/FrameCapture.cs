using Raylib_cs;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Capture;

/// <summary>
/// Saves the frame just drawn as a PNG. Call it after EndDrawing: it reads the screen back, so whatever was
/// presented last is what gets saved. Folders on the way are created first; the picture is encoded in
/// memory and written by <see cref="PictureFile"/>, so a write that fails leaves no broken file.
/// </summary>
public static class FrameCapture
{
    public static bool IsPngPath(string path) => path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    public static CaptureResult SaveScreen(string path)
    {
        if (!IsPngPath(path))
            return Failed(path, "the file name must end in .png");
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failed(path, Echo.Reason(e.Message));
        }

        var png = EncodeScreen();
        if (png is null) return Failed(path, "the frame could not be encoded as PNG");
        return PictureFile.Write(fullPath, png) is { } problem ? Failed(path, $"{problem}; no picture was kept") : new CaptureResult(true, fullPath);
    }

    private static CaptureResult Failed(string path, string why) => new(false, $"cannot capture to {Echo.QuotePath(path)}: {why}");

    private static unsafe byte[]? EncodeScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* fileType = ".png\0"u8)
                data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (data is null) return null;
            try
            {
                return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
