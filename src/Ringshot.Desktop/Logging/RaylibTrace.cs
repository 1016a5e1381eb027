using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringshot.Desktop.Logging;

/// <summary>
/// raylib's own trace lines, which it would print on the standard output, go into the run's log instead:
/// all of them into the file, its warnings also among the diagnostics (on the error stream with --verbose),
/// its errors on the error stream.
/// </summary>
public static unsafe class RaylibTrace
{
    private static RunLog? log;

    public static void SendTo(RunLog runLog)
    {
        log = runLog;
        Resume();
    }

    /// <summary>Takes raylib's lines back into the log once the window's start, which hears them on its own, is over.</summary>
    public static void Resume()
    {
        if (log is null) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>Lets go of the log as it closes; raylib's lines after that are dropped.</summary>
    public static void Stop() => log = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* arguments)
    {
        if (log is null) return;
        var kind = (TraceLogLevel)level;
        var line = $"raylib {kind.ToString().ToUpperInvariant()}: {Raylib_cs.Logging.GetLogMessage((nint)text, (nint)arguments)}";
        var writer = kind switch
        {
            >= TraceLogLevel.Error => log.Errors,
            TraceLogLevel.Warning => log.Diagnostics ?? log.FileOnly,
            _ => log.FileOnly,
        };
        writer.WriteLine(line);
    }
}
