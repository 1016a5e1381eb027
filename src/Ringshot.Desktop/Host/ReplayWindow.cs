using Raylib_cs;
using Ringshot.Autoplay;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Input;
using Ringshot.Desktop.Native;
using Ringshot.Desktop.Rendering;
using Ringshot.Desktop.Text;
using Ringshot.Desktop.Window;
using Ringshot.Engine.Log;
using Ringshot.Engine.Storage;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Shows a replay in a window of the size it was recorded in, at real speed, under a "REPLAY" line: each
/// recorded frame runs once its own time step has passed on the clock. Any key or click ends it; once the
/// recording is over its last frame stays a few seconds. Nothing is saved: the replay plays on a store in memory.
/// A replay whose level this build lacks throws <see cref="Replays.ReplayFormatException"/> before anything shows.
/// </summary>
public static class ReplayWindow
{
    public const string Caption = "REPLAY";
    private const double LingerSeconds = 3;

    /// <summary>The window's size now, which a replay watched in it is shown at.</summary>
    public static System.Numerics.Vector2 Size() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Far above any replay this game writes (an hour of frames), and below what would strain memory.</summary>
    private const int SizeLimit = 64 * 1024 * 1024;

    public static int Run(Replays.Replay replay, TextWriter errors)
    {
        // Heard from the start, so that a signal while the window opens ends the replay as soon as it runs.
        using var closeSignal = CloseSignal.Listen(_ => { });
        var display = DisplayCheck.Probe();
        if (!display.IsAvailable)
        {
            errors.WriteLine($"ringshot: cannot open a window: {display.Message}");
            return 1;
        }
        var recorded = replay.Frames.Count > 0 ? replay.Frames[0].Screen : new(1280, 720);
        var size = new WindowSize(
            Math.Clamp((int)recorded.X, WindowSize.Smallest.Width, WindowSize.Largest.Width),
            Math.Clamp((int)recorded.Y, WindowSize.Smallest.Height, WindowSize.Largest.Height));
        var window = new WindowKeeper(WindowSettings.Default, size, false, _ => { });
        if (window.Open(DesktopHost.Title + " - " + Caption, verbose: false) is { } problem)
        {
            errors.WriteLine($"ringshot: cannot open a window: {problem}");
            return 1;
        }
        try
        {
            using var fonts = FontSet.Load(DesktopHost.FontSizes);
            using var renderer = new SceneRenderer(fonts, _ => { });
            Watch(ReplayPlayback.Start(replay, GameScenes.CreateRegistry(), Size), renderer, closeSignal);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The replay in the file, or null after one line saying why it cannot be read.</summary>
    public static Replays.Replay? Load(string path, TextWriter errors)
    {
        var read = PlainFile.Read(path, SizeLimit);
        string? problem = read.Status switch
        {
            PlainFileStatus.Missing => "no such file",
            PlainFileStatus.Read => null,
            _ => read.Problem,
        };
        try
        {
            if (problem is null) return Replays.ReplayFormat.Read(read.Bytes);
        }
        catch (Replays.ReplayFormatException e)
        {
            problem = e.Message;
        }
        errors.WriteLine($"ringshot: replay: {Echo.Quote(path)}: {problem}");
        return null;
    }

    /// <summary>
    /// Runs the replay's frames against the clock and draws them until it is over, the watcher ends it, or the
    /// window is asked to close (by its close button or a signal).
    /// </summary>
    public static void Watch(ReplayPlayback playback, SceneRenderer renderer, CloseSignal closeSignal)
    {
        var input = new InputReader(_ => { });
        double owed = 0, lingered = 0;
        while (!Raylib.WindowShouldClose() && !closeSignal.Received)
        {
            if (input.Read().AnyActivity) break;
            double elapsed = Raylib.GetFrameTime();
            owed += elapsed;
            while (!playback.Done && owed >= playback.NextDelta)
            {
                owed -= playback.NextDelta;
                playback.StepNext();
            }
            if (playback.Done && (lingered += elapsed) > LingerSeconds) break;
            Raylib.BeginDrawing();
            renderer.Draw(playback.Engine);
            renderer.DrawCaption(Caption);
            Raylib.EndDrawing();
        }
    }
}
