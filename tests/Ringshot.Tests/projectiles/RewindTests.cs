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
}
