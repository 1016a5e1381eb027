/*
 * Turns the figures DemoBench.Run gathered into either a text summary or one JSON object, both
 * built from the same record. Nothing is measured here, and the two hitch lists are printed in the
 * order they come in, which Run has made longest first and cut to DemoBench.WorstShown. Small
 * helpers do the number formatting and rounding, so both outputs stay independent of the machine's
 * culture. A figure the system could not give stays null up to the output, where it becomes
 * "unknown" in text and null in JSON.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringshot.Autoplay;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// What a long bench run measured: every frame of the demo played for some minutes, the levels it played,
/// the worst frames with what happened in them (of all, and of the game's own), the collections and allocations of the game thread, the time the collections held the game still (in all, and at most in one frame), and the
/// process's resident memory at its peak and at the end, with the managed heap's committed share of it, and as read once a second: its mean and its highest reading.
/// </summary>
public sealed record DemoBenchReport(
    double Minutes,
    int Width,
    int Height,
    IReadOnlyList<int> Levels,
    FrameTimes Frames,
    int GamesOwnOverBudget,
    IReadOnlyList<Hitch> WorstFrames,
    IReadOnlyList<Hitch> WorstOwnFrames,
    GcTally Run,
    double LongestPauseMs,
    double? PeakMegabytes,
    double? EndMegabytes,
    double ManagedMegabytes,
    double MeanMegabytes,
    (double Megabytes, double AtSeconds, string Scene) HighestReading)
{
    /// <summary>
    /// Uses the same limit, 1000/60 or about 16.67 ms, by which Run picks hitches;
    /// GamesOwnOverBudget is counted from those hitches and printed as part of this number, so the
    /// two limits must stay equal.
    /// </summary>
    public int FramesOverBudget => Frames.CountOver(BenchReport.FrameBudgetMs);

    public string ToText()
    {
        var lines = new List<string>
        {
            Line($"demo bench for {Minutes:F1} minutes at {Width}x{Height}, {Frames.Count} frames, vsync off; levels played {LevelRanges(Levels)}"),
            Line($"frames: median {Frames.Median:F3} ms, p99 {Frames.P99:F3} ms, worst {Frames.Worst:F3} ms; {FramesOverBudget} over {BenchReport.FrameBudgetMs:F1} ms, {GamesOwnOverBudget} of them the game's own"),
            Line($"game thread: allocated {Run.AllocatedBytes / (1024.0 * 1024.0):F1} MB; collections gen0 {Run.Gen0}, gen1 {Run.Gen1}, gen2 {Run.Gen2}, holding the game {Run.Paused.TotalMilliseconds:F0} ms in all, at most {LongestPauseMs:F1} ms in a frame"),
            Line($"resident memory: peak {Megabytes(PeakMegabytes)}, at the end {Megabytes(EndMegabytes)}, of which the managed heap held {ManagedMegabytes:F0} MB; read each second: mean {MeanMegabytes:F0} MB, highest {HighestReading.Megabytes:F0} MB at {HighestReading.AtSeconds:F0} s in {HighestReading.Scene}"),
        };
        // Listed appends to lines, so the order of these calls is the order of the sections. A
        // hitch of the game's own can stand in both.
        Listed("worst frames:", WorstFrames);
        Listed("worst of the game's own:", WorstOwnFrames);
        return string.Join('\n', lines);

        void Listed(string title, IReadOnlyList<Hitch> hitches)
        {
            // With no hitches the title is left out too, and the AddRange below adds nothing.
            if (hitches.Count > 0) lines.Add(title);
            lines.AddRange(hitches.Select(h => Line($"  {h.Milliseconds:F1} ms at {h.AtSeconds:F1} s in {h.Scene}: {h.Cause}")));
        }
    }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer holds text back until it is flushed, which its disposal does; the block must
        // therefore end before the buffer is read, or the JSON would be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("mode", "demo");
            json.WriteNumber("minutes", Minutes);
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            json.WriteStartArray("levels_played");
            foreach (var level in Levels) json.WriteNumberValue(level);
            json.WriteEndArray();
            json.WriteNumber("frames", Frames.Count);
            Milliseconds(json, "median_ms", Frames.Median);
            Milliseconds(json, "p99_ms", Frames.P99);
            Milliseconds(json, "worst_ms", Frames.Worst);
            json.WriteNumber("frames_over_16_7_ms", FramesOverBudget);
            json.WriteNumber("own_frames_over_16_7_ms", GamesOwnOverBudget);
            json.WriteNumber("allocated_mb", Math.Round(Run.AllocatedBytes / (1024.0 * 1024.0), 1));
            json.WriteNumber("gen0_collections", Run.Gen0);
            json.WriteNumber("gen1_collections", Run.Gen1);
            json.WriteNumber("gen2_collections", Run.Gen2);
            Milliseconds(json, "collection_pause_ms", Run.Paused.TotalMilliseconds);
            Milliseconds(json, "longest_collection_pause_ms", LongestPauseMs);
            Megabytes(json, "peak_rss_mb", PeakMegabytes);
            Megabytes(json, "end_rss_mb", EndMegabytes);
            Megabytes(json, "end_managed_mb", ManagedMegabytes);
            // Mean and highest come from DemoBenchMemory, which starts both at 0 rather than null,
            // so a run without a single reading shows 0 here and "no scene" below.
            Megabytes(json, "mean_rss_mb", MeanMegabytes);
            Megabytes(json, "highest_rss_reading_mb", HighestReading.Megabytes);
            json.WriteNumber("highest_rss_reading_at_s", Math.Round(HighestReading.AtSeconds, 1));
            json.WriteString("highest_rss_reading_scene", HighestReading.Scene);
            Hitches(json, "worst_frames", WorstFrames);
            Hitches(json, "worst_own_frames", WorstOwnFrames);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Hitches(Utf8JsonWriter json, string name, IReadOnlyList<Hitch> hitches)
    {
        json.WriteStartArray(name);
        foreach (var hitch in hitches)
        {
            json.WriteStartObject();
            json.WriteNumber("at_s", Math.Round(hitch.AtSeconds, 2));
            Milliseconds(json, "ms", hitch.Milliseconds);
            json.WriteString("scene", hitch.Scene);
            json.WriteString("cause", hitch.Cause);
            json.WriteBoolean("games_own", hitch.GamesOwn);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>Levels in order as runs of consecutive numbers: "1-17, 27-43, 53".</summary>
    public static string LevelRanges(IReadOnlyList<int> levels)
    {
        // Guards the levels[0] below, which would throw on an empty list.
        if (levels.Count == 0) return "none";
        var runs = new List<string>();
        // Needs ascending levels without duplicates, as Run's SortedSet gives. For 1, 2, 3, 5 the
        // run grows to 1-3, then 5 is not 3 + 1, so "1-3" is stored and a new run starts at 5.
        int first = levels[0], last = first;
        foreach (var level in levels.Skip(1))
        {
            if (level == last + 1)
            {
                last = level;
                continue;
            }
            runs.Add(Span(first, last));
            first = last = level;
        }
        // A run is stored in the loop only when a gap follows it, so the last one is still open
        // here; in the example this adds "5", giving "1-3, 5".
        runs.Add(Span(first, last));
        return string.Join(", ", runs);
    }

    private static string Span(int first, int last) => first == last ? Line($"{first}") : Line($"{first}-{last}");

    private static void Milliseconds(Utf8JsonWriter json, string name, double ms) => json.WriteNumber(name, Math.Round(ms, 4));

    private static void Megabytes(Utf8JsonWriter json, string name, double? mb)
    {
        // The name is written either way, so readers of the JSON find the same keys in each
        // report.
        if (mb is { } value) json.WriteNumber(name, Math.Round(value, 1));
        else json.WriteNull(name);
    }

    private static string Megabytes(double? mb) => mb is { } value ? Line($"{value:F0} MB") : "unknown";

    /// <summary>
    /// Taking a FormattableString keeps the numbers unformatted until this call, so the decimal
    /// mark is a point whatever the system's culture.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
