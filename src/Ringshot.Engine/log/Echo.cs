using System.Globalization;
using System.Text;

namespace Ringshot.Platform.Log;

/// <summary>
/// How a value the player gave (an argument, a setting, a key from a file, a path, a display name) is shown
/// in a message: in quotes, with line breaks, other control characters and the invisible formatting marks
/// (such as those that turn text right to left) escaped so the message stays one readable line, and
/// shortened when long, so that a huge value cannot bury the message.
/// </summary>
public static class Echo
{
    public const int MaxShown = 60;

    /// <summary>Paths are shown longer than other values: their end names the file.</summary>
    public const int MaxPathShown = 240;

    public static string Quote(string text) => Quote(text, MaxShown);

    public static string QuotePath(string path) => Quote(path, MaxPathShown);

    /// <summary>
    /// The system's own words for a failure (which often hold the path) made one line of sensible length,
    /// without quotes.
    /// </summary>
    public static string Reason(string message)
    {
        string quoted = Quote(message, MaxPathShown + MaxShown);
        return quoted.Length > 1 && quoted[^1] == '"' ? quoted[1..^1] : quoted;
    }

    private static string Quote(string text, int limit)
    {
        if (text.Length <= limit) return Quoted(text);
        int cut = char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit;
        return Quoted(text[..cut] + "…") + $" ({text.Length} characters)";
    }

    private static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"", text.Length + 2);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case '\n': quoted.Append("\\n"); break;
                case '\r': quoted.Append("\\r"); break;
                case '\t': quoted.Append("\\t"); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) quoted.Append(c).Append(text[++i]);
                    else if (char.IsSurrogate(c) || IsUnseen(c)) quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
                    else quoted.Append(c);
                    break;
            }
        }
        return quoted.Append('"').ToString();
    }

    private static bool IsUnseen(char c) => char.GetUnicodeCategory(c) is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
