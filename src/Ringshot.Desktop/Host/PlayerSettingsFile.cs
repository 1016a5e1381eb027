using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ringshot.Engine.Input;
using Ringshot.Engine.Settings;
using Ringshot.Engine.Storage;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Reads and writes settings.json in the settings folder, beside window.json: one JSON object such as
/// <c>{"frame_cap": 60, "vsync": true, "effects_volume": 0.8, "ambience_volume": 0.6, "show_fps": false,
/// "reduce_flashes": false, "fire_key": "A"}</c>. Every key is optional. A missing file means the defaults;
/// a file that makes no sense (not JSON, a key twice, a value of the wrong kind or out of its range, not a
/// plain file of sensible size) costs one warning and the defaults, and is replaced when the game closes. Keys
/// the game does not know are kept when the file is written back. Saving replaces the file whole (see <see cref="AtomicFile"/>).
/// </summary>
public sealed class PlayerSettingsFile(string path)
{
    public const string FileName = "settings.json";

    private JsonObject kept = [];

    private readonly ConfigJsonFile file = new(path, "the settings", "the default settings");

    public string FilePath => file.FilePath;

    /// <summary>The file could not be used: the game writes it again when it closes.</summary>
    public bool Damaged { get; private set; }

    /// <summary>The settings in the file, or the defaults with one warning when it cannot be used.</summary>
    public PlayerSettings Load(TextWriter warnings)
    {
        if (file.Read(warnings, out bool damaged) is not { } bytes)
        {
            Damaged = damaged;
            return new PlayerSettings();
        }
        if (Parse(bytes) is { } parsed)
        {
            kept = parsed.Json;
            return parsed.Settings;
        }
        file.WarnDamaged(warnings);
        Damaged = true;
        return new PlayerSettings();
    }

    /// <summary>Writes the settings, with any keys of the file the game does not know; false (with one warning) when it cannot.</summary>
    public bool Save(PlayerSettings settings, TextWriter warnings)
    {
        var json = (JsonObject)kept.DeepClone();
        json["frame_cap"] = settings.FrameCap;
        json["vsync"] = settings.Vsync;
        json["effects_volume"] = Math.Round(settings.EffectsVolume, 2);
        json["ambience_volume"] = Math.Round(settings.AmbienceVolume, 2);
        json["show_fps"] = settings.ShowFps;
        json["reduce_flashes"] = settings.ReduceFlashes;
        json["fire_key"] = settings.FireKey.ToString();
        if (!file.Write(json, warnings)) return false;
        Damaged = false;
        return true;
    }

    /// <summary>The settings one line says on the log.</summary>
    public static string Describe(PlayerSettings s) => string.Create(CultureInfo.InvariantCulture,
        $"settings: frame cap {(s.FrameCap == 0 ? "none" : s.FrameCap)}, vsync {OnOff(s.Vsync)}, effects volume {s.EffectsVolume:0.00}, " +
        $"ambience volume {s.AmbienceVolume:0.00}, show fps {OnOff(s.ShowFps)}, reduce flashes {OnOff(s.ReduceFlashes)}, fire key {s.FireKey}");

    /// <summary>The settings a file's bytes hold with the whole object read, or null when they make no sense.</summary>
    public static (PlayerSettings Settings, JsonObject Json)? Parse(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            if (JsonNode.Parse(bytes.Span, documentOptions: StrictJson) is not JsonObject json) return null;
            var settings = new PlayerSettings();
            if (json["frame_cap"] is { } cap)
            {
                if (cap.GetValueKind() != JsonValueKind.Number || !cap.AsValue().TryGetValue(out int frames) || !PlayerSettings.FrameCaps.Contains(frames)) return null;
                settings.FrameCap = frames;
            }
            if (!Flag(json, "vsync", v => settings.Vsync = v)) return null;
            if (!Flag(json, "show_fps", v => settings.ShowFps = v)) return null;
            if (!Flag(json, "reduce_flashes", v => settings.ReduceFlashes = v)) return null;
            if (!Volume(json, "effects_volume", v => settings.EffectsVolume = v)) return null;
            if (!Volume(json, "ambience_volume", v => settings.AmbienceVolume = v)) return null;
            if (json["fire_key"] is { } node)
            {
                if (node.GetValueKind() != JsonValueKind.String) return null;
                var name = node.GetValue<string>();
                if (!Enum.GetNames<Key>().Contains(name) || !PlayerSettings.CanFire(Enum.Parse<Key>(name))) return null;
                settings.FireKey = Enum.Parse<Key>(name);
            }
            return (settings, json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Not JSON, not UTF-8, nested past the reader's depth, or a key given twice.
            return null;
        }
    }

    // The file is written whole beside the old one and then takes its place, so a crash never leaves half a file.
    private static string OnOff(bool on) => on ? "on" : "off";

    private static bool Flag(JsonObject json, string name, Action<bool> set)
    {
        if (json[name] is not { } node) return true;
        if (node.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False)) return false;
        set(node.GetValue<bool>());
        return true;
    }

    private static bool Volume(JsonObject json, string name, Action<float> set)
    {
        if (json[name] is not { } node) return true;
        if (node.GetValueKind() != JsonValueKind.Number) return false;
        var value = node.GetValue<double>();
        if (value is < 0 or > 1) return false;
        set((float)value);
        return true;
    }

    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };
}
