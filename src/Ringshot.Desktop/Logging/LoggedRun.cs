using System.Runtime.InteropServices;
using Ringshot.Desktop.Native;
using Ringshot.Engine.Log;

namespace Ringshot.Desktop.Logging;

/// <summary>
/// A run of the game with its log: opened before anything else, raylib's trace lines in it, and an error
/// nobody expected written there whole, with one line on the error stream naming the file (exit 1).
/// </summary>
public static class LoggedRun
{
    /// <summary>Runs the game with its log in <paramref name="folder"/> (the state folder; none when null).</summary>
    public static int Run(string? folder, bool verbose, Func<RunLog, int> game)
    {
        var processErrors = Console.Error;
        var errors = new TerminalWriter(processErrors);
        using var log = RunLog.Open(folder, verbose, errors);
        Console.SetError(log.Errors);
        log.FileOnly.WriteLine($"ringshot {BuildVersion.Text} on {RuntimeInformation.OSDescription} ({RuntimeInformation.RuntimeIdentifier}), started {DateTime.UtcNow:u}");
        // An error on another thread ends the process whatever is done here: its trace is kept first.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(log, errors, e.ExceptionObject as Exception);
        try
        {
            if (RaylibLibrary.Problem() is { } problem)
            {
                log.Errors.WriteLine(RaylibLibrary.Refusal(problem));
                return 1;
            }
            RaylibTrace.SendTo(log);
            return game(log);
        }
        catch (Exception e)
        {
            Report(log, errors, e);
            return 1;
        }
        finally
        {
            RaylibTrace.Stop();
            log.FileOnly.WriteLine($"ended {DateTime.UtcNow:u}");
            Console.SetError(processErrors);
        }
    }

    private static void Report(RunLog log, TextWriter errors, Exception? e)
    {
        var what = e is null ? "an unknown error" : $"{e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}";
        log.FileOnly.WriteLine($"the game stopped on an unexpected error: {e}");
        errors.WriteLine(log.FilePath is { } path
            ? $"ringshot: the game stopped on an unexpected error ({what}); the whole report is in {Echo.QuotePath(path)}"
            : $"ringshot: the game stopped on an unexpected error: {e}");
    }
}
