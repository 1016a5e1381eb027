using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Ringshot.Engine.Storage;

/// <summary>
/// The prefs.json format: one JSON object of key to 32-bit signed integer, read strictly and written
/// with keys in ordinal order, one per line, so the file is the same for the same values and easy to read.
/// </summary>
internal static class PrefFileFormat
{
    /// <summary>
    /// Reads a file's bytes. Anything but a single object whose values are all int32 literals is
    /// refused: wrong value types, out-of-range or fractional numbers, comments, trailing commas or
    /// text after the object. A key written twice is refused too: our own writer never does that,
    /// so a duplicate means the file was damaged or edited into something whose meaning is unclear.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out Dictionary<string, int>? values)
    {
        values = null;
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.Number
                    || !reader.TryGetInt32(out int value) || !result.TryAdd(key, value))
                    return false;
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                return false;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            // A key that is not valid UTF-8 or holds a broken surrogate pair.
            return false;
        }
        values = result;
        return true;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
