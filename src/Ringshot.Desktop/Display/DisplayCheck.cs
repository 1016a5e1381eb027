using System.Runtime.InteropServices;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Display;

/// <summary>
/// Looks for a reachable X display with OpenGL (GLX) before raylib is asked for a window: without them,
/// raylib's window start fails and its next call crashes the whole process where no managed code can catch it.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Checks the display named by the DISPLAY environment variable.</summary>
    public static DisplayStatus Probe() => Probe(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Checks the named display by opening and closing connections to it, and making (not using) an OpenGL context on it.</summary>
    public static DisplayStatus Probe(string? display)
    {
        if (string.IsNullOrEmpty(display)) return new DisplayStatus(false, "DISPLAY is not set");
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return new DisplayStatus(false, $"cannot connect to X display {Echo.Quote(display)}");
            bool glx = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(connection);
            if (!glx) return new DisplayStatus(false, $"{WindowStart.Needed}, this display offers none (X display {Echo.Quote(display)} has no GLX)");
            if (!OpenGlProbe.OffersCore33(display))
                return new DisplayStatus(false, $"{WindowStart.Needed}, this display offers {OpenGlProbe.Describe(display) ?? "none that can be used"}");
            return new DisplayStatus(true, $"X display {Echo.Quote(display)}");
        }
        catch (DllNotFoundException)
        {
            return new DisplayStatus(false, $"cannot connect to X display {Echo.Quote(display)}: {X11} is not installed");
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
}
