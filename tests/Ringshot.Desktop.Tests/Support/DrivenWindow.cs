using System.Collections.Concurrent;
using System.Diagnostics;
using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// The built game in a window of its own X server (an Xvfb started for it, never the user's desktop),
/// played from outside as a person would with xdotool: clicks, keys, focus. Its --verbose log is read as
/// it comes, so a test can wait for what the game says it did. Settings and data live in a temporary home.
/// </summary>
public sealed class DrivenWindow : IDisposable
{
    public const string SkipReason = "driving a window needs Xvfb and xdotool (set RINGSHOT_REQUIRE_WINDOW=1 to fail instead of skipping)";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process xvfb;
    private readonly string display;
    private readonly ConcurrentQueue<string> lines = new();
    private Process? game;

    public DrivenWindow()
    {
        if (!CanRun) Assert.Fail($"RINGSHOT_REQUIRE_WINDOW=1, but {SkipReason}");
        (xvfb, display) = StartXvfb();
    }

    public static bool CanRun => OnPath("Xvfb") && OnPath("xdotool");

    public string Folder { get; } = Directory.CreateTempSubdirectory("ringshot-driven-").FullName;

    public string ConfigFolder => Path.Combine(Folder, "config", "ringshot");

    public string DataFolder => Path.Combine(Folder, "data", "ringshot");

    /// <summary>Everything the game has written on stderr so far.</summary>
    public string Log => string.Join('\n', lines);

    /// <summary>Starts the game with --verbose and these arguments; ads load at once.</summary>
    public void Start(params string[] arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(ExecutableLocator.FindRingshotDll());
        start.ArgumentList.Add("--verbose");
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(Folder, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Folder, "data");
        start.Environment["RINGSHOT_ADS_LOAD_SECONDS"] = "0";
        start.Environment.Remove("RINGSHOT_SELFTEST_DRAW");
        start.Environment.Remove(DeveloperScene.ShowcaseVariable);
        start.Environment.Remove(DeveloperScene.StressTreesVariable);
        game = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        game.OutputDataReceived += (_, e) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
    }

    /// <summary>Waits until the game has written a line containing the text; fails the test with the log if it does not.</summary>
    public void AwaitLine(string text)
    {
        var clock = Stopwatch.StartNew();
        while (!lines.Any(line => line.Contains(text, StringComparison.Ordinal)))
        {
            if (clock.Elapsed > Patience || game is { HasExited: true } && !lines.Any(line => line.Contains(text, StringComparison.Ordinal)))
                Assert.Fail($"the game never said \"{text}\"; it said:\n{Log}");
            Thread.Sleep(20);
        }
    }

    public bool Said(string text) => lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs xdotool on the game's display, e.g. "mousemove 640 300 mousedown 1 mouseup 1".</summary>
    public void Xdo(string commands)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var word in commands.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(word);
        start.Environment["DISPLAY"] = display;
        using var xdotool = Process.Start(start)!;
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {commands}: {xdotool.StandardError.ReadToEnd()}");
    }

    /// <summary>Gives the keyboard focus to the X server's root window, as clicking another program would take it from the game.</summary>
    public void FocusElsewhere()
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var word in new[] { "search", "--maxdepth", "0", "--name", "" }) start.ArgumentList.Add(word);
        start.Environment["DISPLAY"] = display;
        using var search = Process.Start(start)!;
        var root = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
        search.WaitForExit();
        Xdo($"windowfocus {root}");
    }

    /// <summary>Gives the focus back to the game's window.</summary>
    public void FocusGame() => Xdo("search --name Ringshot windowfocus");

    /// <summary>Waits for the game to close by itself (--quit-after) and returns its exit code.</summary>
    public int AwaitExit()
    {
        if (game is null) throw new InvalidOperationException("the game was not started");
        if (!game.WaitForExit(Patience)) Assert.Fail($"the game did not close; it said:\n{Log}");
        game.WaitForExit();
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (game is { HasExited: false }) game.Kill(entireProcessTree: true);
        game?.Dispose();
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    // A display number nobody uses: its socket is free, and Xvfb takes it (another may win the race; try the next).
    private static (Process, string) StartXvfb()
    {
        for (int number = 140 + Random.Shared.Next(400); ; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var word in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(word);
            var server = Process.Start(start)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}")) return (server, $":{number}");
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
