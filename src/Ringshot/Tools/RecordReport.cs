/*
 * Reads every level's stored result into entries and renders them as plain text or JSON. Collect
 * takes a snapshot of the store; ToJson works from that snapshot alone, while ToText goes back to
 * the store for the worlds' star lines, so it should be given the store the entries came from.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Worlds;

namespace Ringshot.Tools;

/// <summary>Each level's record as the store keeps it: won or not, its stars, fewest shots and most time left.</summary>
public static class RecordReport
{
    /// <summary>
    /// Won and Best are read separately, so a level can be won and still have a null Best.
    /// </summary>
    public sealed record Entry(int Level, bool Won, LevelRecord? Best);

    /// <summary>
    /// Range takes a count, not an end, hence the + 1: levels 1 to 78 need 78 - 1 + 1 = 78.
    /// </summary>
    public static IReadOnlyList<Entry> Collect(PrefStore prefs) =>
        [.. Enumerable.Range(WorldCatalogue.FirstLevel, WorldCatalogue.LastLevel - WorldCatalogue.FirstLevel + 1)
            .Select(level => new Entry(level, prefs.Get(PrefKeys.Completed(level)) == 1, LevelRecords.Read(prefs, level)))];

    /// <summary>One line per level, then one per world with its stars.</summary>
    public static string ToText(IReadOnlyList<Entry> entries, PrefStore prefs)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        foreach (var e in entries)
        {
            string best = e.Best is { } b
                ? string.Create(inv, $"{b.Stars} {(b.Stars == 1 ? "star" : "stars")}, {b.Shots} {(b.Shots == 1 ? "shot" : "shots")}, {b.SecondsLeft:F1} s left")
                : e.Won ? "no record" : "";
            // The details appear only for a won level, as in "level 3: won, 1 star, 2 shots, 12.5
            // s left"; a win without a record reads "won, no record".
            text.AppendLine(string.Create(inv, $"level {e.Level}: {(e.Won ? "won" : "not won")}{(best.Length > 0 && e.Won ? ", " + best : "")}"));
        }
        foreach (var world in WorldCatalogue.All)
            text.AppendLine(string.Create(inv, $"{world.Name}: {WorldStars.Line(prefs, world)}"));
        return text.ToString().TrimEnd();
    }

    /// <summary>One JSON array of objects with level, won, stars (0 without a record), shots and time_left (seconds; null without a record).</summary>
    public static string ToJson(IReadOnlyList<Entry> entries)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartArray();
            foreach (var e in entries)
            {
                w.WriteStartObject();
                w.WriteNumber("level", e.Level);
                w.WriteBoolean("won", e.Won);
                w.WriteNumber("stars", e.Best?.Stars ?? 0);
                if (e.Best is { } b)
                {
                    w.WriteNumber("shots", b.Shots);
                    w.WritePropertyName("time_left");
                    // Written raw to keep one decimal: 120 tenths give 12.0, which WriteNumber
                    // would shorten to 12.
                    w.WriteRawValue((b.TenthsLeft / 10.0).ToString("F1", CultureInfo.InvariantCulture));
                }
                else
                {
                    // Explicit nulls give every object the same five properties.
                    w.WriteNull("shots");
                    w.WriteNull("time_left");
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
