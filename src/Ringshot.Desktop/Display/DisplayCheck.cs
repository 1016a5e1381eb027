using System.Runtime.InteropServices;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Display;

/// <summary>
/// Looks for a reachable X display before raylib is asked for a window: without one, raylib's
/// window creation crashes the whole process where no managed code can catch it.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Checks the display named by the DISPLAY environment variable.</summary>
    public static DisplayStatus Probe() => Probe(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Checks the named display by opening and closing a connection to it (about a millisecond).</summary>
    public static DisplayStatus Probe(string? display)
    {
        if (string.IsNullOrEmpty(display)) return new DisplayStatus(false, "DISPLAY is not set");
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return new DisplayStatus(false, $"cannot connect to X display {Echo.Quote(display)}");
            XCloseDisplay(connection);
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
}
