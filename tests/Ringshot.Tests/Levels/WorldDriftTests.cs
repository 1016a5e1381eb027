using Ringshot.Progress;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Levels;

/// <summary>The drift spans that the forest's and the snow's level_systems give the launch point and the rings, in each world's real scene.</summary>
public class WorldDriftTests
{
    [Theory]
    [InlineData(35, 10.083f, 30.083f)]
    [InlineData(36, 10.083f, 30.083f)]
    [InlineData(37, -810f, -790f)]
    [InlineData(38, -810f, -790f)]
    [InlineData(52, 788.02f, 792.02f)]
    [InlineData(61, -44.9f, -24.900002f)]
    [InlineData(62, -44.9f, -24.900002f)]
    [InlineData(63, -208.03f, -188.03f)]
    [InlineData(64, -208.03f, -188.03f)]
    [InlineData(71, 87.55f, 91.55f)]
    public void TheLaunchPointDriftsWithinItsSpan(int level, float low, float high)
    {
        var play = PlayHarness.Load(level);
        Assert.Equal((low, high), (play.GM.ball_range_x_l, play.GM.ball_range_x_f));
        Assert.Equal(1, play.Prefs.Get(PrefKeys.BallActive));
    }

    [Theory]
    [InlineData(45, 1.56f, 7.56f)]
    [InlineData(46, 1.56f, 7.56f)]
    [InlineData(47, 2.58f, 8.58f)]
    [InlineData(71, 4.32f, 10.32f)]
    [InlineData(72, 5.32f, 11.32f)]
    public void RingsKAndSDriftUpAndDownWithinTheirBand(int level, float low, float high)
    {
        var gm = PlayHarness.Load(level).GM;
        Assert.Equal((low, high, low, high), (gm.k_ring_range_y_l, gm.k_ring_range_y_f, gm.s_ring_range_y_l, gm.s_ring_range_y_f));
    }
}
