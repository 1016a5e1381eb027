using System.Diagnostics;
using System.Globalization;
using Ringshot.LevelPlay;
using Ringshot.Menus;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Engine.Timing;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Autoplay;

/// <summary>
/// Plays levels headless, one after another: each is loaded through the scene loader, played by the
/// autoplayer through the input path until its end panel shows, and reported in one line once its progress
/// is saved (or once it is known that it could not be), while the next levels play on. The span may be played several rounds over
/// in one process, each round closed by a line with the peak memory so far, so that growth shows.
/// </summary>
public static class AutoplayRun
{
    public const int AllWon = 0;
    public const int Failure = 1;
    public const int SomeLost = 3;

    /// <summary>A level that has not ended after this much game time is a fault, not a loss.</summary>
    private const double MaxLevelSeconds = 600;

    /// <summary>Frames a level's scene may take to open before it counts as never loading.</summary>
    private const int MaxLoadFrames = 600;

    public static int Run(AutoplayOptions options, TextWriter output, TextWriter errors) => Run(options, output, errors, () => new AutoPlayer());

    /// <summary>Plays with autoplayers of the caller's making (another set of shot predictors).</summary>
    public static int Run(AutoplayOptions options, TextWriter output, TextWriter errors, Func<AutoPlayer> newPlayer)
    {
        string? temporary = null;
        string directory = options.DataDirectory ?? (temporary = Directory.CreateTempSubdirectory("ringshot-autoplay-").FullName);
        try
        {
            using var folderLock = DataFolderLock.Take(directory, out var refusal);
            if (folderLock is null)
            {
                errors.WriteLine(refusal);
                return Failure;
            }
            // A temporary folder goes with the run: its saves are written as the game writes them, but not
            // flushed to disk, which would keep nothing the run does not delete itself.
            var prefs = temporary is null ? PrefStore.Open(directory, errors) : PrefStore.OpenScratch(directory, errors);
            try
            {
                return PlayRounds(options, prefs, output, newPlayer);
            }
            finally
            {
                // A run cut short by a fault may have a save still on its way: it lands before the folder is
                // let go of, or removed with the rest of a temporary one.
                prefs.WaitForSaves();
            }
        }
        catch (AutoplayException e)
        {
            errors.WriteLine($"ringshot: autoplay: {e.Message}");
            return Failure;
        }
        finally
        {
            if (temporary is not null) Directory.Delete(temporary, recursive: true);
        }
    }

    private static int PlayRounds(AutoplayOptions options, PrefStore prefs, TextWriter output, Func<AutoPlayer> newPlayer)
    {
        // Start-up: the game's code compiled on half the cores while the landscapes of the span's worlds are
        // prepared on the others and the main menu is built; then play, which never waits for a landscape.
        var startup = Stopwatch.StartNew();
        var warmup = MethodWarmup.Start(GameCode.Types(), Math.Max(1, Environment.ProcessorCount / 2));
        var services = new SceneServices(GameOptions.Default);
        var worlds = WorldsOf(options.First, options.Last);
        foreach (var world in worlds) services.Landscapes.Hold(world);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(services), Prefs = prefs, Seed = options.Seed });
        host.Start(SceneNames.MainMenu);
        warmup.Wait();
        foreach (var world in worlds) services.Landscapes.LandscapeOf(world);
        double startupSeconds = startup.Elapsed.TotalSeconds;
        // A level is reported only once its progress is saved, or known to be lost.
        var reports = new LevelReports(prefs, output, options.Json);
        var wall = Stopwatch.StartNew();
        try
        {
            for (int round = 1; round <= options.Repeat; round++)
            {
                for (int level = options.First; level <= options.Last; level++) reports.Played(Play(host, level, newPlayer()));
                if (options.Repeat > 1)
                {
                    reports.ReportAll();
                    output.WriteLine(RoundLine(round, options.Repeat, options.PeakMemory?.Invoke(), options.Json));
                    output.Flush();
                }
            }
        }
        finally
        {
            // A fault ends the run after the lines of the levels it played.
            reports.ReportAll();
        }
        double wallSeconds = Math.Max(wall.Elapsed.TotalSeconds, 1e-6);
        output.WriteLine(Summary(reports.Won, reports.Lost, reports.Unsaved, reports.GameSeconds, wallSeconds, startupSeconds, options.Json));
        output.Flush();
        return reports.Unsaved > 0 ? Failure : reports.Lost == 0 ? AllWon : SomeLost;
    }

    /// <summary>Loads the level as a level button would, then lets the autoplayer play it to its end panel.</summary>
    public static LevelOutcome Play(HeadlessHost host, int level, AutoPlayer player)
    {
        var world = WorldCatalogue.OfLevel(level)
            ?? throw new AutoplayException($"level {level} is not in a world of this build");
        var loader = host.Scene.ComponentsOf<loading_screen>().FirstOrDefault()
            ?? throw new AutoplayException($"scene \"{host.Scene.Name}\" has no scene loader");
        var before = host.Scene;
        loader.level_loader(level);
        for (int frame = 0; host.Scene == before; frame++)
        {
            if (frame == MaxLoadFrames) throw new AutoplayException($"level {level} did not open");
            host.Engine.WaitForBuilds();
            host.Step();
        }
        if (host.Scene.Name != world.SceneName) throw new AutoplayException($"level {level} opened \"{host.Scene.Name}\"");

        var gm = host.Scene.ComponentsOf<LevelManager>().Single();
        bool declined = false;
        int maxFrames = (int)Math.Ceiling(MaxLevelSeconds / host.FrameTime);
        for (int frame = 0; ; frame++)
        {
            if (frame == maxFrames || host.Engine.Time.SceneTime > MaxLevelSeconds)
                throw new AutoplayException($"level {level} did not end in {MaxLevelSeconds} game seconds");
            var input = player.Decide(host.Scene, host.FrameTime);
            if (player.CannotForesee) throw new AutoplayException($"level {level}: the autoplayer cannot foresee where a shot would fly");
            if (input.LevelOver) break;
            if (input.Tap is { } button)
            {
                declined = true;
                host.ClickButton(button.Name);
            }
            else
            {
                if (input.Fire) host.PressKey(Key.A);
                host.Step();
            }
        }
        // The autoplayer declines every continue offer, so a level whose end came without one was won.
        bool wonNow = !declined && host.Engine.Prefs.Get(PrefKeys.Completed(level)) == 1;
        return new LevelOutcome(level, wonNow, Math.Max(0, gm.heart_number), player.ShotsFired, host.Engine.Time.SceneTime, host.Engine.Prefs.Get(PrefKeys.GoldPoint));
    }

    private static List<World> WorldsOf(int first, int last) =>
        [.. Enumerable.Range(first, last - first + 1).Select(WorldCatalogue.OfLevel).OfType<World>().Distinct()];

    /// <summary>The close of one round of a repeated run: the peak memory of the process so far.</summary>
    private static string RoundLine(int round, int rounds, long? peakBytes, bool json)
    {
        var inv = CultureInfo.InvariantCulture;
        string megabytes = peakBytes is long bytes ? (bytes / (1024.0 * 1024.0)).ToString("F1", inv) : "null";
        return json
            ? string.Create(inv, $"{{\"round\":{round},\"rounds\":{rounds},\"peak_memory_mb\":{megabytes}}}")
            : string.Create(inv, $"round {round} of {rounds}: peak memory {(peakBytes is null ? "unknown" : megabytes + " MB")}");
    }

    /// <summary>The play's speed is game time over the wall time of play; the start-up before it is given on its own.</summary>
    private static string Summary(int won, int lost, int unsaved, double gameSeconds, double wallSeconds, double startupSeconds, bool json)
    {
        var inv = CultureInfo.InvariantCulture;
        double speed = gameSeconds / wallSeconds;
        return json
            ? string.Create(inv, $"{{\"summary\":true,\"levels\":{won + lost},\"won\":{won},\"lost\":{lost},\"unsaved\":{unsaved},\"game_seconds\":{gameSeconds:F2},\"wall_seconds\":{wallSeconds:F3},\"speed\":{speed:F0},\"startup_seconds\":{startupSeconds:F3}}}")
            : string.Create(inv, $"{won + lost} levels: {won} won, {lost} lost{(unsaved > 0 ? $", progress of {unsaved} not saved" : "")}; {gameSeconds:F1} game seconds in {wallSeconds:F2} s ({speed:F0}x real time), after {startupSeconds:F2} s of start-up");
    }
}
