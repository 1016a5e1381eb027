using System.Diagnostics;
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Platform.Timing;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Autoplay;

/// <summary>
/// Times the game logic of a level played by the autoplayer, headless: the engine's whole frame step
/// (input, widgets, components, timers, contacts, tasks, effects) without drawing.
/// </summary>
public static class LogicBenchmark
{
    /// <summary>
    /// The frame times, and two loads: the first copy of the level's scene in a fresh game, which works out its
    /// world's landscape as well (the menus and the previous level do that ahead of play, once per world),
    /// and the copy then played, loaded as a level opens once its world is prepared.
    /// </summary>
    public sealed record Result(int Level, FrameTimes Frames, double LoadMilliseconds, double FirstLoadMilliseconds);

    public static Result Run(int level, int frames, int seed = 1)
    {
        var world = WorldCatalogue.OfLevel(level) ?? throw new ArgumentOutOfRangeException(nameof(level), level, "no world of this build has the level");
        // Measured as the game runs once started: with its code compiled, not compiling as it goes.
        MethodWarmup.Start(GameCode.Types(), Environment.ProcessorCount).Wait();
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, level);
        var registry = GameScenes.CreateRegistry();
        var load = Stopwatch.StartNew();
        registry.Build(registry.IndexOf(world.SceneName), new SceneBuild { Drawn = false });
        double firstLoadMs = load.Elapsed.TotalMilliseconds;
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = prefs, Seed = seed });
        load.Restart();
        host.Start(world.SceneName);
        double loadMs = load.Elapsed.TotalMilliseconds;

        var player = new AutoPlayer();
        var times = new FrameTimes();
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            var input = player.Decide(host.Scene, host.FrameTime);
            if (input.Fire) host.PressKey(Key.A);
            clock.Restart();
            host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return new Result(level, times, loadMs, firstLoadMs);
    }

    /// <summary>The level of any world whose launch point has the most drawn things within sight: the heaviest view.</summary>
    public static int HeaviestLevel(float sight = 200f)
    {
        var registry = GameScenes.CreateRegistry();
        return WorldCatalogue.All
            .SelectMany(world => ViewLoads(registry, world, sight))
            .OrderByDescending(view => view.Drawn)
            .ThenBy(view => view.Level)
            .First().Level;
    }

    /// <summary>How many drawn things each of the world's launch points has in sight, from one copy of its scene.</summary>
    private static IEnumerable<(int Level, int Drawn)> ViewLoads(SceneRegistry registry, World world, float sight)
    {
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, world.FirstLevel);
        // Watched, so that the copy holds everything drawn.
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = prefs, Watched = true });
        host.Start(world.SceneName);
        var renderers = host.Scene.ComponentsOf<MeshRenderer>();
        return world.Table.Rows.Select(row =>
        {
            var launch = new Vector3(row.BallPosX, row.BallPosY, row.BallPosZ);
            return (row.Level, renderers.Count(r => InSight(launch, r.Owner.Position, sight)));
        }).ToList();
    }

    /// <summary>In front of a camera that looks along -z from the launch point, within the sight distance.</summary>
    private static bool InSight(Vector3 launch, Vector3 point, float sight)
    {
        var d = point - launch;
        return d.Z < 5f && d.LengthSquared() < sight * sight && MathF.Abs(d.X) < -d.Z + 10f;
    }
}
