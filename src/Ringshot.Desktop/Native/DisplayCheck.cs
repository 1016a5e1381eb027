namespace Ringshot.Desktop.Native;

/// <summary>
/// Looks for a reachable X display before raylib is asked for a window: without one, raylib's window
/// creation crashes the whole process where no managed code can catch it. Only Linux needs it; other
/// systems, and a Linux without libX11, leave the window to raylib.
/// </summary>
public static unsafe class DisplayCheck
{
    public const string Library = "libX11.so.6";

    /// <summary>Checks the display named by the DISPLAY environment variable.</summary>
    public static DisplayStatus Probe() =>
        OperatingSystem.IsLinux() ? Probe(Environment.GetEnvironmentVariable("DISPLAY")) : new DisplayStatus(true, "the system's own display");

    /// <summary>Checks the named display by opening and closing a connection to it (about a millisecond).</summary>
    public static DisplayStatus Probe(string? display, string library = Library)
    {
        if (string.IsNullOrEmpty(display)) return new DisplayStatus(false, "DISPLAY is not set");
        var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeExport.Find(library, "XOpenDisplay", out var problem);
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeExport.Find(library, "XCloseDisplay", out var closeProblem);
        if (open is null || close is null)
            return new DisplayStatus(true, $"X display \"{display}\" not checked ({problem ?? closeProblem})");
        var name = System.Text.Encoding.UTF8.GetBytes(display + "\0");
        nint connection;
        fixed (byte* text = name) connection = open(text);
        if (connection == 0) return new DisplayStatus(false, $"cannot connect to X display \"{display}\"");
        close(connection);
        return new DisplayStatus(true, $"X display \"{display}\"");
    }
}
