/*
 * Checks the figures a bench report derives from raw frame times, and the two forms it gives them
 * in, JSON and plain text. Both tests build the same report from fixed samples through the private
 * helpers, and only the peak memory differs between them. The samples are chosen so that median,
 * p99 and worst frame are three different numbers, which shows up a mix-up between them. The JSON
 * test reads single properties by name, while the text test compares the whole output.
 */
using System.Text.Json;
using Ringshot.Autoplay;
using Ringshot.Desktop.Commands;

namespace Ringshot.Desktop.Tests.Commands;

public class BenchReportTests
{
    /// <summary>
    /// Frame times are in milliseconds and are added in the order given.
    /// </summary>
    private static FrameTimes Times(params double[] ms)
    {
        var times = new FrameTimes();
        foreach (var m in ms) times.Add(m);
        return times;
    }

    // Three frames: the logic's median is 0.1 ms and its p99 0.4 ms; the drawing allocates 96 bytes a frame and nothing else does.
    private static FramePhases Phases()
    {
        // The logic times go in unsorted, so the median of 0.05, 0.4 and 0.1 is 0.1 only if they
        // are ordered first; the middle one as added would be 0.4. The order in which the phases
        // are named here is also the order in which the text report lists them.
        var phases = new FramePhases(3);
        foreach (var logic in new[] { 0.05, 0.4, 0.1 })
        {
            phases.Add("autoplayer", 0.02, 0);
            phases.Add("logic", logic, 0);
            phases.Add("gather", 0.25, 0);
            phases.Add("world", 4.5, 0);
            phases.Add("ui", 0.3, 96);
            phases.Add("present", 1.25, 0);
        }
        return phases;
    }

    // 100 frames each: the empty loop's median is 1 ms and its p99 2 ms; the level's 12 ms and 30 ms; the floor's 8 ms and 24 ms.
    private static BenchReport Report(double? peak) => new(
        21, 1280, 720,
        Times([.. Enumerable.Repeat(1.0, 98), 2.0, 9.0]),
        Times([.. Enumerable.Repeat(12.0, 98), 30.0, 50.0]),
        Phases(),
        99, 77_218, new GcTally(1_200_000, 3, 1, 0), peak,
        new FloorFigures(Times([.. Enumerable.Repeat(8.0, 98), 24.0, 40.0]), 99, 77_218));

    [Fact]
    public void TheRatiosSetTheLevelAgainstTheEmptyFrameMedianToMedianAndP99ToP99()
    {
        // The peak is passed with two decimals, 215.94, so that its rounding to one decimal in the
        // JSON can be seen.
        var json = JsonDocument.Parse(Report(215.94).ToJson()).RootElement;

        Assert.Equal((1.0, 2.0), (json.GetProperty("empty_median_ms").GetDouble(), json.GetProperty("empty_p99_ms").GetDouble()));
        // With 100 samples the p99 is the 99th in ascending order: 30 for the level, after 98
        // twelves. The slowest frame, 50, does not enter into it.
        Assert.Equal((12.0, 30.0), (json.GetProperty("level_median_ms").GetDouble(), json.GetProperty("level_p99_ms").GetDouble()));
        // The median ratio is 12 / 1 = 12 and the p99 ratio is 30 / 2 = 15. Dividing the level's
        // p99 by the empty median would give 30 instead.
        Assert.Equal((12.0, 15.0), (json.GetProperty("ratio_median").GetDouble(), json.GetProperty("ratio_p99").GetDouble()));
        Assert.Equal((0.1, 0.4), (json.GetProperty("logic_median_ms").GetDouble(), json.GetProperty("logic_p99_ms").GetDouble()));
        Assert.Equal((99, 77_218L, 215.9), (json.GetProperty("draw_calls").GetInt32(), json.GetProperty("triangles").GetInt64(), json.GetProperty("peak_rss_mb").GetDouble()));
        // The worst frame is the slowest of all; the hitches are the two frames past 16.7 ms.
        Assert.Equal((50.0, 2), (json.GetProperty("level_worst_ms").GetDouble(), json.GetProperty("frames_over_16_7_ms").GetInt32()));
        // The tally holds bytes for the whole run: 1,200,000 over 100 frames is 12,000 a frame.
        // The collections stay totals and are not divided.
        Assert.Equal((12_000.0, 3, 1, 0), (json.GetProperty("allocated_bytes_per_frame").GetDouble(),
            json.GetProperty("gen0_collections").GetInt32(), json.GetProperty("gen1_collections").GetInt32(), json.GetProperty("gen2_collections").GetInt32()));
        Assert.Equal((8.0, 24.0, 99, 77_218L), (json.GetProperty("floor_median_ms").GetDouble(), json.GetProperty("floor_p99_ms").GetDouble(),
            json.GetProperty("floor_draw_calls").GetInt32(), json.GetProperty("floor_triangles").GetInt64()));
        var medians = json.GetProperty("phase_median_ms");
        Assert.Equal((0.02, 0.1, 0.25, 4.5, 0.3, 1.25), (medians.GetProperty("autoplayer").GetDouble(), medians.GetProperty("logic").GetDouble(),
            medians.GetProperty("gather").GetDouble(), medians.GetProperty("world").GetDouble(), medians.GetProperty("ui").GetDouble(), medians.GetProperty("present").GetDouble()));
        // The drawing added 96 bytes in each of three frames, so 96 is a per-frame figure and not
        // the sum of 288.
        Assert.Equal((96.0, 0.0), (json.GetProperty("phase_allocated_bytes_per_frame").GetProperty("ui").GetDouble(),
            json.GetProperty("phase_allocated_bytes_per_frame").GetProperty("logic").GetDouble()));
        // Against the floor the same level gives 12 / 8 = 1.5 and 30 / 24 = 1.25.
        Assert.Equal((1.5, 1.25), (json.GetProperty("ratio_floor_median").GetDouble(), json.GetProperty("ratio_floor_p99").GetDouble()));
    }

    [Fact]
    public void UnknownPeakMemoryIsNullInJsonAndSaidInWords()
    {
        var report = Report(null);

        Assert.Equal(JsonValueKind.Null, JsonDocument.Parse(report.ToJson()).RootElement.GetProperty("peak_rss_mb").ValueKind);
        // The raw string ends without a line break, so the report must not end in one either. The
        // ratios to the empty frame have one decimal and those to the floor have two.
        Assert.Equal(
            """
            bench level 21 at 1280x720, 100 frames each, vsync off
            empty frame: median 1.000 ms, p99 2.000 ms
            level 21: median 12.000 ms, p99 30.000 ms; 12.0x the empty frame (p99 15.0x)
            worst frame 50.000 ms; 2 frames over 16.7 ms
            allocated 12000 bytes per frame; collections gen0 3, gen1 1, gen2 0
            game logic: median 0.100 ms, p99 0.400 ms per frame
            median frame by phase: autoplayer 0.020 ms, logic 0.100 ms, gather 0.250 ms, world 4.500 ms, ui 0.300 ms, present 1.250 ms
            allocated per frame by phase: autoplayer 0 bytes, logic 0 bytes, gather 0 bytes, world 0 bytes, ui 96 bytes, present 0 bytes
            drawn: 99 draw calls, 77218 triangles (median per frame)
            renderer floor, a plain wall of 99 draw calls and 77218 triangles: median 8.000 ms, p99 24.000 ms; level 21 at 1.50x the floor (p99 1.25x)
            peak memory: unknown
            """, report.ToText());
    }
}
