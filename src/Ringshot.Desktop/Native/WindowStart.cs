using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Native;

/// <summary>
/// raylib's window start, told in words wherever it fails. raylib's messages come through here: printed from
/// warnings on with --verbose, else errors only, as raylib prints them. When its window library cannot start
/// or cannot make the window (no display, no GLX, no OpenGL context of the version asked), raylib goes on
/// regardless and crashes inside the same start, at its next use of the window or of OpenGL: the window
/// library reports the fault first, so the line that says why, in the window library's own words, is written
/// then and the process ends with 1 before raylib gets any further. A start that returns without a window is told the same way. The
/// display must have been looked at by <see cref="DisplayCheck"/>, whose connection is let go of here.
/// </summary>
public static unsafe class WindowStart
{
    public const string Needed = "OpenGL 3.3 is needed";
    private const string LibraryError = "GLFW: Error:";
    private const string LibraryFailed = "GLFW: Failed to initialize";

    // The window library's errors that leave no window: not initialised, out of memory, no such API, no
    // such version, a fault of the platform, no such pixel format, no such platform.
    private static readonly int[] WindowlessErrors = [65537, 65541, 65542, 65543, 65544, 65545, 65550];

    private static TraceLogLevel shown = TraceLogLevel.Error;
    private static string? failureLine;

    /// <summary>
    /// Opens raylib's window; null when it stands, else why not, for "cannot open a window: ...".
    /// <paramref name="failurePrefix"/> starts the line written when raylib's start cannot be left to end (such as "ringshot: bench: ").
    /// </summary>
    public static string? Open(int width, int height, string title, bool verbose, string failurePrefix)
    {
        shown = verbose ? TraceLogLevel.Warning : TraceLogLevel.Error;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
        failureLine = failurePrefix + "cannot open a window: the window library could not start";
        Raylib.InitWindow(width, height, title);
        failureLine = null;
        DisplayCheck.Release();
        if (Raylib.IsWindowReady()) return null;
        var offered = OpenGlProbe.Describe(Environment.GetEnvironmentVariable("DISPLAY"));
        return offered is null ? $"{Needed}, and this display offers none that can be used" : $"{Needed}, this display offers {offered}";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        if (level >= (int)shown) Console.Error.WriteLine($"{Name((TraceLogLevel)level)}: {message}");
        if (failureLine is null) return;
        if (message.StartsWith(LibraryError, StringComparison.Ordinal) && Windowless(message[LibraryError.Length..], out var words))
            Fail(words);
        else if (message.StartsWith(LibraryFailed, StringComparison.Ordinal))
            Fail(message);
    }

    // "65543 Description: GLX: Failed to create context: GLXBadFBConfig" gives its code and its words.
    private static bool Windowless(string error, out string words)
    {
        var parts = error.Trim().Split(' ', 2);
        words = parts.Length == 2 ? parts[1].Replace("Description: ", "", StringComparison.Ordinal) : error.Trim();
        return int.TryParse(parts[0], out int code) && WindowlessErrors.Contains(code);
    }

    private static void Fail(string why)
    {
        Console.Error.WriteLine($"{failureLine} ({Echo.Reason(why)})");
        Environment.Exit(1);
    }

    private static string Name(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE",
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        _ => "FATAL",
    };
}
