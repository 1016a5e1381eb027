using System.Diagnostics;
using Raylib_cs;
using Ringshot.Autoplay;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Rendering;
using Ringshot.LevelPlay;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// The three parts of a window bench in an open window: first an empty scene (the engine steps a scene
/// with nothing in it, the frame is cleared and presented), then the level, opened from the start-up scene
/// as <c>--level</c> opens it and played by the autoplayer through the input path, then the renderer's
/// floor (<see cref="RendererFloor"/>) for the triangles and draw calls the level's frames drew. Each part
/// runs some frames unmeasured first, so the figures are of the steady game and not of first compilation
/// or uploads.
/// </summary>
public sealed class BenchSession(SceneRenderer renderer, int level, int frames)
{
    public const int WarmUpFrames = 30;
    public const double LoadLimitSeconds = 30;
    private const string EmptyScene = "bench_empty";

    private readonly Stopwatch clock = new();
    private double lastPresent;
    private long floorTriangles;
    private long floorDrawCalls;

    /// <summary>Runs the three parts; null when the level's play scene did not open in time.</summary>
    public BenchReport? Measure()
    {
        var registry = GameScenes.CreateRegistry(new GameOptions(StartLevel: level))
            .Add(EmptyScene, _ => new Scene(EmptyScene) { Environment = { DrawWorld = false } })
            .Add(RendererFloor.SceneName, _ => RendererFloor.Build(floorTriangles, floorDrawCalls));
        var engine = new GameEngine(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Watched = true });
        engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        clock.Start();
        // As in the game, whose warm-up is long done by the time a level is played; done before the empty
        // frame too, whose baseline would otherwise share the cores with the compiling threads.
        GameWarmup.Start().Wait();

        engine.StartScene(EmptyScene);
        var empty = new FrameTimes();
        for (int i = 0; i < WarmUpFrames + frames; i++)
        {
            engine.Step(Raylib.GetFrameTime(), InputSnapshot.Empty);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            Present(i < WarmUpFrames ? null : empty);
        }

        engine.StartScene(SceneNames.Startup);
        if (!OpenLevel(engine)) return null;

        var pilot = new DemoPilot(endPanelSeconds: double.PositiveInfinity);
        var levelFrames = new FrameTimes(frames);
        var phases = new FramePhases(frames);
        var drawCalls = new List<long>(frames);
        var triangles = new List<long>(frames);
        var play = default(GcTally);
        for (int i = 0; i < WarmUpFrames + frames; i++)
        {
            if (i == WarmUpFrames) play = GcTally.Now();
            bool measured = i >= WarmUpFrames;
            var frameTime = Raylib.GetFrameTime();
            phases.Begin();
            var input = pilot.Next(engine, InputSnapshot.Empty, frameTime);
            phases.End(measured);
            engine.Step(frameTime, input);
            phases.End(measured);
            Raylib.BeginDrawing();
            renderer.Gather(engine);
            phases.End(measured);
            renderer.DrawWorld(engine);
            phases.End(measured);
            renderer.DrawUi(engine);
            phases.End(measured);
            Raylib.EndDrawing();
            phases.End(measured);
            Present(measured ? levelFrames : null);
            if (!measured) continue;
            drawCalls.Add(renderer.Stats.DrawCalls);
            triangles.Add(renderer.Stats.Triangles);
        }
        play = GcTally.Now() - play;
        floorDrawCalls = Median(drawCalls);
        floorTriangles = Median(triangles);
        var floor = MeasureFloor(engine);
        return new BenchReport(level, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), empty, levelFrames, phases,
            floorDrawCalls, floorTriangles, play, PeakMemory.Read() / (1024.0 * 1024.0), floor);
    }

    private FloorFigures MeasureFloor(GameEngine engine)
    {
        engine.StartScene(RendererFloor.SceneName);
        var floorFrames = new FrameTimes(frames);
        for (int i = 0; i < WarmUpFrames + frames; i++)
        {
            engine.Step(Raylib.GetFrameTime(), InputSnapshot.Empty);
            Draw(engine);
            Present(i < WarmUpFrames ? null : floorFrames);
        }
        return new FloorFigures(floorFrames, renderer.Stats.DrawCalls, renderer.Stats.Triangles);
    }

    // Frames are drawn while the level loads behind the loading panel, as in the game.
    private bool OpenLevel(GameEngine engine)
    {
        var limit = clock.Elapsed.TotalSeconds + LoadLimitSeconds;
        while (engine.ActiveScene is not { } scene || scene.ComponentsOf<LevelManager>().Count == 0)
        {
            if (clock.Elapsed.TotalSeconds > limit) return false;
            engine.Step(Raylib.GetFrameTime(), InputSnapshot.Empty);
            Draw(engine);
        }
        return true;
    }

    private void Draw(GameEngine engine)
    {
        Raylib.BeginDrawing();
        renderer.Draw(engine);
        Raylib.EndDrawing();
    }

    // The time since the last frame was presented goes to the figures unless they are null.
    private void Present(FrameTimes? figures)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        figures?.Add(now - lastPresent);
        lastPresent = now;
    }

    private static long Median(List<long> values)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[(values.Count - 1) / 2];
    }
}
