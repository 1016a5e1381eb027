using System.Diagnostics;
using Raylib_cs;
using Ringshot.Desktop.Audio;
using Ringshot.Desktop.Capture;
using Ringshot.Desktop.Rendering;
using Ringshot.Desktop.Text;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Input;
using Ringshot.Platform.Log;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Autoplay;
using Ringshot.Replays;
using Ringshot.Scenes;
using Ringshot.Sounds;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The game in a raylib window: opens the saved progress, the ad settings and the window (its size, place,
/// monitor and full-screen state remembered in window.json in the settings folder), then runs frames
/// (input, which the <see cref="DemoPilot"/> makes while the demo plays, one engine step, drawing) until the
/// window is closed, the game quits or the time limit is reached; saves the last frame when asked and
/// unloads everything. The sound is muted while the game is paused or the window is in the background.
/// A demo plays on a store of its own; when the player takes over, the game starts again on the player's
/// saved progress, which the demo never touched. A display must have been checked for first.
/// </summary>
public sealed class DesktopHost(HostOptions options, SceneRegistry scenes, string startScene, IReadOnlyDictionary<string, string?> environment)
{
    public const string Title = "Ringshot";
    public const string DemoCaption = "DEMO - press any key";
    public const string NotSavingNotice = "Progress is not being saved: ";
    public static readonly IReadOnlyList<int> FontSizes = [24, 32, 48, 64, 96, 128];

    private readonly DiagnosticLog log = new(options.ShowsLog ? Console.Error : null, Console.Error, options.Trace);
    private WindowKeeper window = null!;
    private PrefStore? playerPrefs;

    /// <summary>
    /// Runs the game; returns the exit code (1 when the last frame could not be saved as asked, or when
    /// another game holds the data folder).
    /// </summary>
    public int Run()
    {
        var dataDirectory = options.DataDir ?? PrefStore.DefaultDirectory();
        // A demo holds the folder too: the player's game takes it over when the demo ends.
        using var folderLock = DataFolderLock.Take(dataDirectory, out var refusal);
        if (folderLock is null)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }
        var configDirectory = AdSettings.DefaultConfigDirectory(environment);
        var settingsFile = new WindowSettingsFile(Path.Combine(configDirectory, WindowSettings.FileName));
        var (saved, damaged) = settingsFile.Load(Console.Error);
        var playerSettingsFile = new PlayerSettingsFile(Path.Combine(configDirectory, PlayerSettingsFile.FileName));
        var playerSettings = playerSettingsFile.Load(Console.Error);
        // The demo's wins and gold go into a store that is thrown away with it.
        var prefs = options.Demo ? PrefStore.InMemory() : OpenPrefs(dataDirectory);
        if (!options.Demo) playerPrefs = prefs;
        var adSettings = AdSettings.Load(null, environment, Console.Error);
        var fontFiles = Task.Run(FontLocator.Find);

        window = new WindowKeeper(saved, options.Size, options.Fullscreen, log.Write);
        if (window.Open(Title, options.ShowsLog) is { } problem)
        {
            Console.Error.WriteLine($"ringshot: cannot open a window: {problem}");
            return 1;
        }
        _ = GameWarmup.Start();
        _ = Task.Run(GameSounds.Prepare);
        try
        {
            using var audioDevice = AudioDevice.Open();
            if (audioDevice.Warning is not null) Console.Error.WriteLine($"ringshot: {audioDevice.Warning}");
            using var audio = new RaylibAudio(audioDevice);
            using var fonts = FontSet.Load(fontFiles.Result, FontSizes);
            using var renderer = new SceneRenderer(fonts, log.Write);
            log.Write($"{window.Describe()}; font {fontFiles.Result.Regular ?? "raylib's own"}; " +
                $"sound {(audioDevice.IsReady ? "on" : "off")}; light {(renderer.IsLit ? "on" : "off")}; " +
                (options.Demo ? $"the demo plays on a store of its own; saved progress in {dataDirectory} is left alone" : $"saved progress in {dataDirectory}"));

            log.Write(PlayerSettingsFile.Describe(playerSettings));
            var frameSettings = new FrameSettings(playerSettings, playerSettingsFile, Console.Error);
            var capture = new WindowCapture(dataDirectory, Console.Error);
            Engine NewEngine(PrefStore store)
            {
                var engine = new Engine(new EngineServices
                {
                    Registry = scenes,
                    Prefs = store,
                    Audio = audio,
                    Capture = capture,
                    Log = log,
                    Settings = playerSettings,
                    Seed = Random.Shared.Next(),
                    AdSettings = adSettings,
                    DataDirectory = dataDirectory,
                    Watched = true,
                });
                engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                engine.StartScene(startScene);
                return engine;
            }
            RunFrames(NewEngine(prefs), () => NewEngine(playerPrefs = OpenPrefs(dataDirectory)), renderer, audio, capture, frameSettings);
            frameSettings.SaveWhenResting(0, closing: true);

            var exitCode = SaveLastFrame();
            window.Remember(settingsFile, damaged);
            log.Write($"closing: {window.Describe()}");
            return exitCode;
        }
        finally
        {
            // The last progress saved before the game goes, whatever ended it.
            playerPrefs?.WaitForSaves();
            Raylib.CloseWindow();
        }
    }

    // A folder that cannot even be made (it lies under a file, say) is reported once here, and play goes on in
    // memory; a folder that exists but refuses writes is the store's to report when it first saves.
    private static PrefStore OpenPrefs(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"ringshot: cannot use {Echo.QuotePath(directory)} for saved progress ({Echo.Reason(e.Message)}); play goes on, but nothing is saved");
            return PrefStore.Unsaved("the data folder cannot be made");
        }
        return PrefStore.Open(directory, Console.Error);
    }

    private void RunFrames(Engine engine, Func<Engine> playerEngine, SceneRenderer renderer, RaylibAudio audio, WindowCapture capture, FrameSettings frameSettings)
    {
        var input = new InputReader(log.Write);
        var pilot = options.Demo ? new DemoPilot() : null;
        var clock = Stopwatch.StartNew();
        var scene = engine.ActiveScene;
        var muted = false;
        var bannerShown = false;
        string? notice = null;
        long frames = 0;
        while (true)
        {
            frameSettings.Apply(clock.Elapsed.TotalSeconds);
            var snapshot = input.Read();
            if (input.FullscreenToggled || engine.FullscreenToggleRequested) window.ToggleFullscreen();
            engine.FullscreenToggleRequested = false;
            engine.Fullscreen = window.IsFullscreen;
            window.ReportChanges();
            var frameTime = Raylib.GetFrameTime();
            if (pilot is { Active: true })
            {
                var piloted = pilot.Next(engine, snapshot, frameTime);
                if (pilot.Active)
                {
                    snapshot = piloted;
                }
                else
                {
                    // The key or click that ended the demo only hands over: it does nothing in the player's game.
                    log.Write("demo over: the player has taken over, on the saved progress");
                    engine = playerEngine();
                    snapshot = new InputSnapshot { Pointer = snapshot.Pointer, Focused = snapshot.Focused };
                }
            }
            engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            engine.Step(frameTime, snapshot);
            if (engine.ReplayToWatch is { } replayFile)
            {
                // Level select's WATCH: the replay plays in this window, then the game goes on where it was.
                engine.ReplayToWatch = null;
                if (ReplayWindow.Load(replayFile, Console.Error) is { } replay)
                {
                    try
                    {
                        ReplayWindow.Watch(ReplayPlayback.Start(replay, GameScenes.CreateRegistry(), ReplayWindow.Size), renderer);
                    }
                    catch (ReplayFormatException e)
                    {
                        Console.Error.WriteLine($"ringshot: replay: {Echo.Quote(replayFile)}: {e.Message}");
                    }
                }
            }
            if (!ReferenceEquals(scene, engine.ActiveScene))
            {
                scene = engine.ActiveScene;
                audio.ReleaseIdle();
                log.Write($"scene {scene?.Name} at {clock.Elapsed.TotalSeconds:F2} s");
            }
            // Said on the log, so that whoever plays the window from outside knows when a click lands on the banner.
            var bannerNow = engine.Ads.VisibleBanner is not null;
            if (bannerNow != bannerShown)
            {
                bannerShown = bannerNow;
                log.Write(bannerShown ? "banner ad shown" : "banner ad gone");
            }
            var quiet = engine.Paused || !snapshot.Focused;
            if (quiet != muted)
            {
                muted = quiet;
                Raylib.SetMasterVolume(muted ? 0f : 1f);
                log.Write(muted ? "sound muted: the game is paused or the window is in the background" : "sound back on");
            }
            audio.Update();
            frameSettings.SaveWhenResting(clock.Elapsed.TotalSeconds);

            // While the player's progress is not being kept, the window says so until it is again.
            var noticeNow = pilot is not { Active: true } && playerPrefs?.Problem is { } problem ? NotSavingNotice + problem : null;
            if (noticeNow != notice)
            {
                notice = noticeNow;
                log.Write(notice is null ? "notice gone: progress is saved" : $"notice shown: {notice}");
            }

            Raylib.BeginDrawing();
            renderer.Draw(engine);
            if (pilot is { Active: true }) renderer.DrawCaption(DemoCaption);
            if (notice is not null) renderer.DrawNotice(notice);
            if (engine.Settings.ShowFps) renderer.DrawFrameRate(Raylib.GetFPS());
            Raylib.EndDrawing();
            capture.SaveRequested();

            if (++frames == 1) log.Write($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after start");
            if (Raylib.WindowShouldClose() || engine.QuitRequested) break;
            if (options.QuitAfterSeconds is { } limit && clock.Elapsed.TotalSeconds >= limit) break;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        log.Write($"{frames} frames in {seconds:F1} s ({frames / Math.Max(seconds, 1e-9):F0} fps); last frame {renderer.Stats}; " +
            $"peak memory {(PeakMemory.Read() is { } peak ? $"{peak / (1024 * 1024)} MB" : "unknown")}");
    }

    private int SaveLastFrame()
    {
        if (options.CapturePath is not { } path) return 0;
        var result = FrameCapture.SaveScreen(path);
        if (result.Succeeded) return 0;
        Console.Error.WriteLine($"ringshot: {result.Message}");
        return 1;
    }
}
