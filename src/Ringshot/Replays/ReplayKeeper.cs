using Ringshot.LevelPlay;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;

namespace Ringshot.Replays;

/// <summary>
/// Records the level played in its scene, frame by frame, and keeps it in the data folder at the level end:
/// always as the level's last play, and as its best when the win set a new record. It starts before the
/// scene's other components, so that it sees the store and the ads as the level found them. A store kept
/// only in memory (the demo's, a test's) has no data folder, and nothing is recorded.
/// </summary>
public sealed class ReplayKeeper : Component, IFrameRecorder
{
    public LevelManager? GM;

    private readonly List<ReplayFrame> frames = [];
    private readonly List<ReplayCheck> checks = [];
    private Replay? started;

    /// <summary>The keys of the store that play reads, for the level given.</summary>
    public static IEnumerable<string> KeysOfPlay(int level) =>
    [
        PrefKeys.Level, PrefKeys.ChoosenTop, PrefKeys.Completed(level), PrefKeys.CircleNumber, PrefKeys.BallActive,
        PrefKeys.WindActive, PrefKeys.AfterAds, PrefKeys.InterLoad, PrefKeys.Sound, PrefKeys.GoldPoint, PrefKeys.LatestLevel,
        PrefKeys.Top(1), PrefKeys.Top(2), PrefKeys.Top(3),
        PrefKeys.BestHearts(level), PrefKeys.BestShots(level), PrefKeys.BestTime(level),
    ];

    protected override void Start()
    {
        if (GM is not { } gm || Prefs.Directory is null) return;
        int level = Prefs.Get(PrefKeys.Level);
        if (!PlayedLevel.IsLevel(level)) return;
        var keys = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in KeysOfPlay(level))
            if (Prefs.HasKey(key)) keys[key] = Prefs.Get(key);
        started = new Replay(Replay.ThisBuild, level, Scene.Seed, keys, Engine.AdSettings.LoadSeconds, Engine.AdSettings.NeverFill,
            Engine.Ads.RewardedVideo.IsLoaded(), Engine.Ads.RewardedSecondsLoading, Engine.Settings.FireKey, frames, checks, default);
        Engine.Recorder = this;
        gm.LevelEnded += Keep;
    }

    public void Frame(float rawDelta, InputSnapshot input)
    {
        if (GM is null) return;
        if (frames.Count > 0 && frames.Count % Replay.CheckEvery == 0) checks.Add(new ReplayCheck(frames.Count, StateHash.Of(GM).Short()));
        frames.Add(ReplayFrame.Of(rawDelta, input, Engine.ScreenSize, Engine.Ui.Scale));
    }

    private void Keep()
    {
        if (GM is not { } gm || started is null || Prefs.Directory is not { } folder) return;
        GM.LevelEnded -= Keep;
        if (Engine.Recorder == this) Engine.Recorder = null;
        var bytes = ReplayFormat.Write(started with { Frames = [.. frames], Checks = [.. checks], Outcome = ReplayOutcome.Of(gm) });
        try
        {
            // Each file is replaced whole, as the save is: a crash leaves the old file or the new one.
            AtomicFile.Write(ReplayShelf.LastOf(folder, started.Level), bytes, Prefs.Lasting);
            if (gm.NewBest) AtomicFile.Write(ReplayShelf.BestOf(folder, started.Level), bytes, Prefs.Lasting);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"ringshot: cannot keep the replay of level {started.Level} in {folder} ({e.Message.ReplaceLineEndings(" ")})");
        }
    }
}
