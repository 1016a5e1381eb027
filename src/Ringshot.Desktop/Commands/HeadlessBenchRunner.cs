using System.Globalization;
using Ringshot.Autoplay;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Commands;

/// <summary><c>ringshot bench --headless</c>: the game logic of a level played by the autoplayer, without drawing.</summary>
public static class HeadlessBenchRunner
{
    public const int DefaultFrames = 600;

    public static int Run(BenchCommand command, TextWriter output)
    {
        int level = command.Level ?? LogicBenchmark.HeaviestLevel();
        // A whole warm-up run first, so the figures are of the game and not of its first compilation: the
        // runtime recompiles hot code optimised in the background, which takes longer than a few frames.
        LogicBenchmark.Run(level, DefaultFrames);
        var result = LogicBenchmark.Run(level, command.Frames ?? DefaultFrames);
        double? peak = PeakMemory.Read() / (1024.0 * 1024.0);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(command.Json
            ? string.Create(inv, $"{{\"mode\":\"headless\",\"level\":{level},\"frames\":{result.Frames.Count},\"logic_median_ms\":{result.Frames.Median:F4},\"logic_p99_ms\":{result.Frames.P99:F4},\"load_ms\":{result.LoadMilliseconds:F1},\"first_load_ms\":{result.FirstLoadMilliseconds:F1},\"peak_rss_mb\":{peak ?? 0:F1}}}")
            : string.Create(inv, $"headless level {level}: logic {result.Frames}; scene load {result.LoadMilliseconds:F1} ms (the first, which works out the world's landscape, {result.FirstLoadMilliseconds:F1} ms); peak memory {peak ?? 0:F0} MB"));
        return 0;
    }
}
