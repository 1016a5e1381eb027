using System.Numerics;
using Ringshot.Autoplay;
using Ringshot.LevelPlay;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Tests.Autoplay;

/// <summary>
/// Watching never changes the game: a level is played on an engine that nobody watches and on one that a
/// window would watch (sway, particles and trails all at work there), and every frame of the two runs holds
/// the same game.
/// </summary>
public class WatchedPlayTests
{
    /// <summary>What the game holds after one frame: the shot fired in it, hearts, rings left, strikes, where the ball and rings are, the labels, the win.</summary>
    private readonly record struct Moment(
        int Frame, bool Fired, int Hearts, int RingsLeft, bool Struck, Vector3 Ball, Vector3 RingK, Vector3 RingS, Vector3 RingY,
        float Timer, bool Playing, string Message, int Completed);

    private sealed record Run(List<Moment> Moments, bool WheelsTurned);

    private delegate AutoInput Player(LevelManager gm, int frame);

    /// <summary>The autoplayer, which fires only at a shot it foresees passing a ring.</summary>
    private static Player Careful()
    {
        var player = new AutoPlayer();
        return (gm, _) => player.Decide(gm.Scene, HeadlessHost.DefaultFrameTime);
    }

    /// <summary>
    /// Fires at whatever the rings are doing, every so many frames while the ball waits, and declines every
    /// continue: shots that miss, and shots that strike a ring's frame and bounce (a strike draws from the scene's random source).
    /// </summary>
    private static Player Blind(int everyFrames) => (gm, frame) =>
    {
        if (gm.game_end_panel!.ActiveInHierarchy) return new AutoInput(false, null, LevelOver: true);
        if (gm.panel_reklam!.ActiveInHierarchy && gm.btn_no_rw is { ActiveInHierarchy: true } decline) return new AutoInput(false, decline, false);
        bool waiting = gm.game_active && gm.cannon_ball is { send_active: true, ball_active: false, hit_active: false, gm_go_back: false };
        return new AutoInput(waiting && frame % everyFrames == 0, null, false);
    };

    private static Run Play(int level, bool watched, Player player)
    {
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, level);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs, Watched = watched });
        host.Start(WorldCatalogue.OfLevel(level)!.SceneName);
        var gm = host.Scene.ComponentsOf<LevelManager>().Single();
        var wheels = host.Scene.FindWithTag(GameTags.Teker).Where(w => w.ActiveInHierarchy).ToArray();
        var wheelPoses = wheels.Select(w => w.Rotation).ToArray();
        var moments = new List<Moment>();
        for (int frame = 1; frame < 60 * 300; frame++)
        {
            var input = player(gm, frame);
            if (input.LevelOver) break;
            if (input.Tap is { } button) host.ClickButton(button.Name);
            else
            {
                if (input.Fire) host.PressKey(Key.A);
                host.Step();
            }
            var ball = gm.cannon_ball!;
            moments.Add(new Moment(frame, input.Fire, gm.heart_number, ball.c_counter, ball.hit_active, gm.ball!.Position,
                gm.k_magic_ring!.Position, gm.s_magic_ring!.Position, gm.y_magic_ring!.Position,
                gm.timer_float, gm.game_active, gm.txt_congratulations!.Value, prefs.Get(PrefKeys.Completed(level))));
        }
        return new Run(moments, wheels.Zip(wheelPoses).Any(pair => pair.First.Rotation != pair.Second));
    }

    private static (Run Headless, Run Watched) PlayTwice(int level, Func<Player> player)
    {
        var headless = Play(level, watched: false, player());
        var watched = Play(level, watched: true, player());
        Assert.True(watched.WheelsTurned, "the watched run animates the scenery");
        Assert.False(headless.WheelsTurned, "the headless run leaves the scenery still");
        Assert.Equal(headless.Moments.Count, watched.Moments.Count);
        for (int i = 0; i < headless.Moments.Count; i++) Assert.Equal(headless.Moments[i], watched.Moments[i]);
        return (headless, watched);
    }

    [Theory]
    [InlineData(9)]  // one ring, the launch point drifting
    [InlineData(15)] // three rings
    [InlineData(26)] // three rings, the launch point drifting
    public void AWonLevelPlaysTheSameShotForShotWatchedOrNot(int level)
    {
        var (headless, _) = PlayTwice(level, Careful);
        Assert.Equal(1, headless.Moments[^1].Completed);
        Assert.Contains(headless.Moments, m => m.Fired);
    }

    [Theory]
    [InlineData(12, 13)] // three rings, the launch point drifting
    [InlineData(12, 43)]
    [InlineData(15, 41)] // three rings
    public void ABadlyPlayedLevelLosesTheSameHeartsOnTheSameStrikesWatchedOrNot(int level, int everyFrames)
    {
        var (headless, _) = PlayTwice(level, () => Blind(everyFrames));
        Assert.Contains(headless.Moments, m => m.Struck);
        Assert.Equal(-1, headless.Moments[^1].Hearts);
        Assert.Equal(0, headless.Moments[^1].Completed);
    }
}
