using System.Numerics;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

/// <summary>The rewind button in the real play scenes: with no shot under way, and in the middle of a shot.</summary>
public class RewindTests
{
    [Theory]
    [InlineData(9)]  // a band below 0
    [InlineData(25)] // a band across 0
    [InlineData(35)] // the forest, a band above 0
    [InlineData(61)] // the snow
    public void WithNoShotUnderWayARewindRunsTheLaunchDriftBackwardsWithinItsBand(int level)
    {
        var play = PlayHarness.Load(level);
        play.Step();
        var gm = play.GM;
        float low = gm.ball_range_x_l, high = gm.ball_range_x_f;
        // The drift turns once past a bound, so it may lie beyond it by up to a step or two.
        float slack = 2 * gm.ball_speed * play.Host.FrameTime;
        play.Click("btn_go_back");
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int frame = 0; frame < 600; frame++)
        {
            play.Step();
            float x = play.BallAt.X;
            Assert.InRange(x, low - slack, high + slack);
            (lowest, highest) = (MathF.Min(lowest, x), MathF.Max(highest, x));
        }

        Assert.True(lowest < low + slack && highest > high - slack, $"the launch point went only from {lowest} to {highest} in its band {low} to {high}");
        Assert.Equal(-1f, gm.gamespeed);
        Assert.True(gm.game_go_back);
    }

    [Theory]
    [InlineData(27)] // the wind shot, along its curve
    [InlineData(53)] // the snow's cannon ball, along its line
    public void ARewoundShotComesBackTheWayItFlewToTheLaunchPointAndTheLevelPlaysOn(int level)
    {
        var play = PlayHarness.Load(level);
        var gm = play.GM;
        play.RingAway(0);
        var launch = play.BallAt;
        play.Fire();
        var flown = new List<Vector3> { launch, play.BallAt };
        for (int frame = 0; frame < 30; frame++)
        {
            play.Step();
            flown.Add(play.BallAt);
        }

        play.Click("btn_go_back");
        int frames = 0;
        play.AdvanceUntil(() =>
        {
            float off = DistanceToPath(play.BallAt, flown);
            Assert.True(off < 0.01f, $"frame {frames} of the rewind: the ball at {play.BallAt} is {off} off the way it flew");
            frames++;
            return gm.wind_active ? play.Wind.send_active : play.Ball.send_active;
        }, maxSeconds: 2, what: "the rewound shot home");

        // Half a second out at the flight's half speed comes back in a quarter of a second at full speed.
        Assert.InRange(frames, 13, 20);
        Assert.Equal(launch, play.BallAt);
        Assert.Equal((3, 1f, false, true), (gm.heart_number, gm.gamespeed, gm.game_go_back, gm.game_active));

        // The next shot flies as any shot does: a miss, one heart, and home again.
        play.Fire();
        play.AdvanceUntilHome();
        Assert.Equal((2, 1f), (gm.heart_number, gm.gamespeed));
        Assert.Equal(launch, play.BallAt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWindShotHomeFromARewindOrAReturnLetsTheLaunchPointDriftAgain(bool rewound)
    {
        var play = PlayHarness.Load(35);
        var gm = play.GM;
        play.RingAway(0);
        play.Fire();
        Assert.False(gm.ball_moves_active);
        play.Step(20);
        if (rewound) play.Click("btn_go_back");
        play.AdvanceUntilHome();

        Assert.True(gm.ball_moves_active);
        float x = play.BallAt.X;
        play.Step(5);
        Assert.NotEqual(x, play.BallAt.X);
    }

    private static float DistanceToPath(Vector3 point, List<Vector3> path)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            var ab = b - a;
            float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(point, a + ab * t));
        }
        return best;
    }
}
