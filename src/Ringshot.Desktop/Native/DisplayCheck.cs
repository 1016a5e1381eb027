using System.Runtime.InteropServices;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Native;

/// <summary>
/// Looks for a reachable X display with OpenGL (GLX) before raylib is asked for a window: without them,
/// raylib's window start fails and its next call crashes the whole process where no managed code can catch it.
/// A display that passes keeps the look's connection open until raylib's window stands (see <see cref="Release"/>):
/// an X server that its last client leaves resets itself (Xvfb, as xvfb-run starts it, does), and a window
/// started in the middle of that reset crashes inside raylib's start.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    private static IntPtr held;

    /// <summary>Checks the display named by the DISPLAY environment variable; only Linux has one to check, other systems leave the window to raylib.</summary>
    public static DisplayStatus Probe() =>
        OperatingSystem.IsLinux() ? Probe(Environment.GetEnvironmentVariable("DISPLAY")) : new DisplayStatus(true, "the system's own display");

    /// <summary>Checks the named display by opening and closing connections to it, and making (not using) an OpenGL context on it.</summary>
    public static DisplayStatus Probe(string? display)
    {
        if (string.IsNullOrEmpty(display)) return new DisplayStatus(false, "DISPLAY is not set");
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return new DisplayStatus(false, $"cannot connect to X display {Echo.Quote(display)}");
            var status = Check(connection, display);
            Release();
            if (status.IsAvailable) held = connection;
            else XCloseDisplay(connection);
            return status;
        }
        catch (DllNotFoundException)
        {
            return new DisplayStatus(false, $"cannot connect to X display {Echo.Quote(display)}: {X11} is not installed");
        }
    }

    /// <summary>Lets go of the connection a display that passed is held by; once the window stands, the window's own keeps the server as it is.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    // The probes of OpenGL connect on their own while this connection stays open, so no reset comes between.
    private static DisplayStatus Check(IntPtr connection, string display)
    {
        if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            return new DisplayStatus(false, $"{WindowStart.Needed}, this display offers none (X display {Echo.Quote(display)} has no GLX)");
        if (!OpenGlProbe.OffersCore33(display))
            return new DisplayStatus(false, $"{WindowStart.Needed}, this display offers {OpenGlProbe.Describe(display) ?? "none that can be used"}");
        return new DisplayStatus(true, $"X display {Echo.Quote(display)}");
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
}
