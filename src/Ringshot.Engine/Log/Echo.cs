using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ringshot.Engine.Log;

/// <summary>
/// How a value the player gave (an argument, a setting, a key from a file) is shown in a message: in
/// quotes, with line breaks and other control characters escaped so the message stays on one line, and
/// shortened when long, so that a huge value cannot bury the message.
/// </summary>
public static class Echo
{
    public const int MaxShown = 60;

    private static readonly JsonSerializerOptions Escaping = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Quote(string text)
    {
        if (text.Length <= MaxShown) return JsonSerializer.Serialize(text, Escaping);
        int cut = char.IsHighSurrogate(text[MaxShown - 1]) ? MaxShown - 1 : MaxShown;
        return JsonSerializer.Serialize(text[..cut] + "…", Escaping) + $" ({text.Length} characters)";
    }
}
