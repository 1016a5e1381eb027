/*
 * Looks at what surrounds play: log files, closing on signals, a missing home, odd folder names,
 * the icon and a missing native library. Runs that end by themselves go through WindowHome or
 * RingshotProcess and are judged afterwards. Tests that must act while the game is alive, or
 * change its installation, start the process themselves; the signal tests first poll for a sign
 * that the game is up, such as a log line or a window title. WindowHome supplies the temporary
 * folder they all work in and is disposed after each test.
 */
using System.Diagnostics;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Logging;
using Ringshot.Desktop.Tests.Support;
using Ringshot.Desktop.Window;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>
/// What a player's copy of the game does around the play itself: the log it writes for each run, how it
/// closes when the system asks it to, where it keeps nothing when there is no home, and the one line it says
/// when raylib's library cannot be loaded.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayerBuildWindowTests : IDisposable
{
    private readonly WindowHome window = new();

    public void Dispose() => window.Dispose();

    /// <summary>
    /// The log of the latest run. A further run moves its content to RunLog.PreviousFileName in the
    /// same folder.
    /// </summary>
    private string LogFile => Path.Combine(window.StateFolder, RunLog.FileName);

    [WindowFact]
    public void EachRunWritesItsLogWithRaylibsLinesAndKeepsTheRunBefore()
    {
        var first = window.Run(["--quit-after", "1"]);
        // Only this run opens a level, so the scene GeneralScene line tells the two logs apart: it
        // must be in the current log and absent from the previous one.
        var second = window.Run(["--quit-after", "1", "--level", "2"]);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first + "\n" + second);
        Assert.Equal("", second.StandardOutput);
        var log = File.ReadAllLines(LogFile);
        Assert.Matches(@"^ringshot \d+\.\d+\.\d+ \(commit ([0-9a-f]{7}|unknown)\) on ", log[0]);
        Assert.Contains(log, line => line.StartsWith("raylib INFO: ", StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("first frame drawn ", StringComparison.Ordinal));
        Assert.Contains(log, line => line == "scene GeneralScene" || line.StartsWith("scene GeneralScene at ", StringComparison.Ordinal));
        // What the player saw on stderr must also stand in the log, word for word, so the log
        // alone is enough to study a run.
        Assert.All(second.ErrorLines, line => Assert.Contains(line, log));
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(window.StateFolder, RunLog.PreviousFileName)), line => line.StartsWith("scene GeneralScene", StringComparison.Ordinal));
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task ASignalClosesTheGameAsClosingItsWindowDoes(string signal)
    {
        // The process is started here directly, because its id is needed while it runs, so the
        // check for a usable display is made here as well.
        if (!WindowEnvironment.CanOpenWindow) Assert.Fail($"RINGSHOT_REQUIRE_WINDOW=1, but {WindowEnvironment.SkipReason}");
        // A null resource is allowed in a using declaration: with a display already present no
        // server is started and nothing is disposed.
        using var xvfb = WindowEnvironment.HasDisplay ? null : new XvfbServer();
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ExecutableLocator.FindRingshotDll());
        start.ArgumentList.Add("--quit-after");
        // Longer than the 40 seconds allowed for the first frame, so that the signal and not this
        // timer ends the run. The SIG line looked for in the log confirms which one it was.
        start.ArgumentList.Add("50");
        // These must agree with the folders WindowHome reports, because LogFile and the window
        // settings are looked up through it afterwards.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(window.Folder, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(window.Folder, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(window.Folder, "state");
        if (xvfb is not null) start.Environment["DISPLAY"] = xvfb.Display;
        using var game = Process.Start(start)!;
        // Read in the background from the start, so a full stderr pipe cannot stall the game, and
        // the text is at hand if the exit code is wrong.
        var errors = game.StandardError.ReadToEndAsync();
        // The signal waits for the first drawn frame, so that it meets a running game and not one
        // still starting. The wait also ends if the game exits early or the time runs out; the
        // checks below then fail.
        var until = DateTime.UtcNow.AddSeconds(40);
        while (!(File.Exists(LogFile) && ReadShared(LogFile).Contains("first frame drawn")) && !game.HasExited && DateTime.UtcNow < until) Thread.Sleep(50);

        // The shell's own kill: a machine without procps has no kill program.
        Process.Start("sh", ["-c", $"kill -{signal} {game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)}"])!.WaitForExit();

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{await errors}");
        var log = File.ReadAllLines(LogFile);
        Assert.Contains($"SIG{signal} received: closing", log);
        Assert.Contains(log, line => line.StartsWith("closing: window ", StringComparison.Ordinal));
        // Settings are written on an orderly close, so their presence shows that the signal did
        // not simply kill the process.
        Assert.True(File.Exists(Path.Combine(window.ConfigFolder, WindowSettings.FileName)), "the window's size and place were not kept");
    }

    [WindowFact]
    public void ASignalEndsAReplayWatchedInItsWindowAsClosingTheWindowDoes()
    {
        var data = Path.Combine(window.Folder, "data");
        // Plays level 5 without a window to produce the replay that is watched next; the file name
        // level-5-best.replay below depends on this range.
        var played = RingshotProcess.Run(["autoplay", "--levels", "5-5", "--data-dir", data], new Dictionary<string, string?>());
        Assert.True(played.ExitCode == 0, played.ToString());
        using var xvfb = WindowEnvironment.HasDisplay ? null : new XvfbServer();
        var display = xvfb?.Display ?? Environment.GetEnvironmentVariable("DISPLAY")!;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { ExecutableLocator.FindRingshotDll(), "replay", Path.Combine(data, "replays", "level-5-best.replay"), "--window" })
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var replay = Process.Start(start)!;
        var errors = replay.StandardError.ReadToEndAsync();
        // The title of the replay's window is the sign that it is up. Running out of time is not a
        // failure by itself here; only an early exit is.
        var until = DateTime.UtcNow.AddSeconds(40);
        while (!replay.HasExited && DateTime.UtcNow < until && !WindowShown(display, DesktopHost.Title + " - REPLAY")) Thread.Sleep(50);
        Assert.False(replay.HasExited, "the replay ended before its window showed");

        Process.Start("sh", ["-c", $"kill -TERM {replay.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)}"])!.WaitForExit();

        // Well before the level's play has run out at real speed.
        Assert.True(replay.WaitForExit(TimeSpan.FromSeconds(5)), "the replay went on after the signal");
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}\n{errors.Result}");
    }

    private static bool WindowShown(string display, string title)
    {
        // The anchors demand the whole title, so a window that merely contains it does not match.
        // xdotool prints the ids of matching windows, and empty output therefore means that none
        // is shown yet.
        var start = new ProcessStartInfo("xdotool", ["search", "--name", $"^{title}$"]) { UseShellExecute = false, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var search = Process.Start(start)!;
        var found = search.StandardOutput.ReadToEnd().Trim();
        search.WaitForExit();
        return found.Length > 0;
    }

    [WindowFact]
    public void WithoutAHomeTheGameSaysSoOnceAndLeavesNothingWhereItWasStarted()
    {
        // A fresh, empty working folder: anything the game wrote relative to where it was started
        // would show up here.
        var started = Directory.CreateDirectory(Path.Combine(window.Folder, "started-here")).FullName;

        // A relative HOME and an empty XDG_STATE_HOME must both count as no home. Joining file
        // names onto either would put files under the working folder, which the last check would
        // find.
        var result = RingshotProcess.Run(["--quit-after", "1"], new Dictionary<string, string?>
        {
            ["HOME"] = "relative/home",
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_DATA_HOME"] = null,
            ["XDG_STATE_HOME"] = "",
            ["RINGSHOT_SELFTEST_DRAW"] = null,
            [DeveloperScene.ShowcaseVariable] = null,
        }, underXvfb: !WindowEnvironment.HasDisplay, workingDirectory: started);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Single(result.ErrorLines, line => line == $"ringshot: {DesktopHost.NoHome}; play goes on, but nothing is saved");
        Assert.All(result.ErrorLines, line => Assert.StartsWith("ringshot: ", line));
        Assert.Empty(Directory.EnumerateFileSystemEntries(started));
    }

    [WindowFact]
    public void ADataFolderWithALineBreakInItsNameIsShownQuotedOnTheLog()
    {
        // The name holds a real line break, while the check below looks for a backslash followed
        // by n, the escaped form.
        var odd = Path.Combine(window.Folder, "line\nbreak");

        var result = window.Run(["--quit-after", "1", "--verbose", "--data-dir", odd]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains(result.ErrorLines, line => line.Contains("saved progress in \"", StringComparison.Ordinal) && line.Contains("line\\nbreak", StringComparison.Ordinal));
        // Written raw, the name would split the message and leave a line that begins with its
        // second half.
        Assert.DoesNotContain(result.ErrorLines, line => line.StartsWith("break", StringComparison.Ordinal));
    }

    [DrivenWindowFact]
    public void TheWindowShowsTheGamesIcon()
    {
        using var driven = new DrivenWindow();
        driven.Start("--quit-after", "30");
        driven.AwaitLine("first frame drawn");

        var icon = driven.WindowProperty("_NET_WM_ICON");

        Assert.Contains("Icon (64 x 64)", icon);
        Assert.Equal(0, driven.Close());
    }

    [Fact]
    public async Task WithoutRaylibsLibraryTheGameSaysOneLineAndExits1()
    {
        var built = Path.GetDirectoryName(ExecutableLocator.FindRingshotDll())!;
        var copy = Path.Combine(window.Folder, "without-raylib");
        // Only the files directly in the build folder are copied. Native libraries kept in
        // subfolders stay behind, which leaves the game complete except for raylib.
        foreach (var file in Directory.EnumerateFiles(built))
        {
            Directory.CreateDirectory(copy);
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(copy, "ringshot.dll"));
        start.ArgumentList.Add("--quit-after");
        start.ArgumentList.Add("1");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(window.Folder, "state");
        // Points the loader at the copy and replaces any inherited search path, through which a
        // raylib elsewhere could be found.
        start.Environment["LD_LIBRARY_PATH"] = copy;
        using var game = Process.Start(start)!;
        // Both streams are drained while the game runs; waiting for the exit first could hang on a
        // full pipe.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        var error = await errors;
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(game.ExitCode == 1, $"exit {game.ExitCode}\n{error}");
        Assert.Equal("", await output);
        // Assert.Single hands back the only line, so a stack trace or second message fails before
        // the wording is compared.
        Assert.StartsWith("ringshot: cannot load the raylib library: ", Assert.Single(lines));
    }

    private static string ReadShared(string path)
    {
        // The game still has its log open for writing while the test polls it, so the share mode
        // must allow for a writer.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
