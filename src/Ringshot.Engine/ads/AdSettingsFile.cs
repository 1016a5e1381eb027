using System.Text.Json;

namespace Ringshot.Platform.Ads;

/// <summary>
/// Reads ads.json: one JSON object with any of the keys below. A file with any fault is left out as
/// a whole, with one warning line that names the file and the fault.
/// </summary>
internal static class AdSettingsFile
{
    private static readonly string[] Keys = ["application_id", "banner_id", "interstitial_id", "rewarded_id", "load_seconds", "never_fill"];

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static AdSettings Read(string path, TextWriter warnings)
    {
        if (!File.Exists(path))
        {
            return new AdSettings();
        }
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warn(warnings, path, $"it cannot be read ({error.Message})");
        }
        catch (JsonException error)
        {
            Warn(warnings, path, $"it is not valid JSON (line {error.LineNumber + 1}, column {error.BytePositionInLine + 1})");
        }
        catch (FormatException error)
        {
            Warn(warnings, path, error.Message);
        }
        return new AdSettings();
    }

    private static void Warn(TextWriter warnings, string path, string fault) =>
        warnings.WriteLine($"ringshot: ignoring the ad settings in {path}: {fault}; using the defaults.");

    private static AdSettings Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new FormatException("the file is empty");
        }
        using var document = JsonDocument.Parse(text, Options);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"it holds {Describe(document.RootElement)}, not a JSON object");
        }
        var settings = new AdSettings();
        var seen = new HashSet<string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var key = property.Name;
            if (!seen.Add(key))
            {
                throw new FormatException($"{Quote(key)} is given twice");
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
                _ => throw new FormatException($"{Quote(key)} is not a setting (the settings are {string.Join(", ", Keys)})"),
            };
        }
        return settings;
    }

    private static string Id(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is { } id && !string.IsNullOrWhiteSpace(id)
            ? id
            : throw new FormatException($"{key} must be a non-empty string, not {Describe(value)}");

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

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the string {Quote(value.GetString() ?? "")}",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        _ => value.GetRawText(),
    };

    /// <summary>A name from the file in quotes, escaped so that the warning stays on one line.</summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
