using System.Diagnostics;
using Raylib_cs;
using Ringshot.Autoplay;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Rendering;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// <c>ringshot bench --minutes M</c>: the demo as <c>--demo</c> plays it, from the start-up scene on through
/// the levels and worlds, for M minutes in the bench's window, every frame timed from one presented frame to
/// the next, level changes included. Each frame over a 60 Hz refresh is kept with what happened in it: a
/// scene that began, a collection.
/// </summary>
public sealed class DemoBench(SceneRenderer renderer, double minutes)
{
    /// <summary>How many of the worst frames the report names.</summary>
    public const int WorstShown = 10;

    public DemoBenchReport Run()
    {
        var engine = new Engine(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = PrefStore.InMemory(), Seed = 1, Watched = true });
        engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The warm-up done first, as it is long done by the time the game has played a level or two.
        GameWarmup.Start().Wait();
        engine.StartScene(GameScenes.Startup);

        var pilot = new DemoPilot();
        var frames = new FrameTimes((int)Math.Min(minutes * 60 * 240, 1 << 22));
        var hitches = new List<Hitch>();
        var clock = Stopwatch.StartNew();
        var start = GcTally.Now();
        var before = start;
        double lastPresent = 0;
        var scene = engine.ActiveScene;
        while (clock.Elapsed.TotalMinutes < minutes && !engine.QuitRequested)
        {
            var frameTime = Raylib.GetFrameTime();
            engine.Step(frameTime, pilot.Next(engine, InputSnapshot.Empty, frameTime));
            Raylib.BeginDrawing();
            renderer.Draw(engine);
            Raylib.EndDrawing();

            double now = clock.Elapsed.TotalMilliseconds;
            double ms = now - lastPresent;
            lastPresent = now;
            frames.Add(ms);
            var after = GcTally.Now();
            bool began = !ReferenceEquals(scene, engine.ActiveScene);
            scene = engine.ActiveScene;
            if (ms > BenchReport.FrameBudgetMs) hitches.Add(new Hitch(now / 1000, ms, scene?.Name ?? "no scene", Cause(began, after - before)));
            before = after;
        }
        var run = GcTally.Now() - start;
        var worst = hitches.OrderByDescending(h => h.Milliseconds).Take(WorstShown).ToList();
        return new DemoBenchReport(minutes, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Prefs.Get(PrefKeys.Level), frames, worst, run,
            PeakMemory.Read() / (1024.0 * 1024.0), PeakMemory.Resident() / (1024.0 * 1024.0));
    }

    private static string Cause(bool sceneBegan, GcTally frame)
    {
        var causes = new List<string>(2);
        if (sceneBegan) causes.Add("a scene began");
        if (frame.DeepestCollection is { } generation) causes.Add($"a gen{generation} collection");
        return causes.Count == 0 ? "drawing or the machine" : string.Join(", ", causes);
    }
}
