using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ringshot.Engine.Storage;

/// <summary>
/// The prefs.json format: one JSON object of key to 32-bit signed integer, read strictly and written
/// compact with keys in ordinal order, so the file is the same for the same values. Keys are written as
/// UTF-8, not escaped, so that a save read back is never written larger than it was.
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

    /// <summary>The values of <paramref name="keys"/>, which are every key of the map in ordinal order.</summary>
    public static byte[] Serialize(IReadOnlyList<string> keys, IReadOnlyDictionary<string, int> values)
    {
        var text = new StringBuilder(16 * keys.Count + 4).Append('{');
        foreach (var key in keys)
        {
            if (text.Length > 1) text.Append(',');
            AppendQuoted(text, key);
            text.Append(':').Append(values[key].ToString(CultureInfo.InvariantCulture));
        }
        return Encoding.UTF8.GetBytes(text.Append("}\n").ToString());
    }

    // Only what JSON requires is escaped (quotes, backslashes, control characters): every other character,
    // in or beyond the basic plane, goes out as its UTF-8 bytes, as short as the reader took it in.
    private static void AppendQuoted(StringBuilder text, string key)
    {
        text.Append('"');
        foreach (char c in key)
        {
            if (c is '"' or '\\') text.Append('\\').Append(c);
            else if (c < ' ') text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else text.Append(c);
        }
        text.Append('"');
    }
}
