using System.Text.Json;
using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>The window runs that play themselves: the attract mode, and the bench with its figures.</summary>
[Collection(WindowCollection.Name)]
public sealed class DemoAndBenchWindowTests : IDisposable
{
    private readonly WindowHome window = new();

    public void Dispose() => window.Dispose();

    [DrivenWindowFact]
    public void TheDemoGetsFromTheMainMenuIntoPlay()
    {
        using var driven = new DrivenWindow();
        var capture = Path.Combine(driven.Folder, "demo.png");

        driven.Start("--demo", "--capture", capture);
        driven.AwaitLine("banner ad shown", driven.AwaitLine("scene GeneralScene"));

        Assert.Equal(0, driven.Close());
        var image = PngReader.Read(capture);
        // The play screen's hearts sit at the top left, where the menu shows only sky.
        int red = 0;
        for (var y = 0; y < 80; y++)
        for (var x = 0; x < 220; x++)
            if (image.Pixel(x, y) is { R: > 200, G: < 90, B: < 90 }) red++;
        Assert.True(red > 600, $"only {red} red heart pixels at the top left: the frame is not of a level");
    }

    [WindowFact]
    public void TheBenchMeasuresAnEmptyLoopAndTheLevelInOneRun()
    {
        var result = window.Run(["bench", "--level", "1", "--frames", "60", "--json"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var line = Assert.Single(result.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var figures = JsonDocument.Parse(line).RootElement;
        Assert.Equal(("window", 1, 60), (figures.GetProperty("mode").GetString(), figures.GetProperty("level").GetInt32(), figures.GetProperty("frames").GetInt32()));
        Assert.Equal((1280, 720), (figures.GetProperty("width").GetInt32(), figures.GetProperty("height").GetInt32()));
        foreach (var name in new[] { "empty_median_ms", "level_median_ms", "ratio_median", "ratio_p99", "logic_median_ms", "draw_calls", "triangles", "peak_rss_mb" })
            Assert.True(figures.GetProperty(name).GetDouble() > 0, $"{name} is not positive in {line}");
        Assert.True(figures.GetProperty("level_p99_ms").GetDouble() >= figures.GetProperty("level_median_ms").GetDouble(), line);
        Assert.True(figures.GetProperty("logic_p99_ms").GetDouble() >= figures.GetProperty("logic_median_ms").GetDouble(), line);
        foreach (var phase in new[] { "logic", "gather", "world", "ui", "present" })
            Assert.True(figures.GetProperty("phase_median_ms").GetProperty(phase).GetDouble() > 0, $"the {phase} phase took no time in {line}");
    }

    // The renderer makes nothing for the collector as it draws a level of each world: no frame of play may
    // gather a collection on the way (a few bytes a frame stand for the lists that grow once).
    [WindowTheory]
    [InlineData(21)]
    [InlineData(47)]
    [InlineData(63)]
    public void DrawingALevelAllocatesAlmostNothingAFrame(int level)
    {
        var result = window.Run(["bench", "--level", $"{level}", "--frames", "120", "--json"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var phases = JsonDocument.Parse(result.StandardOutput).RootElement.GetProperty("phase_allocated_bytes_per_frame");
        var drawing = new[] { "gather", "world", "ui" }.Sum(phase => phases.GetProperty(phase).GetDouble());
        Assert.True(drawing < 256, $"drawing level {level} allocated {drawing:F0} bytes a frame: {phases}");
    }
}
