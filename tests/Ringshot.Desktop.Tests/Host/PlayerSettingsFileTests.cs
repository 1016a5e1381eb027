/*
 * Checks that the player's settings survive being saved and loaded, and that a missing, damaged or
 * unwritable file never stops the game. Each test works in a temporary folder of its own, which
 * Dispose deletes, and collects its warnings in one writer. Most go through a file object that
 * loads or saves and afterwards tells whether what it read was damaged.
 */
using System.Text.Json.Nodes;
using Ringshot.Desktop.Host;
using Ringshot.Engine.Input;
using Ringshot.Engine.Settings;

namespace Ringshot.Desktop.Tests.Host;

public sealed class PlayerSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-player-settings-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Makes a new object on the same path at each call, so what one saves another must read from
    /// disk. The name hides System.IO.File in this class, which is why that is written out in full.
    /// </summary>
    private PlayerSettingsFile File() => new(Path.Combine(folder, PlayerSettingsFile.FileName));

    [Fact]
    public void A_missing_file_means_the_defaults_quietly_and_saved_settings_come_back()
    {
        var missing = File();
        var defaults = missing.Load(warnings);
        Assert.False(missing.Damaged);
        Assert.Equal((0, true, PlayerSettings.DefaultEffectsVolume, Key.A), (defaults.FrameCap, defaults.Vsync, defaults.EffectsVolume, defaults.FireKey));

        // The frame cap, vsync and fire key differ from the defaults checked above, so a load that
        // ignored the file would be noticed.
        var settings = new PlayerSettings { FrameCap = 144, Vsync = false, EffectsVolume = 0.25f, AmbienceVolume = 0f, ShowFps = true, ReduceFlashes = true, FireKey = Key.F };
        Assert.True(File().Save(settings, warnings));
        var back = File().Load(warnings);

        Assert.Equal(PlayerSettingsFile.Describe(settings), PlayerSettingsFile.Describe(back));
        Assert.Equal("", warnings.ToString());
        // Saving must leave no temporary file beside the settings.
        Assert.False(System.IO.File.Exists(File().FilePath + ".tmp"));
    }

    /// <summary>
    /// The text may be broken JSON, no object, or hold a value of the wrong type or out of range.
    /// Key names must match exactly, so "a" and "0" are refused, and so is a property given twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[30]")]
    [InlineData("{\"frame_cap\": 75}")]
    [InlineData("{\"frame_cap\": \"30\"}")]
    [InlineData("{\"frame_cap\": 30.5}")]
    [InlineData("{\"vsync\": 1}")]
    [InlineData("{\"effects_volume\": 1.5}")]
    [InlineData("{\"ambience_volume\": -0.1}")]
    [InlineData("{\"show_fps\": \"yes\"}")]
    [InlineData("{\"fire_key\": \"Space\"}")]
    [InlineData("{\"fire_key\": \"0\"}")]
    [InlineData("{\"fire_key\": \"a\"}")]
    [InlineData("{\"fire_key\": 1}")]
    [InlineData("{\"show_fps\": true, \"show_fps\": false}")]
    public void A_damaged_file_costs_one_warning_and_the_defaults(string text)
    {
        System.IO.File.WriteAllText(File().FilePath, text);
        var file = File();
        var settings = file.Load(warnings);
        // One bad value discards the whole file; no other setting is taken from it.
        Assert.Equal(PlayerSettingsFile.Describe(new PlayerSettings()), PlayerSettingsFile.Describe(settings));
        Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("damaged", warnings.ToString());
        Assert.True(file.Damaged);
        // The damaged mark lasts until a save succeeds, which replaces the file with one that can
        // be parsed.
        Assert.True(file.Save(settings, warnings));
        Assert.False(file.Damaged);
        Assert.NotNull(PlayerSettingsFile.Parse(System.IO.File.ReadAllBytes(file.FilePath)));
    }

    [Fact]
    public void Keys_the_game_does_not_know_are_kept_when_the_file_is_written_back()
    {
        // One unknown key is a plain value and one is nested, so both kinds must come through the
        // save.
        System.IO.File.WriteAllText(File().FilePath, "{\"frame_cap\": 60, \"language\": \"tr\", \"future\": {\"a\": [1, 2]}}");
        var file = File();
        var settings = file.Load(warnings);
        settings.ShowFps = true;
        Assert.True(file.Save(settings, warnings));

        var json = JsonNode.Parse(System.IO.File.ReadAllText(file.FilePath))!.AsObject();
        Assert.Equal("tr", (string?)json["language"]);
        Assert.Equal(2, (int?)json["future"]!["a"]![1]);
        Assert.Equal(60, (int?)json["frame_cap"]);
        Assert.True((bool?)json["show_fps"]);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_warning()
    {
        // A plain file stands where a folder is needed, so the save fails whatever rights the user
        // has.
        var blocker = Path.Combine(folder, "blocker");
        System.IO.File.WriteAllText(blocker, "");
        var file = new PlayerSettingsFile(Path.Combine(blocker, PlayerSettingsFile.FileName));
        Assert.False(file.Save(new PlayerSettings(), warnings));
        Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_path_with_a_line_break_in_it_is_shown_quoted_on_one_line()
    {
        var odd = Path.Combine(folder, "line\nbreak");
        Directory.CreateDirectory(odd);
        System.IO.File.WriteAllText(Path.Combine(odd, PlayerSettingsFile.FileName), "{");
        new PlayerSettingsFile(Path.Combine(odd, PlayerSettingsFile.FileName)).Load(warnings);
        System.IO.File.WriteAllText(Path.Combine(odd, "blocker"), "");
        // The load above gives the first warning, for damage, and this save the second, for a path
        // that cannot be written.
        Assert.False(new PlayerSettingsFile(Path.Combine(odd, "blocker", PlayerSettingsFile.FileName)).Save(new PlayerSettings(), warnings));

        var lines = warnings.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // The text looked for is a backslash and an n; a real line break would also have split the
        // warnings into more than two lines.
        Assert.All(lines, line => Assert.Contains("line\\nbreak", line));
    }
}
