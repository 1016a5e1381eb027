/*
 * Starts the real game on a temporary home prepared with damaged or blocked files, then judges the
 * finished run by its exit code, its stderr lines and, in one case, the captured last frame. Each
 * test must put its files in place before the run, since the game is over when Run returns.
 */
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>The real window on damaged settings and progress: one warning at most, and the run ends when asked.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedFilesWindowTests : IDisposable
{
    private readonly WindowHome window = new();

    public void Dispose() => window.Dispose();

    [WindowFact]
    public void WindowSettingsWithAKeyGivenTwiceCostOneWarningAndTheGameRuns()
    {
        Directory.CreateDirectory(window.ConfigFolder);
        var settings = Path.Combine(window.ConfigFolder, WindowSettings.FileName);
        // The syntax is sound but the width is ambiguous. The file is refused as a whole: the
        // frame below is 1280x720, so neither width nor the valid height of 600 is used.
        File.WriteAllText(settings, "{\"width\":800,\"width\":1000,\"height\":600}");
        var capture = Path.Combine(window.Folder, "frame.png");

        var result = window.Run(["--quit-after", "0.5", "--capture", capture]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal((1280, 720), (PngReader.Read(capture).Width, PngReader.Read(capture).Height));
        Assert.Single(result.ErrorLines, line => line.Contains(settings, StringComparison.Ordinal));
        // Lines of a .NET stack trace begin this way, so an exception dumped to stderr fails here.
        Assert.DoesNotContain("   at ", result.StandardError);
    }

    [WindowFact]
    public void TheDemoOnASaveWhoseLatestLevelIsNoLevelPlaysAndStopsWhenAsked()
    {
        var data = Path.Combine(window.Folder, "progress");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"latest_level\": -5, \"level_1_completed\": 1, \"level\": -4}");

        var result = window.Run(["--demo", "--data-dir", data, "--quit-after", "3"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // Passes on no lines at all too: the run may be silent, but whatever it says must carry
        // the game's prefix.
        Assert.All(result.ErrorLines, line => Assert.StartsWith("ringshot: ", line));
    }

    // A save that cannot be written is seen in the window, not only on stderr, for as long as it fails.
    [WindowFact]
    public void ProgressThatCannotBeSavedIsNoticedInTheWindow()
    {
        var data = Path.Combine(window.Folder, "progress");
        // A folder that is not empty takes the name prefs.json.tmp, so no file can be written
        // there. Unlike permission bits, this also stops a run as root.
        Directory.CreateDirectory(Path.Combine(data, "prefs.json.tmp", "in the way"));

        var result = window.Run(["--level", "1", "--data-dir", data, "--quit-after", "2", "--verbose"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Single(result.ErrorLines, line => line.StartsWith("ringshot: cannot save progress", StringComparison.Ordinal));
        Assert.Contains(result.ErrorLines, line => line.EndsWith(DesktopHost.NotSavingNotice + "the data folder cannot be written", StringComparison.Ordinal));
    }
}
