/*
 * Runs the game to its end through WindowHome and examines what it leaves: the captured last
 * frame, the window settings file and the lines it printed. Pictures are judged by counting pixels
 * within colour ranges in fixed regions, not by comparison with a stored image, so small rendering
 * differences pass. The coordinates assume a 1280x720 frame, and moving anything in the showcase
 * means moving its region too.
 */
using Ringshot.Desktop.Tests.Support;

using Ringshot.Desktop.Window;
namespace Ringshot.Desktop.Tests.Window;

/// <summary>
/// The game's window run as a player starts it (our own Xvfb when DISPLAY is unset), with its settings
/// and data in a temporary home: what the last frame shows, which window size it opens with, and that a
/// data folder it cannot use costs one warning and nothing more.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRunTests : IDisposable
{
    private readonly WindowHome window = new();

    public void Dispose() => window.Dispose();

    private string ConfigFolder => window.ConfigFolder;

    private string WindowFile => Path.Combine(ConfigFolder, WindowSettings.FileName);

    [WindowFact]
    public void TheShowcaseFrameShowsALitMeadowUnderTheSkyWithItsTitleButtonAndCannonPortrait()
    {
        // Neither folder exists yet, so the run also shows that the game creates the path to its
        // capture.
        var capture = Path.Combine(window.Folder, "new", "folder", "showcase.png");

        var result = Run(["--quit-after", "3", "--capture", capture], showcase: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal("", result.StandardOutput);
        Assert.All(result.ErrorLines, line => Assert.StartsWith("ringshot: ", line));
        var image = PngReader.Read(capture);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var sky = image.Pixel(1200, 40);
        // Blue must be bright and also lead red by more than 40; brightness alone would let a
        // white or grey sky pass.
        Assert.True(sky.B > 180 && sky.B > sky.R + 40, $"the sky is {sky}");
        var grass = image.Pixel(1000, 580);
        Assert.True(grass.G > grass.R + 20 && grass.G > grass.B + 20, $"the grass is {grass}");

        var pixels = image.Pixels().ToList();
        Assert.True(pixels.Distinct().Count() > 3000, "the frame has too few colours for a shaded scene");
        // Skips the upper 360 of 720 rows and keeps the green pixels below. A flat fill could
        // supply the count of 100,000, so the spread of more than 60 between darkest and brightest
        // is what proves shading.
        var greens = pixels.Skip(image.Width * 360).Where(p => p.G > p.R + 20 && p.G > p.B + 20).Select(p => (int)p.G).ToList();
        Assert.True(greens.Count > 100_000 && greens.Max() - greens.Min() > 60, "the ground and the trees are not shaded");
        // Gold is strong red, middling green and little blue; the cap on green keeps pale yellow
        // and white out of the count.
        var title = Region(image, 0, 130).Count(p => p is { R: > 220, G: > 170 and < 235, B: < 110 });
        Assert.True(title > 5000, $"only {title} gold title pixels");
        var caption = Region(image, 600, 680).Count(p => p is { R: > 235, G: > 235, B: > 225 });
        Assert.True(caption > 500, $"only {caption} white caption pixels on the button");
        // The ring's sparks are additive particles: pale yellow where they lie over the ring and the grass.
        var sparks = 0;
        for (var y = 240; y < 420; y++)
        for (var x = 500; x < 780; x++)
            if (image.Pixel(x, y) is { R: > 235, G: > 235, B: > 100 and < 235 }) sparks++;
        Assert.True(sparks > 200, $"only {sparks} pixels of the ring's sparks");
        // The dark card in the corner shows the cannon's portrait, a picture the game registers and the renderer
        // draws: bronze and wood from whichever side the portrait's camera sees it (at least 900 pixels head on).
        var portrait = 0;
        // The card's region is 147 by 143 pixels, 21,021 in all. The limit of 400 lies well below
        // the 900 seen head on, because the portrait may be caught from a narrower side.
        for (var y = 505; y < 648; y++)
        for (var x = 40; x < 187; x++)
            if (image.Pixel(x, y) is { R: > 70 } warm && warm.R > warm.B + 20) portrait++;
        Assert.True(portrait > 400, $"only {portrait} bronze and wood pixels in the cannon card's portrait");
    }

    /// <summary>
    /// Columns are the saved file, extra arguments, expected width and height, and the size on file
    /// afterwards. With no file the default is used and then saved. --size 800x600 wins for the
    /// run, yet the remembered 1024x640 stays on file. JSON cut off in the middle gives the
    /// default, which then replaces it.
    /// </summary>
    public static TheoryData<string?, string, int, int, string?> WindowSizes() => new()
    {
        { null, "", 1280, 720, "1280x720" },
        { "{\"width\": 1024, \"height\": 640, \"fullscreen\": false}", "", 1024, 640, "1024x640" },
        { "{\"width\": 1024, \"height\": 640}", "--size 800x600", 800, 600, "1024x640" },
        { "{\"width\": 1024,", "", 1280, 720, "1280x720" },
    };

    [WindowTheory]
    [MemberData(nameof(WindowSizes))]
    public void TheWindowOpensAtTheRememberedSizeUnlessToldOtherwise(string? saved, string arguments, int width, int height, string? savedAfter)
    {
        // Null stands for a first start: neither the folder nor the file is made beforehand.
        if (saved is not null)
        {
            Directory.CreateDirectory(ConfigFolder);
            File.WriteAllText(WindowFile, saved);
        }
        var capture = Path.Combine(window.Folder, "frame.png");

        // Removing empty entries matters for the rows without arguments, where a plain split would
        // pass one empty argument to the game.
        var result = Run(["--quit-after", "0.5", "--capture", capture, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngReader.Read(capture);
        Assert.Equal((width, height), (image.Width, image.Height));
        var settings = File.Exists(WindowFile) ? WindowSettingsFile.Parse(File.ReadAllBytes(WindowFile)) : null;
        // A missing or unreadable file gives null here, and every row expects a size, so each run
        // must leave settings that parse.
        Assert.Equal(savedAfter, settings?.Size.ToString());
        var damaged = result.ErrorLines.Count(line => line.Contains("window settings", StringComparison.Ordinal));
        // One warning is due only when a file was given and does not parse, which is the cut-off
        // row; no file at all is no damage. The null test comes first because GetBytes does not
        // take null.
        Assert.Equal(saved is not null && WindowSettingsFile.Parse(System.Text.Encoding.UTF8.GetBytes(saved)) is null ? 1 : 0, damaged);
    }

    [WindowFact]
    public void ADataFolderUnderAFileCostsOneWarningAndTheGameStillRuns()
    {
        // A plain file stands where a parent folder would be needed, so the data folder beneath it
        // cannot be created, whatever the user's rights.
        var blocker = Path.Combine(window.Folder, "a-file");
        File.WriteAllText(blocker, "");
        var capture = Path.Combine(window.Folder, "frame.png");

        var result = Run(["--data-dir", Path.Combine(blocker, "data"), "--quit-after", "1", "--capture", capture]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(capture));
        Assert.All(result.ErrorLines, line => Assert.StartsWith("ringshot: ", line));
        // The warning is picked out by the path it names, so other prefixed lines are allowed but
        // a second complaint about this folder is not.
        var warning = Assert.Single(result.ErrorLines, line => line.Contains(blocker, StringComparison.Ordinal));
        Assert.Contains("nothing is saved", warning);
    }

    [WindowFact]
    public void TheFontsMadeBeforeTheWindowOpensAreTheOnesTheGameDrawsWith()
    {
        var result = Run(["--verbose", "--quit-after", "1"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // Both streams are searched, so the check does not depend on which one carries the verbose
        // lines.
        Assert.Contains(result.StandardOutput.Split('\n').Concat(result.ErrorLines), line => line.Contains("font DejaVu Sans;", StringComparison.Ordinal));
    }

    /// <summary>
    /// Yields whole rows from fromRow up to but not including toRow, so 0 to 130 covers 130 rows of
    /// the full width.
    /// </summary>
    private static IEnumerable<(byte R, byte G, byte B, byte A)> Region(PngImage image, int fromRow, int toRow)
    {
        for (var y = fromRow; y < toRow; y++)
        for (var x = 0; x < image.Width; x++)
            yield return image.Pixel(x, y);
    }

    private ProcessResult Run(IEnumerable<string> arguments, bool showcase = false) => window.Run(arguments, showcase);
}
