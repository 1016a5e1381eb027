using System.Globalization;
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Settings;
using Ringshot.Engine.Storage;
using Ringshot.Replays;
using Ringshot.Worlds;

namespace Ringshot.Autoplay;

/// <summary>
/// Plays a replay again on an engine of its own, frame by frame: the level's scene starts with the recorded
/// seed, keys and ad state, each frame gets its recorded time step, window size and input, and the state is
/// held against the recorded check marks and, at the level end, the recorded outcome. The first difference
/// is kept, named by its frame.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Replay replay;
    private readonly LevelManager gm;
    private readonly Func<Vector2>? window;
    private int nextCheck;

    private ReplayPlayback(GameEngine engine, Replay replay, Func<Vector2>? window)
    {
        Engine = engine;
        this.replay = replay;
        this.window = window;
        var world = WorldCatalogue.OfLevel(replay.Level) ?? throw new ReplayFormatException($"level {replay.Level} is not in a world of this build");
        foreach (var (key, value) in replay.Keys) engine.Prefs.Set(key, value);
        engine.Ads.RestoreRewarded(replay.RewardedLoaded, replay.RewardedSecondsLoading);
        if (replay.Frames.Count > 0) engine.ScreenSize = window?.Invoke() ?? replay.Frames[0].Screen;
        engine.StartScene(world.SceneName, replay.Seed);
        gm = engine.ActiveScene!.ComponentsOf<LevelManager>().Single();
        gm.LevelEnded += Ended;
    }

    public GameEngine Engine { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool Done => Frame >= replay.Frames.Count;

    /// <summary>The time step of the frame that runs next, in seconds; 0 once done.</summary>
    public float NextDelta => Done ? 0f : replay.Frames[Frame].Delta;

    /// <summary>How the level ended in this playing; null while it has not.</summary>
    public ReplayOutcome? Outcome { get; private set; }

    /// <summary>The first difference from the recording, with its frame; null while there is none.</summary>
    public string? Difference { get; private set; }

    /// <summary>
    /// The engine for a replay: a store in memory (so that the playing keeps nothing) and the recorded ad settings.
    /// A window being watched gives its own size, so that the screens fit it; the input, kept in canvas units,
    /// lands where it did as long as the window has the recorded one's shape.
    /// </summary>
    public static ReplayPlayback Start(Replay replay, SceneRegistry registry, Func<Vector2>? window = null) =>
        new(new GameEngine(new EngineServices
        {
            Registry = registry,
            Prefs = PrefStore.InMemory(),
            AdSettings = new AdSettings { LoadSeconds = replay.AdLoadSeconds, NeverFill = replay.AdsNeverFill },
            Settings = new PlayerSettings { FireKey = replay.FireKey },
            Watched = window is not null,
        }), replay, window);

    /// <summary>Plays the replay to its end headless; the result names the outcome and the first difference.</summary>
    public static ReplayPlayback PlayThrough(Replay replay, SceneRegistry registry)
    {
        var playback = Start(replay, registry);
        while (!playback.Done) playback.StepNext();
        playback.Finish();
        return playback;
    }

    public void StepNext()
    {
        if (Done) return;
        if (nextCheck < replay.Checks.Count && replay.Checks[nextCheck].Frame == Frame)
        {
            var differing = StateHash.Of(gm).DifferingFrom(replay.Checks[nextCheck].Marks).ToList();
            if (differing.Count > 0) Differs($"the {string.Join(", ", differing)} {(differing.Count == 1 ? "differs" : "differ")} from the recording");
            nextCheck++;
        }
        var frame = replay.Frames[Frame];
        Engine.ScreenSize = window?.Invoke() ?? frame.Screen;
        Engine.Step(frame.Delta, frame.ToSnapshot(Engine.Ui.Scale));
        Frame++;
        if (Outcome is not null && !Done) Differs($"the level ended, {replay.Frames.Count - Frame} frames before the recording's end");
    }

    /// <summary>After the last frame: the level must have ended as recorded.</summary>
    public void Finish()
    {
        if (Outcome is not { } outcome)
        {
            Differs("the level had not ended by the recording's last frame");
            return;
        }
        var differences = outcome.DifferencesFrom(replay.Outcome).ToList();
        if (differences.Count > 0) Differs(string.Join(", ", differences));
    }

    private void Ended()
    {
        gm.LevelEnded -= Ended;
        Outcome = ReplayOutcome.Of(gm);
    }

    private void Differs(string what) =>
        Difference ??= string.Create(CultureInfo.InvariantCulture, $"frame {Math.Max(0, Frame - 1)}: {what}");
}
