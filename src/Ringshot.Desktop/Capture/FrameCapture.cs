using Raylib_cs;

namespace Ringshot.Desktop.Capture;

/// <summary>
/// Saves the frame just drawn as a PNG. Call it after EndDrawing: it reads the screen back, so
/// whatever was presented last is what gets saved. Folders on the way are created first.
/// </summary>
public static class FrameCapture
{
    public static CaptureResult SaveScreen(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return new CaptureResult(false, $"cannot capture to \"{path}\": the file name must end in .png");
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new CaptureResult(false, $"cannot capture to \"{path}\": {e.Message}");
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, fullPath)
                ? new CaptureResult(true, fullPath)
                : new CaptureResult(false, $"cannot capture to \"{path}\": the PNG could not be written");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
