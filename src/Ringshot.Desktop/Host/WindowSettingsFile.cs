using System.Text.Json;
using System.Text.Json.Nodes;
using Ringshot.Desktop.Cli;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Reads and writes window.json in the settings folder, a JSON object such as
/// <c>{"width": 1280, "height": 720, "fullscreen": false, "x": 80, "y": 60, "monitor": 0}</c>; where the
/// window stood is optional, and a place that is not three whole numbers is left out. A missing file means the defaults; a
/// file that cannot be read or makes no sense costs one warning, the defaults, and is replaced on the
/// next save. Saving writes a temporary file and renames it over the old one.
/// </summary>
public sealed class WindowSettingsFile(string path)
{
    public string FilePath { get; } = path;

    /// <summary>The settings in the file, and whether it was damaged (and so should be written again).</summary>
    public (WindowSettings Settings, bool Damaged) Load(TextWriter warnings)
    {
        string text;
        try
        {
            if (!File.Exists(FilePath)) return (WindowSettings.Default, false);
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnings.WriteLine($"ringshot: cannot read the window settings in {FilePath} ({e.Message}); using the default window");
            return (WindowSettings.Default, false);
        }
        if (Parse(text) is { } settings) return (settings, false);
        warnings.WriteLine($"ringshot: the window settings in {FilePath} are damaged; using the default window");
        return (WindowSettings.Default, true);
    }

    /// <summary>Writes the settings; false (with one warning) when the folder cannot be written.</summary>
    public bool Save(WindowSettings settings, TextWriter warnings)
    {
        var json = new JsonObject
        {
            ["width"] = settings.Size.Width,
            ["height"] = settings.Size.Height,
            ["fullscreen"] = settings.Fullscreen,
        };
        if (settings.Place is { } place)
        {
            json["x"] = place.X;
            json["y"] = place.Y;
            json["monitor"] = place.Monitor;
        }
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            File.WriteAllText(temporary, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            File.Move(temporary, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnings.WriteLine($"ringshot: cannot save the window settings to {FilePath} ({e.Message})");
            return false;
        }
    }

    /// <summary>The settings a file's text holds, or null unless it is an object with a sensible width, height and fullscreen flag.</summary>
    public static WindowSettings? Parse(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject json) return null;
            if (json["width"] is not JsonValue width || !width.TryGetValue<int>(out var w)) return null;
            if (json["height"] is not JsonValue height || !height.TryGetValue<int>(out var h)) return null;
            var fullscreen = false;
            if (json["fullscreen"] is { } flag && (flag is not JsonValue value || !value.TryGetValue(out fullscreen))) return null;
            if (w < WindowSize.Smallest.Width || h < WindowSize.Smallest.Height || w > WindowSize.Largest.Width || h > WindowSize.Largest.Height)
                return null;
            return new WindowSettings(new WindowSize(w, h), fullscreen, PlaceIn(json));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Where the window stood: optional, and only whole numbers make a place (a monitor is never negative).
    private static WindowPlace? PlaceIn(JsonObject json)
    {
        if (json["x"] is not JsonValue x || !x.TryGetValue<int>(out var left)) return null;
        if (json["y"] is not JsonValue y || !y.TryGetValue<int>(out var top)) return null;
        if (json["monitor"] is not JsonValue monitor || !monitor.TryGetValue<int>(out var screen) || screen < 0) return null;
        return new WindowPlace(left, top, screen);
    }
}
