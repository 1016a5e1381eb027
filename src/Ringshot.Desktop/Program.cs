/*
 * Starts the program: turns the arguments into one command and gives it to its runner, whose
 * return value becomes the exit code. The self-test comes first: when its environment variable is
 * set, the arguments are not even parsed.
 */
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Commands;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Logging;
using Ringshot.Desktop.SelfTest;

namespace Ringshot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var selfTestCapture = Environment.GetEnvironmentVariable(SelfTestDraw.EnvironmentVariable);
        if (!string.IsNullOrEmpty(selfTestCapture)) return SelfTestDraw.Run(new SelfTestOptions(selfTestCapture));

        var parsed = CommandLine.Parse(args);
        switch (parsed.Command)
        {
            // A null command means the arguments could not be parsed: the reason and a hint go to
            // standard error and the exit code is 2, while help and version answer on standard
            // output with 0.
            case null:
                Console.Error.WriteLine($"ringshot: {parsed.Error}");
                Console.Error.WriteLine(CommandLine.HelpHint);
                return 2;
            case HelpCommand:
                Console.Out.WriteLine(CommandLine.Usage);
                return 0;
            case VersionCommand:
                Console.Out.WriteLine($"ringshot {BuildVersion.Text}");
                return 0;
            case WindowCommand window:
                return LoggedRun.Run(RunLog.DefaultFolder(), window.Verbose || window.Trace, log => WindowRun.Run(window, log));
            case LevelsCommand levels:
                return LevelsRunner.Run(levels, Console.Out);
            case AutoplayCommand autoplay:
                return AutoplayRunner.Run(autoplay, Console.Out, Console.Error);
            case RecordsCommand records:
                return RecordsRunner.Run(records, Console.Out, Console.Error);
            case ReplayCommand replay:
                return ReplayRunner.Run(replay, Console.Out, Console.Error);
            // Must stand before the plain BenchCommand case, which matches a headless bench too.
            case BenchCommand { Headless: true } bench:
                return HeadlessBenchRunner.Run(bench, Console.Out);
            case BenchCommand bench:
                return WindowBench.Run(bench, Console.Out, Console.Error);
            // Reached only by a command type with no case above, so a new command needs its own
            // case here.
            default:
                throw new InvalidOperationException($"no runner for {parsed.Command.GetType().Name}");
        }
    }
}
