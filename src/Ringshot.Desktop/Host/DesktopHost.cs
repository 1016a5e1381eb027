using System.Diagnostics;
using Raylib_cs;
using Ringshot.Desktop.Audio;
using Ringshot.Desktop.Capture;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Input;
using Ringshot.Desktop.Logging;
using Ringshot.Desktop.Native;
using Ringshot.Desktop.Rendering;
using Ringshot.Desktop.Text;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Input;
using Ringshot.Engine.Log;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Settings;
using Ringshot.Engine.Storage;
using Ringshot.Autoplay;
using Ringshot.Desktop.Window;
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
/// saved progress, which the demo never touched. A display must have been checked for first. The diagnostic
/// log goes to <paramref name="diagnostics"/>: the run's log file and, when it shows, the error stream; null for nowhere.
/// </summary>
public sealed class DesktopHost(WindowCommand options, TextWriter? diagnostics, SceneRegistry scenes, string startScene, IReadOnlyDictionary<string, string?> environment)
{
    public const string Title = "Ringshot";
    public const string DemoCaption = "DEMO - press any key";
    public const string NotSavingNotice = "Progress is not being saved: ";
    public static readonly IReadOnlyList<int> FontSizes = [24, 32, 48, 64, 96, 128];

    /// <summary>Said, with what follows from it, when the system names no folder of the user's to keep things in.</summary>
    public const string NoHome = "no home folder to keep saved progress and settings in (HOME is not an absolute path)";

    private readonly DiagnosticLog log = new(diagnostics, Console.Error, options.Trace);
    private readonly UserFolders folders = UserFolders.ForThisProcess();
    private WindowKeeper window = null!;
    private PrefStore? playerPrefs;

    /// <summary>
    /// Runs the game; returns the exit code (1 when the last frame could not be saved as asked, or when
    /// another game holds the data folder).
    /// </summary>
    public int Run()
    {
        // The glyphs are rasterised while the folders are read and the window opens; only their textures wait for the window.
        var fontAtlases = Task.Run(() => FontAtlases.Rasterise(FontSizes));
        var dataDirectory = options.DataDir ?? folders.Data;
        if (dataDirectory is null) Console.Error.WriteLine($"ringshot: {NoHome}; play goes on, but nothing is saved");
        // A demo holds the folder too: the player's game takes it over when the demo ends.
        var refusal = "";
        using var folderLock = dataDirectory is null ? null : DataFolderLock.Take(dataDirectory, out refusal);
        if (dataDirectory is not null && folderLock is null)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }
        var settingsFile = folders.Config is null ? null : new WindowSettingsFile(Path.Combine(folders.Config, WindowSettings.FileName));
        var (saved, damaged) = settingsFile?.Load(Console.Error) ?? (WindowSettings.Default, false);
        var playerSettingsFile = folders.Config is null ? null : new PlayerSettingsFile(Path.Combine(folders.Config, PlayerSettingsFile.FileName));
        var playerSettings = playerSettingsFile?.Load(Console.Error) ?? new PlayerSettings();
        // The demo's wins and gold go into a store that is thrown away with it.
        var prefs = options.Demo ? PrefStore.InMemory() : dataDirectory is null ? PrefStore.Unsaved(NoHome) : OpenPrefs(dataDirectory);
        if (!options.Demo) playerPrefs = prefs;
        var adSettings = AdSettings.Load(folders.Config, environment, Console.Error);

        window = new WindowKeeper(saved, options.Size, options.Fullscreen, log.Write);
        if (window.Open(Title, options.ShowsLog) is { } problem)
        {
            Console.Error.WriteLine($"ringshot: cannot open a window: {problem}");
            return 1;
        }
        RaylibTrace.Resume();
        if (WindowIcon.Set() is { } iconProblem) log.Write($"window icon: {iconProblem}");
        _ = GameWarmup.Start();
        _ = Task.Run(GameSounds.Prepare);
        try
        {
            LogWithout("GL flush", GpuFlush.Bind(), GpuFlush.Fallback);
            using var audioDevice = AudioDevice.Open();
            LogWithout("ALSA silencer", audioDevice.Unsilenced, AlsaSilencer.Fallback);
            if (audioDevice.Warning is not null) Console.Error.WriteLine($"ringshot: {audioDevice.Warning}");
            using var audio = new RaylibAudio(audioDevice);
            using var fonts = fontAtlases.GetAwaiter().GetResult().Upload();
            using var renderer = new SceneRenderer(fonts, log.Write);
            var savedIn = dataDirectory is null ? "memory only" : Echo.QuotePath(dataDirectory);
            log.Write($"{window.Describe()}; font {(fonts.HasGameFont ? "DejaVu Sans" : "raylib's own")}; " +
                $"sound {(audioDevice.IsReady ? "on" : "off")}; light {(renderer.IsLit ? "on" : "off")}; " +
                (options.Demo ? $"the demo plays on a store of its own; saved progress in {savedIn} is left alone" : $"saved progress in {savedIn}"));

            log.Write(PlayerSettingsFile.Describe(playerSettings));
            var frameSettings = new FrameSettings(playerSettings, playerSettingsFile, Console.Error);
            // Without a data folder, screenshots go to the system's temporary folder, never to wherever the game was started.
            var pictures = dataDirectory ?? Path.Combine(Path.GetTempPath(), UserFolders.Name);
            var capture = new WindowCapture(pictures, Console.Error);
            GameEngine NewEngine(PrefStore store)
            {
                var engine = new GameEngine(new EngineServices
                {
                    Registry = scenes,
                    Prefs = store,
                    Audio = audio,
                    Capture = capture,
                    Log = log,
                    Settings = playerSettings,
                    Seed = Random.Shared.Next(),
                    AdSettings = adSettings,
                    DataDirectory = pictures,
                    Watched = true,
                });
                engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                engine.StartScene(startScene);
                return engine;
            }
            RunFrames(NewEngine(prefs), () => NewEngine(playerPrefs = dataDirectory is null ? PrefStore.Unsaved(NoHome) : OpenPrefs(dataDirectory)), renderer, audio, capture, frameSettings);
            frameSettings.SaveWhenResting(0, closing: true);

            var exitCode = SaveLastFrame();
            if (settingsFile is not null) window.Remember(settingsFile, damaged);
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

    private void LogWithout(string aid, string? problem, string fallback)
    {
        if (NativeAids.Without(aid, problem, fallback) is { } line) log.Write(line);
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

    private void RunFrames(GameEngine engine, Func<GameEngine> playerEngine, SceneRenderer renderer, RaylibAudio audio, WindowCapture capture, FrameSettings frameSettings)
    {
        var input = new InputReader(log.Write);
        var pilot = options.Demo ? new DemoPilot() : null;
        // Asked to stop by the system (a kill, Ctrl+C, the terminal closing): the game closes as it does when its window is closed.
        using var closeSignal = CloseSignal.Listen(log.Write);
        var clock = Stopwatch.StartNew();
        var scene = engine.ActiveScene;
        var muted = false;
        var bannerShown = false;
        string? unsaved = null, notice = null;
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
                        ReplayWindow.Watch(ReplayPlayback.Start(replay, GameScenes.CreateRegistry(), ReplayWindow.Size), renderer, closeSignal);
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
            var unsavedNow = pilot is not { Active: true } ? playerPrefs?.Problem : null;
            if (unsavedNow != unsaved)
            {
                unsaved = unsavedNow;
                notice = unsaved is null ? null : NotSavingNotice + unsaved;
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
            if (Raylib.WindowShouldClose() || engine.QuitRequested || closeSignal.Received) break;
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
