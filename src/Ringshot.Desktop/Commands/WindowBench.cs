using Raylib_cs;
using Ringshot.Autoplay;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Native;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Rendering;
using Ringshot.Desktop.Text;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// <c>ringshot bench</c>: opens a 1280x720 window without vsync, runs a <see cref="BenchSession"/> in it (or,
/// with minutes, a <see cref="DemoBench"/>) and prints the figures (with <c>--json</c>, one JSON object). Nothing is saved.
/// </summary>
public static class WindowBench
{
    public const int Width = 1280;
    public const int Height = 720;

    public static int Run(BenchCommand command, TextWriter output, TextWriter errors)
    {
        int level = command.Level ?? LogicBenchmark.HeaviestLevel();
        var display = DisplayCheck.Probe();
        if (!display.IsAvailable)
        {
            errors.WriteLine($"ringshot: bench: cannot open a window: {display.Message}");
            return 1;
        }
        if (RaylibLibrary.Problem() is { } missing)
        {
            errors.WriteLine(RaylibLibrary.Refusal(missing));
            return 1;
        }

        if (WindowStart.Open(Width, Height, DesktopHost.Title + " bench", verbose: false, "ringshot: bench: ") is { } problem)
        {
            errors.WriteLine($"ringshot: bench: cannot open a window: {problem}");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            // The bench draws as the game does, with the early flush where the system has it.
            _ = GpuFlush.Bind();
            using var fonts = FontSet.Load(DesktopHost.FontSizes);
            using var renderer = new SceneRenderer(fonts, message => errors.WriteLine($"ringshot: {message}"));
            if (command.Minutes is { } minutes)
            {
                var demo = new DemoBench(renderer, minutes).Run();
                output.WriteLine(command.Json ? demo.ToJson() : demo.ToText());
                return 0;
            }
            var report = new BenchSession(renderer, level, command.Frames ?? HeadlessBenchRunner.DefaultFrames).Measure();
            if (report is null)
            {
                errors.WriteLine($"ringshot: bench: level {level} did not open within {BenchSession.LoadLimitSeconds} s");
                return 1;
            }
            output.WriteLine(command.Json ? report.ToJson() : report.ToText());
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
