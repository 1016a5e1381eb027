using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringshot.Autoplay;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// What <c>ringshot bench</c> measured in one window run: the time between presented frames of an empty
/// frame loop and of a level played by the autoplayer, where the level's frames went phase by phase, what
/// the level's frames drew (median per frame), what the game thread allocated and the collections while the
/// level's frames were measured, the process's peak resident memory, and the renderer's floor for what the
/// level drew.
/// </summary>
public sealed record BenchReport(
    int Level,
    int Width,
    int Height,
    FrameTimes EmptyFrames,
    FrameTimes LevelFrames,
    FramePhases Phases,
    long DrawCalls,
    long Triangles,
    GcTally Play,
    double? PeakMegabytes,
    FloorFigures Floor)
{
    public FrameTimes Logic => Phases.Of("logic");

    /// <summary>A frame longer than this misses a 60 Hz display's refresh: a hitch.</summary>
    public const double FrameBudgetMs = 1000.0 / 60.0;

    public int FramesOverBudget => LevelFrames.CountOver(FrameBudgetMs);

    /// <summary>What the game thread allocated per measured frame of play (engine step, autoplayer, drawing).</summary>
    public double BytesPerFrame => LevelFrames.Count == 0 ? 0 : (double)Play.AllocatedBytes / LevelFrames.Count;

    /// <summary>How many times longer a level's median frame takes than an empty one.</summary>
    public double MedianRatio => LevelFrames.Median / Math.Max(EmptyFrames.Median, 1e-9);

    public double P99Ratio => LevelFrames.P99 / Math.Max(EmptyFrames.P99, 1e-9);

    /// <summary>How many times longer a level's median frame takes than the renderer's floor for the same triangles and draw calls.</summary>
    public double FloorMedianRatio => LevelFrames.Median / Math.Max(Floor.Frames.Median, 1e-9);

    public double FloorP99Ratio => LevelFrames.P99 / Math.Max(Floor.Frames.P99, 1e-9);

    public string ToText() => string.Join('\n',
        Line($"bench level {Level} at {Width}x{Height}, {LevelFrames.Count} frames each, vsync off"),
        Line($"empty frame: median {EmptyFrames.Median:F3} ms, p99 {EmptyFrames.P99:F3} ms"),
        Line($"level {Level}: median {LevelFrames.Median:F3} ms, p99 {LevelFrames.P99:F3} ms; {MedianRatio:F1}x the empty frame (p99 {P99Ratio:F1}x)"),
        Line($"worst frame {LevelFrames.Worst:F3} ms; {FramesOverBudget} frames over {FrameBudgetMs:F1} ms"),
        Line($"allocated {BytesPerFrame:F0} bytes per frame; collections gen0 {Play.Gen0}, gen1 {Play.Gen1}, gen2 {Play.Gen2}"),
        Line($"game logic: median {Logic.Median:F3} ms, p99 {Logic.P99:F3} ms per frame"),
        "median frame by phase: " + string.Join(", ", FramePhases.Names.Select(p => Line($"{p} {Phases.Of(p).Median:F3} ms"))),
        "allocated per frame by phase: " + string.Join(", ", FramePhases.Names.Select(p => Line($"{p} {Phases.BytesPerFrame(p):F0} bytes"))),
        Line($"drawn: {DrawCalls} draw calls, {Triangles} triangles (median per frame)"),
        Line($"renderer floor, a plain wall of {Floor.DrawCalls} draw calls and {Floor.Triangles} triangles: median {Floor.Frames.Median:F3} ms, p99 {Floor.Frames.P99:F3} ms; level {Level} at {FloorMedianRatio:F2}x the floor (p99 {FloorP99Ratio:F2}x)"),
        PeakMegabytes is { } peak ? Line($"peak memory: {peak:F0} MB") : "peak memory: unknown");

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("mode", "window");
            json.WriteNumber("level", Level);
            json.WriteNumber("frames", LevelFrames.Count);
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            Milliseconds(json, "empty_median_ms", EmptyFrames.Median);
            Milliseconds(json, "empty_p99_ms", EmptyFrames.P99);
            Milliseconds(json, "level_median_ms", LevelFrames.Median);
            Milliseconds(json, "level_p99_ms", LevelFrames.P99);
            Milliseconds(json, "level_worst_ms", LevelFrames.Worst);
            json.WriteNumber("frames_over_16_7_ms", FramesOverBudget);
            json.WriteNumber("allocated_bytes_per_frame", Math.Round(BytesPerFrame, 1));
            json.WriteNumber("gen0_collections", Play.Gen0);
            json.WriteNumber("gen1_collections", Play.Gen1);
            json.WriteNumber("gen2_collections", Play.Gen2);
            json.WriteNumber("ratio_median", Math.Round(MedianRatio, 2));
            json.WriteNumber("ratio_p99", Math.Round(P99Ratio, 2));
            Milliseconds(json, "logic_median_ms", Logic.Median);
            Milliseconds(json, "logic_p99_ms", Logic.P99);
            json.WriteStartObject("phase_median_ms");
            foreach (var phase in FramePhases.Names) Milliseconds(json, phase, Phases.Of(phase).Median);
            json.WriteEndObject();
            json.WriteStartObject("phase_allocated_bytes_per_frame");
            foreach (var phase in FramePhases.Names) json.WriteNumber(phase, Math.Round(Phases.BytesPerFrame(phase), 1));
            json.WriteEndObject();
            json.WriteNumber("draw_calls", DrawCalls);
            json.WriteNumber("triangles", Triangles);
            Milliseconds(json, "floor_median_ms", Floor.Frames.Median);
            Milliseconds(json, "floor_p99_ms", Floor.Frames.P99);
            json.WriteNumber("floor_draw_calls", Floor.DrawCalls);
            json.WriteNumber("floor_triangles", Floor.Triangles);
            json.WriteNumber("ratio_floor_median", Math.Round(FloorMedianRatio, 2));
            json.WriteNumber("ratio_floor_p99", Math.Round(FloorP99Ratio, 2));
            if (PeakMegabytes is { } peak) json.WriteNumber("peak_rss_mb", Math.Round(peak, 1));
            else json.WriteNull("peak_rss_mb");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Milliseconds(Utf8JsonWriter json, string name, double ms) => json.WriteNumber(name, Math.Round(ms, 4));

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
