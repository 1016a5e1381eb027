using Ringshot.Autoplay;
using Ringshot.Desktop.Cli;

namespace Ringshot.Desktop.Commands;

/// <summary><c>ringshot autoplay</c>: headless play of a span of levels by the autoplayer.</summary>
public static class AutoplayRunner
{
    public const int DefaultSeed = 1;

    public static int Run(AutoplayCommand command, TextWriter output, TextWriter errors)
    {
        var (range, error) = BuiltLevels.Resolve(command.Levels);
        if (error is not null)
        {
            errors.WriteLine($"ringshot: autoplay: {error}");
            return 2;
        }
        var options = new AutoplayOptions(range.First, range.Last, command.DataDir, command.Seed ?? DefaultSeed, command.Json);
        return AutoplayRun.Run(options, output, errors);
    }
}
