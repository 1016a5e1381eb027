/*
 * Checks level_systems, which turns the manager's level fields into stored keys, visible rings,
 * the enabled projectile, labels and positions. It runs when a scene loads, and some tests call it
 * again by hand. The first-world scene with a level outside that world leaves the fields at their
 * defaults, which lets a test set them itself and see only what level_systems makes of them. The
 * stored ring count, drift and wind keys are how the result is read back.
 */
using System.Numerics;
using Ringshot.Progress;
using Ringshot.Projectiles;
namespace Ringshot.Tests.LevelPlay;

/// <summary>level_systems in the real first-world scene: what it publishes, shows, enables, places and writes.</summary>
public class LevelSystemsTests
{
    [Theory]
    [InlineData(1, 1, 0, false, false)]
    [InlineData(5, 2, 0, true, false)]
    [InlineData(7, 3, 0, true, true)]
    [InlineData(9, 1, 1, false, false)]
    public void ALevelPublishesItsRingsAndDriftShowsOnlyItsRingsAndWritesItsLabel(int level, int circles, int ballActive, bool sShown, bool yShown)
    {
        // Seeded with the opposite value, so the zero checked below has to be written by the load.
        var play = PlayHarness.Load(level, keys => keys.Set(PrefKeys.WindActive, 1));
        var gm = play.GM;

        Assert.Equal((circles, ballActive, 0),
            (play.Prefs.Get(PrefKeys.CircleNumber), play.Prefs.Get(PrefKeys.BallActive), play.Prefs.Get(PrefKeys.WindActive)));
        // Shown in the scene, and switched on or off on the ring itself rather than through a parent.
        Assert.Equal((sShown, sShown, yShown, yShown),
            (play.Shown("s_magic_ring"), play.Shown("s_magic_ring_out"), play.Shown("y_magic_ring"), play.Shown("y_magic_ring_out")));
        Assert.Equal((sShown, sShown, yShown, yShown),
            (gm.s_magic_ring!.ActiveSelf, gm.s_magic_ring_out!.ActiveSelf, gm.y_magic_ring!.ActiveSelf, gm.y_magic_ring_out!.ActiveSelf));
        Assert.True(play.Shown("k_magic_ring") && play.Shown("txt_timer"));
        // The manager's projectiles are the ones on the ball: the cannon ball on, the wind shot off.
        Assert.Same(play.Ball, gm.cannon_ball);
        Assert.Same(play.Host.Get<Wind>("ball"), gm.wind);
        Assert.True(play.Ball.Enabled);
        Assert.False(gm.wind!.Enabled);
        Assert.Equal("Level : " + level, play.TextOf("txt_level_number"));
        // The objects stand where the manager's position fields say, for the ring here and for the
        // ball below.
        Assert.Equal(new Vector3(gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz), play.Host.Scene.Find("k_magic_ring")!.Position);
        Assert.Equal(new Vector3(gm.ball_posx, gm.ball_posy, gm.ball_posz), play.BallAt);
    }

    [Theory]
    [InlineData(27, 2)]
    [InlineData(0, 3)]
    public void ALevelOfNoWorldHereAssignsNothingButStillLabelsIt(int level, int circlesBefore)
    {
        var play = PlayHarness.Load(level, keys => keys.Set(PrefKeys.CircleNumber, circlesBefore), scene: SceneNames.General);
        var gm = play.GM;

        // No level data was assigned, so the fields keep their default values and no countdown
        // runs.
        Assert.Equal((false, 0f, 0f, false), (gm.timer_active, gm.timer_float, gm.purpose_duration, gm.k_mag_active));
        Assert.Equal(0f, gm.purpose_z);
        // A fresh manager has no ring in play, so the stored ring count of the level before stays.
        Assert.Equal(circlesBefore, play.Prefs.Get(PrefKeys.CircleNumber));
        Assert.Equal(0, play.Prefs.Get(PrefKeys.BallActive));
        Assert.Equal("Level : " + level, play.TextOf("txt_level_number"));
        Assert.Equal(Vector3.Zero, play.BallAt);
    }

    /// <summary>
    /// The count follows k, then k with s, then all three, giving 1, 2 and 3. Any other combination
    /// writes no count, so the seeded 9, which no combination produces, stays. Drift and wind are
    /// written either way.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false, 1, 0, 0)]
    [InlineData(true, true, false, true, false, 2, 1, 0)]
    [InlineData(true, true, true, false, true, 3, 0, 1)]
    [InlineData(true, false, true, false, false, 9, 0, 0)] // k and y without s: the count is left as it was
    [InlineData(false, true, true, false, false, 9, 0, 0)] // no ring k: likewise
    public void TheStoredKeysAndTheProjectileFollowTheRecordAsItStands(bool k, bool s, bool y, bool drifts, bool wind, int circles, int ballActive, int windActive)
    {
        var play = PlayHarness.Load(27, keys => keys.Set(PrefKeys.CircleNumber, 9), scene: SceneNames.General);
        // Level 27 gets no data in this scene, so the call below works on these flags without
        // replacing them.
        var gm = play.GM;
        (gm.k_mag_active, gm.s_mag_active, gm.y_mag_active, gm.ball_moves_active, gm.wind_active) = (k, s, y, drifts, wind);

        gm.level_systems();

        Assert.Equal((circles, ballActive, windActive),
            (play.Prefs.Get(PrefKeys.CircleNumber), play.Prefs.Get(PrefKeys.BallActive), play.Prefs.Get(PrefKeys.WindActive)));
        Assert.Equal(!wind, play.Ball.Enabled);
        // Exactly one of the two projectiles on the ball is enabled, chosen by the wind flag.
        Assert.Equal(wind, play.Host.Get<Wind>("ball").Enabled);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(9, true)]
    public void ASecondCallDuringPlayPutsTheRingsAndTheLaunchBallBackAndRefillsTheCountdown(int level, bool launchDrifts)
    {
        var play = PlayHarness.Load(level);
        var gm = play.GM;
        var ring = new Vector3(gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz);
        var launch = new Vector3(gm.ball_posx, gm.ball_posy, gm.ball_posz);
        // Long enough for the ring to drift and for the countdown to fall from 60 to about 58.5,
        // so the second call has something to put back.
        play.StepSeconds(1.5f);
        Assert.NotEqual(ring.X, gm.k_mag_posx);
        // The launch point moves only on a level that drifts it; on level 2 it must not have moved
        // at all.
        Assert.Equal(launchDrifts, gm.ball_posx != launch.X);
        Assert.True(gm.timer_float < 59f);

        gm.level_systems();

        Assert.Equal((ring, launch, 60f), (new Vector3(gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz), new Vector3(gm.ball_posx, gm.ball_posy, gm.ball_posz), gm.timer_float));
        // The scene objects are moved back in the call itself, with no frame stepped in between.
        Assert.Equal(ring, play.Host.Scene.Find("k_magic_ring")!.Position);
        Assert.Equal(launch, play.BallAt);
    }
}
