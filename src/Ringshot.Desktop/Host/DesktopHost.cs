using System.Diagnostics;
using Raylib_cs;
using Ringshot.Desktop.Audio;
using Ringshot.Desktop.Capture;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Rendering;
using Ringshot.Desktop.Text;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Log;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The game in a raylib window: opens the saved progress, the ad settings and the window (its size and
/// full-screen state remembered in window.json in the settings folder), then runs frames (input, which the
/// <see cref="DemoPilot"/> makes while the demo plays, one engine step, drawing) until the window is closed,
/// the game quits or the time limit is reached; saves the last frame when asked and unloads everything.
/// A display must have been checked for first.
/// </summary>
public sealed class DesktopHost(HostOptions options, SceneRegistry scenes, string startScene, IReadOnlyDictionary<string, string?> environment)
{
    public const string Title = "Ringshot";
    public static readonly IReadOnlyList<int> FontSizes = [24, 32, 48, 64, 96, 128];

    private readonly DiagnosticLog log = new(options.Verbose ? Console.Error : null, Console.Error);
    private bool fullscreen;
    private bool fullscreenChosen;

    /// <summary>
    /// Runs the game; returns the exit code (1 when the last frame could not be saved as asked, or when
    /// another game holds the data folder).
    /// </summary>
    public int Run()
    {
        var dataDirectory = options.DataDir ?? PrefStore.DefaultDirectory();
        using var folderLock = DataFolderLock.Take(dataDirectory);
        if (folderLock is null)
        {
            Console.Error.WriteLine(DataFolderLock.Refusal(dataDirectory));
            return 1;
        }
        var settingsFile = new WindowSettingsFile(Path.Combine(AdSettings.DefaultConfigDirectory(environment), WindowSettings.FileName));
        var (saved, damaged) = settingsFile.Load(Console.Error);
        var prefs = OpenPrefs(dataDirectory);
        var adSettings = AdSettings.Load(null, environment, Console.Error);
        var fontFiles = Task.Run(FontLocator.Find);

        var size = options.Size ?? saved.Size;
        fullscreenChosen = saved.Fullscreen;
        fullscreen = options.Fullscreen || (options.Size is null && saved.Fullscreen);
        OpenWindow(size);
        _ = GameWarmup.Start();
        try
        {
            using var audioDevice = AudioDevice.Open();
            if (audioDevice.Warning is not null) Console.Error.WriteLine($"ringshot: {audioDevice.Warning}");
            using var audio = new RaylibAudio(audioDevice);
            using var fonts = FontSet.Load(fontFiles.Result, FontSizes);
            using var renderer = new SceneRenderer(fonts, log.Write);
            log.Write($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}; font {fontFiles.Result.Regular ?? "raylib's own"}; " +
                $"sound {(audioDevice.IsReady ? "on" : "off")}; light {(renderer.IsLit ? "on" : "off")}; saved progress in {dataDirectory}");

            var capture = new WindowCapture(dataDirectory, Console.Error);
            var engine = new Engine(new EngineServices
            {
                Registry = scenes,
                Prefs = prefs,
                Audio = audio,
                Capture = capture,
                Log = log,
                Seed = Random.Shared.Next(),
                Ads = new HouseAds(adSettings, scenes.HouseAdCards),
                AdSettings = adSettings,
                DataDirectory = dataDirectory,
                Watched = true,
            });
            engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            engine.StartScene(startScene);
            RunFrames(engine, renderer, audio, capture);

            var exitCode = SaveLastFrame();
            RememberWindow(settingsFile, saved, damaged);
            return exitCode;
        }
        finally
        {
            // The last progress saved before the game goes, whatever ended it.
            prefs.WaitForSaves();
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
            Console.Error.WriteLine($"ringshot: cannot use {directory} for saved progress ({e.Message}); play goes on, but nothing is saved");
            return PrefStore.InMemory();
        }
        return PrefStore.Open(directory, Console.Error);
    }

    private void OpenWindow(WindowSize size)
    {
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, Title);
        // Esc belongs to the game (back, pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private void RunFrames(Engine engine, SceneRenderer renderer, RaylibAudio audio, WindowCapture capture)
    {
        var input = new InputReader();
        var pilot = options.Demo ? new DemoPilot() : null;
        var clock = Stopwatch.StartNew();
        var scene = engine.ActiveScene;
        long frames = 0;
        while (true)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            var snapshot = input.Read();
            var frameTime = Raylib.GetFrameTime();
            engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (pilot is { Active: true })
            {
                snapshot = pilot.Next(engine, snapshot, frameTime);
                if (!pilot.Active) log.Write("demo over: the player has taken over");
            }
            engine.Step(frameTime, snapshot);
            if (!ReferenceEquals(scene, engine.ActiveScene))
            {
                scene = engine.ActiveScene;
                audio.ReleaseIdle();
                log.Write($"scene {scene?.Name} at {clock.Elapsed.TotalSeconds:F2} s");
            }

            Raylib.BeginDrawing();
            renderer.Draw(engine);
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

    private void ToggleFullscreen()
    {
        fullscreen = !fullscreen;
        fullscreenChosen = fullscreen;
        Raylib.ToggleBorderlessWindowed();
    }

    // What the player chose is remembered, not what the command line asked for this once: full screen as
    // last switched with F11, and the size the window had when it closed, unless it was full screen or set by --size.
    private void RememberWindow(WindowSettingsFile file, WindowSettings saved, bool damaged)
    {
        var size = saved.Size;
        if (!fullscreen && options.Size is null)
        {
            size = new WindowSize(
                Math.Clamp(Raylib.GetScreenWidth(), WindowSize.Smallest.Width, WindowSize.Largest.Width),
                Math.Clamp(Raylib.GetScreenHeight(), WindowSize.Smallest.Height, WindowSize.Largest.Height));
        }
        var now = new WindowSettings(size, fullscreenChosen);
        if (damaged || now != saved) file.Save(now, Console.Error);
    }
}
