using Ringshot.Autoplay;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Host;
using Ringshot.Platform.Log;

namespace Ringshot.Desktop.Commands;

/// <summary><c>ringshot autoplay</c>: headless play of a span of levels by the autoplayer.</summary>
public static class AutoplayRunner
{
    public const int DefaultSeed = 1;

    public static int Run(AutoplayCommand command, TextWriter output, TextWriter errors)
    {
        var options = new AutoplayOptions(command.Levels.First, command.Levels.Last, command.DataDir, command.Seed ?? DefaultSeed, command.Json, command.Repeat, PeakMemory.Read);
        try
        {
            return AutoplayRun.Run(options, output, errors);
        }
        catch (Exception e) when (command.DataDir is null && e is IOException or UnauthorizedAccessException)
        {
            // Without --data-dir the progress is kept in a fresh temporary folder, and TMPDIR may not allow one.
            errors.WriteLine($"ringshot: autoplay: cannot make a temporary folder for the progress ({Echo.Reason(e.Message)}); give one with --data-dir");
            return AutoplayRun.Failure;
        }
    }
}
