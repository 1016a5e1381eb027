using System.Text.Json;
using System.Text.Json.Nodes;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Host;
using Ringshot.Engine.Storage;

namespace Ringshot.Desktop.Window;

/// <summary>
/// Reads and writes window.json in the settings folder, a JSON object such as
/// <c>{"width": 1280, "height": 720, "fullscreen": false, "x": 80, "y": 60, "monitor": 0}</c>; where the
/// window stood (x, y, monitor) is optional, and a place that is not three whole numbers is left out. A
/// missing file means the defaults; a
/// file that makes no sense, or a path that holds no plain file of sensible size (a device, a pipe, a
/// file far too large; see <see cref="PlainFile"/>), costs one warning, the defaults, and is replaced on
/// the next save. A file the system refuses to read costs one warning and is left as it is. Saving
/// replaces the file whole (see <see cref="AtomicFile"/>).
/// </summary>
public sealed class WindowSettingsFile(string path)
{
    private readonly ConfigJsonFile file = new(path, "the window settings", "the default window");

    public string FilePath => file.FilePath;

    /// <summary>The settings in the file, and whether it was damaged (and so should be written again).</summary>
    public (WindowSettings Settings, bool Damaged) Load(TextWriter warnings)
    {
        if (file.Read(warnings, out bool damaged) is not { } bytes) return (WindowSettings.Default, damaged);
        if (Parse(bytes) is { } settings) return (settings, false);
        file.WarnDamaged(warnings);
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
        return file.Write(json, warnings);
    }

    /// <summary>
    /// The settings a file's bytes hold, or null unless they are one JSON object (each key once) with a
    /// sensible width, height and fullscreen flag.
    /// </summary>
    public static WindowSettings? Parse(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, StrictJson);
            var json = document.RootElement;
            if (json.ValueKind != JsonValueKind.Object) return null;
            if (!json.TryGetProperty("width", out var width) || width.ValueKind != JsonValueKind.Number || !width.TryGetInt32(out var w)) return null;
            if (!json.TryGetProperty("height", out var height) || height.ValueKind != JsonValueKind.Number || !height.TryGetInt32(out var h)) return null;
            var fullscreen = false;
            if (json.TryGetProperty("fullscreen", out var flag))
            {
                if (flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return null;
                fullscreen = flag.GetBoolean();
            }
            if (w < WindowSize.Smallest.Width || h < WindowSize.Smallest.Height || w > WindowSize.Largest.Width || h > WindowSize.Largest.Height)
                return null;
            return new WindowSettings(new WindowSize(w, h), fullscreen, PlaceIn(json));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, not UTF-8, nested past the reader's depth, or a key given twice.
            return null;
        }
    }

    // Where the window stood: optional, and only whole numbers make a place (a monitor is never negative).
    private static WindowPlace? PlaceIn(JsonElement json)
    {
        if (!WholeNumber(json, "x", out var left) || !WholeNumber(json, "y", out var top)) return null;
        if (!WholeNumber(json, "monitor", out var screen) || screen < 0) return null;
        return new WindowPlace(left, top, screen);
    }

    private static bool WholeNumber(JsonElement json, string name, out int value)
    {
        value = 0;
        return json.TryGetProperty(name, out var property) && property.ValueKind == JsonValueKind.Number && property.TryGetInt32(out value);
    }

    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };
}
