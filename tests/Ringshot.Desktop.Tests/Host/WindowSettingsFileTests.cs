/*
 * Checks that window settings survive a save and a load, and that a missing, damaged or unwritable
 * file ends in a plain result and not in an exception. Every test gets its own temporary folder,
 * and the File helper builds a new WindowSettingsFile at each call, so no instance carries
 * settings from a save to a load. Load returns the settings with a flag for a damaged file, and
 * Save returns whether it worked. Both write their complaints to the shared warnings writer, whose
 * lines the tests count.
 */
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Host;

public sealed class WindowSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-window-settings-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The name hides System.IO.File inside this class, which is why the tests write that type out
    /// in full.
    /// </summary>
    private WindowSettingsFile File(string name = WindowSettings.FileName) => new(Path.Combine(folder, name));

    [Theory]
    [InlineData(true, null, null, null)]
    [InlineData(false, -1600, 40, 1)]
    public void SavedSettingsComeBackAndAMissingFileMeansTheDefaultsQuietly(bool fullscreen, int? x, int? y, int? monitor)
    {
        // A place exists only when all three numbers do, so the first row gives null. The second
        // row's -1600 shows that a negative x must survive the round trip.
        var place = x is int left && y is int top && monitor is int screen ? new WindowPlace(left, top, screen) : (WindowPlace?)null;
        var settings = new WindowSettings(new WindowSize(1600, 900), fullscreen, place);

        Assert.Equal((WindowSettings.Default, false), File().Load(warnings));
        // Neither "new" nor "sub" exists yet, so Save has to create the folders on the way.
        Assert.True(new WindowSettingsFile(Path.Combine(folder, "new", "sub", WindowSettings.FileName)).Save(settings, warnings));
        Assert.True(File().Save(settings, warnings));

        Assert.Equal((settings, false), File().Load(warnings));
        Assert.Equal((settings, false), new WindowSettingsFile(Path.Combine(folder, "new", "sub", WindowSettings.FileName)).Load(warnings));
        Assert.Equal("", warnings.ToString());
        // Save writes through a sibling file ending in .tmp, which must be gone once it has
        // succeeded.
        Assert.False(System.IO.File.Exists(File().FilePath + ".tmp"));
    }

    /// <summary>
    /// The rows run from text that is not JSON, through JSON of the wrong shape, to single bad
    /// values: 1280.5 is not whole, 100 is whole but refused as a width, and 99999999999 does not
    /// fit in an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("[1280, 720]")]
    [InlineData("{\"width\": 1280}")]
    [InlineData("{\"width\": \"1280\", \"height\": 720}")]
    [InlineData("{\"width\": 1280.5, \"height\": 720}")]
    [InlineData("{\"width\": 100, \"height\": 720}")]
    [InlineData("{\"width\": 1280, \"height\": 99999999999}")]
    [InlineData("{\"width\": 1280, \"height\": 720, \"fullscreen\": \"yes\"}")]
    [InlineData("\u0001\u00ff garbage")]
    public void ADamagedFileCostsOneWarningAndGivesTheDefaults(string text)
    {
        System.IO.File.WriteAllText(File().FilePath, text);

        var (settings, damaged) = File().Load(warnings);

        Assert.Equal(WindowSettings.Default, settings);
        Assert.True(damaged);
        var line = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ringshot: the window settings in ", line);
    }

    [Fact]
    public void ASettingsFolderUnderAFileCannotBeSavedToAndSaysSoOnce()
    {
        var blocker = Path.Combine(folder, "a-file");
        System.IO.File.WriteAllText(blocker, "");
        // The parent of this path is a regular file, so the settings folder cannot be created.
        var file = new WindowSettingsFile(Path.Combine(blocker, WindowSettings.FileName));

        Assert.False(file.Save(WindowSettings.Default, warnings));
        // Load takes the unreachable path for a missing file, not a damaged one, and adds no
        // warning; the single line below comes from Save.
        Assert.Equal((WindowSettings.Default, false), file.Load(warnings));
        var line = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ringshot: cannot save the window settings to ", line);
    }

    [Theory]
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 10, \"y\": 20}")]
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 10, \"y\": \"20\", \"monitor\": 0}")]
    [InlineData("{\"width\": 1280, \"height\": 720, \"x\": 10, \"y\": 20, \"monitor\": -1}")]
    public void APlaceThatIsNotThreeWholeNumbersIsLeftOutAndTheSizeStillCounts(string text)
    {
        Assert.Equal(new WindowSettings(new WindowSize(1280, 720), false), WindowSettingsFile.Parse(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    // A disk that fills up mid-save: the old settings stay and no empty temporary file is left behind.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFullDiskLeavesTheOldSettingsAndNoTemporaryFile()
    {
        var settings = new WindowSettings(new WindowSize(1600, 900), false);
        Assert.True(File().Save(settings, warnings));
        // The link sits where Save puts its temporary file. Writes to /dev/full fail for lack of
        // space, so the save breaks before the old settings are replaced.
        System.IO.File.CreateSymbolicLink(File().FilePath + ".tmp", "/dev/full");

        Assert.False(File().Save(WindowSettings.Default, warnings));

        Assert.Equal((settings, false), File().Load(warnings));
        Assert.Equal([File().FilePath], Directory.GetFileSystemEntries(folder));
        Assert.Contains("cannot save the window settings", Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
