using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ringshot.Platform.Log;

/// <summary>
/// How a value the player gave (an argument, a setting, a key from a file) is shown in a message: in
/// quotes, with line breaks and other control characters escaped so the message stays on one line, and
/// shortened when long, so that a huge value cannot bury the message.
/// </summary>
public static class Echo
{
    public const int MaxShown = 60;

    private static readonly JsonWriterOptions Escaping = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Quote(string text)
    {
        if (text.Length <= MaxShown) return JsonString(text);
        int cut = char.IsHighSurrogate(text[MaxShown - 1]) ? MaxShown - 1 : MaxShown;
        return JsonString(text[..cut] + "…") + $" ({text.Length} characters)";
    }

    // A JSON string literal written by hand rather than by the serializer, which a trimmed build cannot rely on.
    private static string JsonString(string text)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Escaping)) json.WriteStringValue(text);
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
