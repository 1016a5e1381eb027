using Raylib_cs;

namespace Ringshot.Desktop.Display;

/// <summary>
/// raylib's window start, which fails quietly (no GLX, no OpenGL 3.3) and leaves nothing to draw with: the
/// next call into raylib would crash the process. The start is checked, and a failure told in words.
/// </summary>
public static class WindowStart
{
    public const string Needed = "OpenGL 3.3 is needed";

    /// <summary>Opens raylib's window; null when it stands, else why not, for "cannot open a window: ...".</summary>
    public static string? Open(int width, int height, string title)
    {
        Raylib.InitWindow(width, height, title);
        if (Raylib.IsWindowReady()) return null;
        var offered = OpenGlProbe.Describe(Environment.GetEnvironmentVariable("DISPLAY"));
        return offered is null ? $"{Needed}, and this display offers none that can be used" : $"{Needed}, this display offers {offered}";
    }
}
