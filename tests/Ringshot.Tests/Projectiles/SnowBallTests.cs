/*
 * Loads a snow level, 53, and sets the state each rule depends on by hand instead of playing up to
 * it. The cases cover a missed shot with no hearts left, the handover from the cannon ball to the
 * wind shot, and a wind shot touched by a ring. The first also runs on level 1 to show the
 * difference between worlds.
 */
using System.Numerics;
using Ringshot.Engine.Physics;
using Ringshot.Progress;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

/// <summary>What the snow's cannon ball and still wind shot do otherwise than the other worlds'.</summary>
public class SnowBallTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(53, true)]
    public void AContinuedShotThatMissesWithNoHeartLeftComesHomeOnlyInTheSnow(int level, bool home)
    {
        var play = PlayHarness.Load(level);
        play.RingAway(0);
        play.Fire();
        play.Prefs.Set(PrefKeys.AfterAds, 1);
        // Together with AfterAds this makes a continued game whose hearts are used up. It is set
        // after firing, so the shot itself starts normally.
        play.GM.heart_number = -1;

        play.AdvanceUntil(() => play.BallAt.Z < play.GM.purpose_z - 15f, what: "the miss point");
        // One more frame lets the game act on the depth just reached.
        play.Step();

        Assert.Equal(home, play.Ball.gm_go_back);
        // In the snow the speed turns to -1 for the return. In the first world it stays at the
        // outward 0.5, as the ball gets no return.
        Assert.Equal(home ? -1f : 0.5f, play.GM.gamespeed);
        Assert.Equal(-1, play.GM.heart_number);
    }

    [Fact]
    public void ALentBounceThatLandsStartsTheWindShotsReturn()
    {
        var play = PlayHarness.Load(53);
        play.RingOnFrameLine(0);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.hit_active, what: "the strike");
        // As on a wind level, whose shot would have lent the bounce, with the return a second long.
        play.Prefs.Set(PrefKeys.WindActive, 1);
        play.Wind.next_active = true;
        // The point lies 20 units deeper than the ball, which sets how far the wind shot has to
        // travel.
        play.Wind.startPost = play.BallAt + new Vector3(0, 0, -20);

        play.AdvanceUntil(() => !play.Ball.Enabled, what: "the landing");

        // The landing disables the ball and hands over to the wind shot, which uses up
        // next_active, sets last_active and runs backwards.
        Assert.True(play.Wind.Enabled);
        Assert.Equal((false, true), (play.Wind.next_active, play.Wind.last_active));
        Assert.Equal(-1f, play.GM.gamespeed);
    }

    [Fact]
    public void TheStillWindShotAnswersNoContactEvenWhenEnabled()
    {
        var play = PlayHarness.Load(53);
        play.RingAway(0);
        play.Fire();
        play.Step(5);
        (play.GM.wind_active, play.Wind.Enabled) = (true, true);
        // The ring is put right on the ball with a box three units wide, so that an overlap is
        // certain and the lack of an answer means something.
        var ring = play.Host.Scene.CreateObject("stray_ring");
        (ring.Tag, ring.Layer, ring.Position) = ("circle", 8, play.BallAt);
        ring.AddComponent(new BoxCollider { Size = new Vector3(3f) });
        play.Step(2);

        // The contact counter still reads 1, and none of the flags a ring hit could raise is set.
        Assert.Equal(1, play.Wind.c_counter);
        Assert.False(play.Wind.bug_ring_w || play.Wind.after_game_end || play.Ball.after_game_end);
    }
}
