/*
 * Carries a finished level's result and renders it as plain text or as a JSON object, with the
 * same two-decimal seconds in both.
 */
using System.Globalization;
using System.Text.Json;

namespace Ringshot.Autoplay;

/// <summary>How one autoplayed level ended, and whether its progress reached the disk.</summary>
public sealed record LevelOutcome(int Level, bool Won, int Hearts, int Shots, double Seconds, int Gold, bool Saved = true)
{
    public string ToLine(bool json)
    {
        // Invariant, because a decimal comma would make the raw JSON number below invalid.
        string seconds = Seconds.ToString("F2", CultureInfo.InvariantCulture);
        if (!json)
            return $"level {Level}: {(Won ? "won" : "lost")}, {Hearts} hearts, {Shots} shots, {seconds} s, gold {Gold}{(Saved ? "" : "; progress not saved")}";
        using var buffer = new MemoryStream();
        // This block ends before the buffer is read, since disposing the writer flushes what it
        // still holds.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("level", Level);
            writer.WriteString("result", Won ? "won" : "lost");
            writer.WriteNumber("hearts", Hearts);
            writer.WriteNumber("shots", Shots);
            writer.WritePropertyName("seconds");
            // Written raw to keep the fixed decimals: 12.5 appears as 12.50.
            writer.WriteRawValue(seconds);
            writer.WriteNumber("gold", Gold);
            writer.WriteBoolean("saved", Saved);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
