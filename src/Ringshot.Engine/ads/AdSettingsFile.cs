/*
 * Turns a JSON file into AdSettings without letting a bad file stop the program. Read fetches the
 * bytes and hands them to Parse, which builds the settings key by key through Id, Seconds and
 * Flag. These throw FormatException on a wrong value, with Describe wording what was found, and
 * Read turns that into a warning and default settings. Because the exception abandons the
 * half-built settings, values accepted before the fault are dropped too.
 */
using System.Text.Json;
using Ringshot.Platform.Log;
using Ringshot.Platform.Storage;

namespace Ringshot.Platform.Ads;

/// <summary>
/// Reads ads.json: one JSON object with any of the keys below. A file with any fault (including a path
/// that holds no plain file, see <see cref="PlainFile"/>) is left out as a whole, with one warning line
/// that names the file and the fault.
/// </summary>
internal static class AdSettingsFile
{
    /// <summary>
    /// Used just for the text of the unknown-key message; the switch in Parse decides what is
    /// accepted, so a new key has to go into both.
    /// </summary>
    private static readonly string[] Keys = ["application_id", "banner_id", "interstitial_id", "rewarded_id", "load_seconds", "never_fill"];

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static AdSettings Read(string path, TextWriter warnings)
    {
        var read = PlainFile.Read(path);
        switch (read.Status)
        {
            case PlainFileStatus.Missing:
                return new AdSettings();
            case PlainFileStatus.Unreadable:
                Warn(warnings, path, $"it cannot be read ({read.Problem})");
                return new AdSettings();
            case PlainFileStatus.NotUsable:
                Warn(warnings, path, read.Problem);
                return new AdSettings();
        }
        try
        {
            return Parse(read.Bytes);
        }
        catch (JsonException error)
        {
            Warn(warnings, path, $"it is not valid JSON (line {error.LineNumber + 1}, column {error.BytePositionInLine + 1})");
        }
        catch (InvalidOperationException)
        {
            // JsonDocument.Parse does not decode strings; that happens later, in property.Name and
            // GetString, which throw this exception when the bytes cannot be turned into text.
            Warn(warnings, path, "it is not valid UTF-8 text");
        }
        catch (FormatException error)
        {
            Warn(warnings, path, error.Message);
        }
        return new AdSettings();
    }

    private static void Warn(TextWriter warnings, string path, string fault) =>
        warnings.WriteLine($"ringshot: ignoring the ad settings in {Echo.QuotePath(path)}: {fault}; using the defaults.");

    private static AdSettings Parse(byte[] bytes)
    {
        // All is also true for zero bytes, so an empty file and a blank one get this plain message
        // instead of a JSON syntax error with a position.
        if (bytes.All(b => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
        {
            throw new FormatException("the file is empty");
        }
        // The document is disposed on return, which is fine because the settings take strings,
        // numbers and flags out of it and keep no JsonElement.
        using var document = JsonDocument.Parse(bytes, Options);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"it holds {Describe(document.RootElement)}, not a JSON object");
        }
        var settings = new AdSettings();
        var seen = new HashSet<string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var key = property.Name;
            // The parser accepts repeated keys and would list both, so without this test the later
            // value would silently win.
            if (!seen.Add(key))
            {
                throw new FormatException($"{Echo.Quote(key)} is given twice");
            }
            var value = property.Value;
            settings = key switch
            {
                "application_id" => settings with { ApplicationId = Id(key, value) },
                "banner_id" => settings with { BannerId = Id(key, value) },
                "interstitial_id" => settings with { InterstitialId = Id(key, value) },
                "rewarded_id" => settings with { RewardedId = Id(key, value) },
                "load_seconds" => settings with { LoadSeconds = Seconds(key, value) },
                "never_fill" => settings with { NeverFill = Flag(key, value) },
                _ => throw new FormatException($"{Echo.Quote(key)} is not a setting (the settings are {string.Join(", ", Keys)})"),
            };
        }
        return settings;
    }

    /// <summary>Real ids are a few dozen characters; anything far longer is a damaged file, not an id.</summary>
    internal const int MaxIdLength = 256;

    /// <summary>
    /// The kind is tested first because GetString throws InvalidOperationException on a number or
    /// an object, which Read would then report as bad UTF-8. The id is kept as written, without
    /// trimming.
    /// </summary>
    private static string Id(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { Length: <= MaxIdLength } id && !string.IsNullOrWhiteSpace(id)
            ? id
            : throw new FormatException($"{key} must be a non-empty string of at most {MaxIdLength} characters, not {Describe(value)}");

    /// <summary>
    /// As in Id, the kind test guards the call after it. Zero passes; -1 and a quoted "5" are
    /// refused.
    /// </summary>
    private static double Seconds(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var seconds) && double.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new FormatException($"{key} must be a number of seconds, 0 or more, not {Describe(value)}");

    private static bool Flag(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"{key} must be true or false, not {Describe(value)}"),
    };

    /// <summary>
    /// The last arm covers true, false and null, whose raw text is already readable. A number
    /// longer than Echo.MaxShown goes through Echo.Quote, like a string.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the string {Echo.Quote(value.GetString() ?? "")}",
        JsonValueKind.Number => $"the number {(value.GetRawText() is { Length: <= Echo.MaxShown } number ? number : Echo.Quote(value.GetRawText()))}",
        _ => value.GetRawText(),
    };
}
