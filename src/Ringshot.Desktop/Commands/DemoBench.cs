using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Ringshot.Autoplay;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// <c>ringshot bench --minutes M</c>: the demo as <c>--demo</c> plays it, from the start-up scene on through
/// the levels and, each in its share of the time (see <see cref="DemoBenchWorlds"/>), the worlds, for M
/// minutes in the bench's window, every frame timed from one presented frame to the next, level changes
/// included. Each frame over a 60 Hz refresh is kept with what happened in it: a scene that began, a
/// collection, code compiled, how long the game's logic, its drawing and the present took, and how long
/// the game thread waited for a core the machine gave to something else.
/// </summary>
public sealed class DemoBench(SceneRenderer renderer, double minutes)
{
    /// <summary>How many of the worst frames the report names.</summary>
    public const int WorstShown = 10;

    public DemoBenchReport Run()
    {
        var engine = new GameEngine(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = PrefStore.InMemory(), Seed = 1, Watched = true });
        engine.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The warm-up done first, as it is long done by the time the game has played a level or two.
        GameWarmup.Start().Wait();
        engine.StartScene(SceneNames.Startup);

        var pilot = new DemoPilot();
        var worlds = new DemoBenchWorlds(TimeSpan.FromMinutes(minutes));
        using var runQueue = new DemoBenchRunQueue();
        var frames = new FrameTimes((int)Math.Min(minutes * 60 * 240, 1 << 22));
        var hitches = new List<Hitch>();
        var levels = new SortedSet<int>();
        var clock = Stopwatch.StartNew();
        var scene = engine.ActiveScene;
        using var memory = new DemoBenchMemory(() => Volatile.Read(ref scene)?.Name ?? "no scene", () => clock.Elapsed.TotalSeconds);
        var start = GcTally.Now();
        var before = start;
        var compiled = JitInfo.GetCompilationTime(currentThread: true);
        long methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        double lastPresent = 0, longestPause = 0, waited = runQueue.WaitedMs();
        while (clock.Elapsed.TotalMinutes < minutes && !engine.QuitRequested)
        {
            var frameTime = Raylib.GetFrameTime();
            worlds.Lead(engine, clock.Elapsed);
            double began = clock.Elapsed.TotalMilliseconds;
            engine.Step(frameTime, pilot.Next(engine, InputSnapshot.Empty, frameTime));
            double stepped = clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            renderer.Draw(engine);
            double drawn = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();

            double now = clock.Elapsed.TotalMilliseconds;
            double ms = now - lastPresent;
            var after = GcTally.Now();
            var compiledNow = JitInfo.GetCompilationTime(currentThread: true);
            long methodsNow = JitInfo.GetCompiledMethodCount(currentThread: true);
            double waitedNow = runQueue.WaitedMs();
            bool sceneBegan = !ReferenceEquals(scene, engine.ActiveScene);
            Volatile.Write(ref scene, engine.ActiveScene);
            if (sceneBegan && scene is not null && WorldCatalogue.All.Any(world => world.SceneName == scene.Name)) levels.Add(PlayedLevel.Read(engine.Prefs, PrefKeys.Level));
            frames.Add(ms);
            longestPause = Math.Max(longestPause, (after - before).Paused.TotalMilliseconds);
            if (ms > BenchReport.FrameBudgetMs)
            {
                var costs = new DemoBenchFrame(ms, sceneBegan, after - before, methodsNow - methods, (compiledNow - compiled).TotalMilliseconds,
                    stepped - began, drawn - stepped, now - drawn, waitedNow - waited);
                hitches.Add(new Hitch(now / 1000, ms, scene?.Name ?? "no scene", costs.Cause(), !costs.MachineMade));
            }
            (lastPresent, before, compiled, methods, waited) = (now, after, compiledNow, methodsNow, waitedNow);
        }
        var run = GcTally.Now() - start;
        var worst = hitches.OrderByDescending(h => h.Milliseconds).Take(WorstShown).ToList();
        var worstOwn = hitches.Where(h => h.GamesOwn).OrderByDescending(h => h.Milliseconds).Take(WorstShown).ToList();
        return new DemoBenchReport(minutes, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), [.. levels], frames, hitches.Count(h => h.GamesOwn), worst, worstOwn, run, longestPause,
            PeakMemory.Read() / (1024.0 * 1024.0), PeakMemory.Resident() / (1024.0 * 1024.0),
            GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0), memory.MeanMegabytes, memory.Highest);
    }
}
