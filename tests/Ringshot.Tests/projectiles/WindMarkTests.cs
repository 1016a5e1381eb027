/*
 * Compares the wind mark with what a shot really does: where the ball crosses the rings' depth,
 * whether a ring placed at the mark is passed, and when the mark is shown. Waiting loads a level,
 * holds the launch point still and lets the mark catch up, and the tests that fire from a fixed
 * point begin with it. The drift test works without it, since there the launch point has to move.
 */
using System.Numerics;
using Ringshot.Projectiles;
using Ringshot.Scenes.Play;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

/// <summary>The wind mark: where the level's wind carries a shot fired now, at the rings' depth.</summary>
public class WindMarkTests
{
    public static TheoryData<int> WindLevels => [27, 39, 44, 52];

    private static WindMark MarkOf(PlayHarness play) => play.Host.Get<WindMark>("wind_mark");

    /// <summary>A forest level with the launch point held still, so that the shot flies from where the mark was worked out.</summary>
    private static PlayHarness Waiting(int level)
    {
        var play = PlayHarness.Load(level);
        play.Step(2);
        play.GM.ball_moves_active = false;
        // A step after the drift is stopped works the mark out from the launch point's final
        // place.
        play.Step();
        return play;
    }

    [Theory]
    [MemberData(nameof(WindLevels))]
    public void TheShotCrossesTheRingsDepthWhereTheMarkStoodAndNotAtTheAimingBall(int level)
    {
        var play = Waiting(level);
        for (int ring = 0; ring < 3; ring++) play.RingAway(ring);
        play.Step();
        var mark = MarkOf(play);
        var aim = play.Host.Scene.Find("cannon_ball_transparent")!.Position;
        Assert.True(mark.IsShown);
        var expected = mark.Crossing;

        play.Fire();
        var before = play.BallAt;
        while (play.BallAt.Z > expected.Z)
        {
            before = play.BallAt;
            play.Step();
        }
        var after = play.BallAt;
        // The ball jumps over the exact depth between two frames, so the crossing is interpolated:
        // from 28 to 27.5 with the rings at 27.7, the share is 0.3 / 0.5 = 0.6.
        float share = (before.Z - expected.Z) / (before.Z - after.Z);
        var crossing = Vector3.Lerp(before, after, share);

        Assert.Equal(play.GM.purpose_z, expected.Z);
        Assert.True(Vector3.Distance(expected, crossing) < 0.02f, $"the shot crossed at {crossing}, the mark stood at {expected}");
        Assert.True(MathF.Abs(expected.X - aim.X) > 0.5f, "on a wind level the mark stands apart from the aiming ball");
        Assert.False(mark.IsShown);
    }

    [Theory]
    [MemberData(nameof(WindLevels))]
    public void ARingWhereTheMarkStandsIsPassedAndOneAtTheAimingBallOnlyInALightWind(int level)
    {
        var onMark = Waiting(level);
        var mark = MarkOf(onMark).Crossing;
        onMark.PlaceRing(0, mark.X, mark.Y);
        onMark.Fire();
        // The shot ends with a ring passed, with the curve run out, or with a strike, which
        // switches the wind shot off.
        onMark.AdvanceUntil(() => onMark.GM.RingsPassed != 0 || onMark.Wind.last_active || !onMark.Wind.Enabled, what: "the shot's end");
        // Bit 0 of RingsPassed stands for ring 0, the one placed here.
        Assert.Equal(1, onMark.GM.RingsPassed & 1);

        // A second load gives a fresh shot; comparing its aim with the first load's mark relies on
        // both starting at the same launch point.
        var onAim = Waiting(level);
        var aim = onAim.Host.Scene.Find("cannon_ball_transparent")!.Position;
        onAim.PlaceRing(0, aim.X, aim.Y);
        onAim.Fire();
        onAim.AdvanceUntil(() => onAim.GM.RingsPassed != 0 || onAim.Wind.last_active || !onAim.Wind.Enabled, what: "the shot's end");
        // The ball passes when it touches the ring's opening: in a light wind a shot at the aiming ball still does.
        bool blownOutOfTheRing = Vector2.Distance(new(mark.X, mark.Y), new(aim.X, aim.Y)) > PlayRings.OpeningRadius + PlayRig.BallRadius;
        Assert.Equal(blownOutOfTheRing ? 0 : 1, onAim.GM.RingsPassed & 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(53)]
    public void WithoutWindThereIsNoMark(int level)
    {
        var play = Waiting(level);
        play.StepSeconds(1f);

        Assert.False(MarkOf(play).IsShown);
    }

    [Fact]
    public void TheMarkFollowsADriftingLaunchPointAndShowsAgainOnceTheBallIsHome()
    {
        var play = PlayHarness.Load(27);
        play.Step(2);
        var mark = MarkOf(play);
        for (int i = 0; i < 30; i++)
        {
            // The ball is pushed by hand before the step, so an equal crossing afterwards shows
            // that the mark was worked out again in that frame.
            play.BallObject.Position += new Vector3(0.05f, 0, 0);
            play.Step();
            Assert.Equal(WindMark.CrossingOf(play.GM, play.Wind), mark.Crossing);
            Assert.Equal(mark.Crossing, play.Host.Scene.Find("wind_mark")!.Position);
        }

        play.RingAway(0);
        play.Fire();
        play.Step(10);
        Assert.False(mark.IsShown);
        play.AdvanceUntilHome();
        play.Step();
        Assert.True(mark.IsShown);
    }
}
