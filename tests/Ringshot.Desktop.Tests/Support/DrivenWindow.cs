using System.Diagnostics;
using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// The built game in a window of its own X server (an Xvfb started for it, never the user's desktop),
/// played from outside as a person would with xdotool: clicks, keys, focus, and closing the window. Its
/// --verbose log is read as it comes, so a test waits for what the game says it did, never for a time: a
/// loaded machine may take seconds over what takes a frame on an idle one. Settings and data live in a
/// temporary home.
/// </summary>
public sealed class DrivenWindow : IDisposable
{
    public const string SkipReason = "driving a window needs Xvfb, xdotool and xprop (set RINGSHOT_REQUIRE_WINDOW=1 to fail instead of skipping)";

    // Guards against a hang only; on an idle machine each wait takes a fraction of a second.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly XvfbServer xvfb;
    private readonly List<string> lines = [];
    private Process? game;

    public DrivenWindow()
    {
        if (!CanRun) Assert.Fail($"RINGSHOT_REQUIRE_WINDOW=1, but {SkipReason}");
        xvfb = new XvfbServer();
    }

    public static bool CanRun => WindowEnvironment.HasXvfb && WindowEnvironment.OnPath("xdotool") && WindowEnvironment.OnPath("xprop");

    public string Folder { get; } = Directory.CreateTempSubdirectory("ringshot-driven-").FullName;

    public string ConfigFolder => Path.Combine(Folder, "config", "ringshot");

    public string DataFolder => Path.Combine(Folder, "data", "ringshot");

    /// <summary>Everything the game has written on stderr so far.</summary>
    public string Log
    {
        get
        {
            lock (lines) return string.Join('\n', lines);
        }
    }

    /// <summary>How many lines the game has written so far: a line awaited after this mark is a new one.</summary>
    public int Mark
    {
        get
        {
            lock (lines) return lines.Count;
        }
    }

    /// <summary>Starts the game with --verbose and these arguments; ads load at once.</summary>
    public void Start(params string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(ExecutableLocator.FindRingshotDll());
        start.ArgumentList.Add("--verbose");
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = xvfb.Display;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Folder, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Folder, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(Folder, "state");
        start.Environment["RINGSHOT_ADS_LOAD_SECONDS"] = "0";
        start.Environment.Remove("RINGSHOT_SELFTEST_DRAW");
        start.Environment.Remove(DeveloperScene.ShowcaseVariable);
        start.Environment.Remove(DeveloperScene.StressTreesVariable);
        game = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
        };
        game.OutputDataReceived += (_, e) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
    }

    /// <summary>
    /// Waits until the game has written a line containing the text (after the first <paramref name="since"/>
    /// lines) and returns the mark just after that line; fails the test with the log if it never comes.
    /// </summary>
    public int AwaitLine(string text, int since = 0)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            if (Find(text, since) is int at) return at + 1;
            // Once the game has gone, its last lines are in: the text is not coming.
            var gone = game is { HasExited: true };
            if (gone) game!.WaitForExit();
            if ((gone || clock.Elapsed > Patience) && Find(text, since) is null)
                Assert.Fail($"the game never said \"{text}\"{(since > 0 ? $" after line {since}" : "")}; it said:\n{Log}");
            Thread.Sleep(20);
        }
    }

    public bool Said(string text, int since = 0) => Find(text, since) is not null;

    private int? Find(string text, int since)
    {
        lock (lines)
        {
            for (var i = since; i < lines.Count; i++)
                if (lines[i].Contains(text, StringComparison.Ordinal)) return i;
            return null;
        }
    }

    /// <summary>Presses a key (xdotool's name for it) and waits for the line that shows the game has handled it.</summary>
    public void Press(string key, string awaited)
    {
        var mark = Mark;
        Xdo($"key {key}");
        AwaitLine(awaited, mark);
    }

    /// <summary>Runs xdotool on the game's display, e.g. "mousemove 640 300 mousedown 1 mouseup 1".</summary>
    public void Xdo(string commands)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var word in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(word);
        start.Environment["DISPLAY"] = xvfb.Display;
        using var xdotool = Process.Start(start)!;
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {commands}: {xdotool.StandardError.ReadToEnd()}");
    }

    /// <summary>A property of the game's window as xprop prints it, e.g. "_NET_WM_ICON".</summary>
    public string WindowProperty(string name)
    {
        var start = new ProcessStartInfo("xprop") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var word in new[] { "-id", GameWindow(), name }) start.ArgumentList.Add(word);
        start.Environment["DISPLAY"] = xvfb.Display;
        using var xprop = Process.Start(start)!;
        var output = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        Assert.True(xprop.ExitCode == 0, $"xprop {name}: {xprop.StandardError.ReadToEnd()}");
        return output;
    }

    /// <summary>Gives the keyboard focus to the X server's root window, as clicking another program would take it from the game.</summary>
    public void FocusElsewhere() => Xdo($"windowfocus {Search("--maxdepth", "0", "--name", "").First()}");

    /// <summary>Gives the focus back to the game's window.</summary>
    public void FocusGame() => Xdo($"windowfocus {GameWindow()}");

    /// <summary>Closes the game's window as the close button of a desktop would, and returns the game's exit code once it has gone.</summary>
    public int Close()
    {
        if (game is null) throw new InvalidOperationException("the game was not started");
        CloseRequest.Send(xvfb.Display, long.Parse(GameWindow(), System.Globalization.CultureInfo.InvariantCulture));
        if (!game.WaitForExit(Patience)) Assert.Fail($"the game did not close; it said:\n{Log}");
        game.WaitForExit();
        return game.ExitCode;
    }

    private string GameWindow()
    {
        var found = Search("--name", $"^{DesktopHost.Title}$");
        return found.Length == 1 ? found[0] : throw new InvalidOperationException($"{found.Length} windows are called {DesktopHost.Title} on {xvfb.Display}");
    }

    // The ids of the windows that xdotool's search finds on the game's display.
    private string[] Search(params string[] terms)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("search");
        foreach (var term in terms) start.ArgumentList.Add(term);
        start.Environment["DISPLAY"] = xvfb.Display;
        using var search = Process.Start(start)!;
        var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit();
        return found;
    }

    public void Dispose()
    {
        if (game is { HasExited: false }) game.Kill(entireProcessTree: true);
        game?.Dispose();
        xvfb.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
