/*
 * Checks WindCurve on its own, without a scene, by calling OutboundEnd and Step directly with
 * fixed points. Step is given the ball's current depth and returns the next position and whether
 * the leg is over, so a caller feeds the returned depth into the next call. A leg's duration
 * depends on game speed and not on its length.
 */
using System.Numerics;
using Ringshot.Projectiles;

namespace Ringshot.Tests.Projectiles;

public class WindCurveTests
{
    private static readonly Vector3 Launch = new(5f, 1.5f, 40f);
    private const float PurposeY = 4f, PurposeZ = 27.5f;

    [Theory]
    [InlineData(2f)]
    [InlineData(-2f)]
    [InlineData(0f)] // no wind bows to the +x side
    public void TheOutboundCurveEndsBesideAboveAndBeyondTheTargetAndBowsOneHalfWayToTheWindsSide(float wind)
    {
        // With wind 2 the end is (7, 6, 17.5), so half way lies at depth 28.75 and height 3.75,
        // and x is 7, one unit beyond the straight line's 6.
        var end = WindCurve.OutboundEnd(Launch, wind, PurposeY, PurposeZ);
        Assert.Equal(new Vector3(Launch.X + wind, PurposeY + 2, PurposeZ - 10), end);

        // One second at the flight's game speed covers half the depth.
        var (half, finished) = WindCurve.Step(Launch, end, Launch.Z, 1f, wind, 1f, 0.5f);
        Assert.False(finished);
        Assert.Equal((Launch.Z + end.Z) / 2, half.Z, 4);
        float straightX = (Launch.X + end.X) / 2;
        Assert.Equal(wind >= 0 ? 1f : -1f, half.X - straightX, 4);
        Assert.Equal((Launch.Y + end.Y) / 2, half.Y, 4);
    }

    [Theory]
    [InlineData(22.5f, 0.5f, 2f)]
    [InlineData(300f, 0.5f, 2f)]
    [InlineData(3f, 0.5f, 2f)]
    [InlineData(-22.5f, -1f, 1f)]
    [InlineData(-300f, -1f, 1f)]
    [InlineData(-3f, -1f, 1f)]
    [InlineData(-22.5f, 1f, 1f)] // a return at the wrong sign of game speed still comes home
    public void ALegTakesItsTimeWhateverItsLength(float depth, float gameSpeed, float seconds)
    {
        var from = Launch;
        var to = new Vector3(Launch.X + 3, Launch.Y + 2, Launch.Z - depth);
        const float frame = 1f / 60f;
        var at = from;
        int frames = 0;
        bool finished = false;
        while (!finished && frames < 1000)
        {
            (at, finished) = WindCurve.Step(from, to, at.Z, 1f, 2f, frame, gameSpeed);
            frames++;
        }
        Assert.True(finished);
        Assert.Equal(to, at);
        Assert.InRange(frames * frame, seconds - 2 * frame, seconds + 2 * frame);
    }

    [Fact]
    public void ACurveWithBothEndsAtOneDepthIsFinishedAtOnceAtItsEnd()
    {
        var to = new Vector3(Launch.X - 1, Launch.Y - 0.5f, Launch.Z);
        // No depth is left to cover, so progress cannot be measured by depth and the step must
        // land on the end.
        var (at, finished) = WindCurve.Step(Launch, to, Launch.Z, 1f, 3f, 1f / 60f, -1f);
        Assert.True(finished);
        Assert.Equal(to, at);
    }
}
