/*
 * Plays single shots in a loaded level and checks the ball's path out, its turn and its way home,
 * along with the camera, cannon and aim marker that go with it. PlayHarness loads the level, fires
 * and steps frames; RingAway is called first where the shot has to miss. Depth falls on the way
 * out and rises on the way back. The sign of gamespeed gives the direction: 0.5 going out, -1
 * returning, and 1 once the ball is home. send_active is true while a shot can be fired and false
 * during one.
 */
using System.Numerics;
using Ringshot.Progress;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

public class CannonBallFlightTests
{
    /// <summary>
    /// A touch point for firing, given in screen pixels.
    /// </summary>
    private static readonly Vector2 OpenSky = new(960, 420);

    [Fact]
    public void AHeldFingerFiresOnceAndAgainOnlyWhenTheBallIsHome()
    {
        var play = PlayHarness.Load(2);
        play.RingAway(0);
        play.Host.TouchDown(OpenSky);
        play.Step();
        Assert.False(play.Ball.send_active);
        // Both values are set at launch, so as long as they are unchanged no second shot has been
        // fired.
        float launchX = play.Ball.ball_first_pos_x, drawn = play.Ball.random_hit;

        play.AdvanceUntil(() => play.Ball.send_active, what: "the ball home");
        Assert.Equal(drawn, play.Ball.random_hit);
        Assert.Equal(launchX, play.Ball.ball_first_pos_x);

        // The finger has been down all along, so one frame after the ball is home the next shot
        // goes, with a newly drawn random_hit.
        play.Step();
        Assert.False(play.Ball.send_active);
        Assert.NotEqual(drawn, play.Ball.random_hit);
    }

    [Fact]
    public void ATargetBelowTheLaunchPointStillSendsTheBallUp()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.GM.purpose_y = play.GM.ball_posy - 2;
        play.Fire();
        // The upward speed comes from the size of the height difference, not its sign: 2 below
        // gives the same positive speed as 2 above.
        Assert.Equal(2 / play.GM.purpose_duration, play.Ball.speed_y, 4);
        float last = play.BallAt.Y;
        for (int i = 0; i < 30; i++)
        {
            play.Step();
            Assert.True(play.BallAt.Y > last);
            last = play.BallAt.Y;
        }
    }

    [Fact]
    public void AtHalfSpeedTheBallCrossesTheTargetPlaneAtTheTargetHeightAfterOneSecond()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.Fire();
        Assert.Equal(0.5f, play.GM.gamespeed);
        Assert.Equal(0.5f, play.GM.purpose_duration);
        // A duration of 0.5 at half speed takes one second, about 60 frames. After 58 the ball is
        // still short of the target's depth, and two more carry it past.
        play.Step(58);
        Assert.True(play.BallAt.Z > play.GM.purpose_z);
        play.Step(2);
        Assert.True(play.BallAt.Z < play.GM.purpose_z);
        Assert.Equal(play.GM.purpose_y, play.BallAt.Y, 0.1f);
        Assert.Equal(play.GM.purpose_x, play.BallAt.X);
    }

    [Fact]
    public void OnTheFrameOfAMissTheBallAlreadyHeadsHome()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.Fire();
        float before = play.BallAt.Z;
        play.AdvanceUntil(() =>
        {
            // Returning before the assignment keeps the depth of the last frame before the miss,
            // which the check below starts from.
            if (play.Ball.gm_go_back) return true;
            before = play.BallAt.Z;
            return false;
        }, what: "the miss");
        Assert.Equal(-1f, play.GM.gamespeed);
        // Adding speed_z moves the ball back towards the launch. The whole frame counts at full
        // speed, as the return runs at -1 where the way out ran at 0.5.
        Assert.Equal(before + play.Ball.speed_z * play.Host.FrameTime, play.BallAt.Z, 4);
    }

    [Theory]
    [InlineData(5f, 0f)]  // back at the launch depth but still high above the launch height
    [InlineData(0f, -5f)] // at the launch height but still short of the launch depth
    public void AReturnEndsOnlyOnceBothTheLaunchHeightAndTheLaunchDepthAreReached(float above, float behind)
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.gm_go_back, what: "the miss");
        var ball = play.Ball;
        (ball.ball_posy, ball.ball_posz) = (ball.ball_first_pos_y + above, ball.ball_first_pos_z + behind);

        // Only one of the two coordinates has arrived, so after three frames the shot must still
        // be under way.
        play.Step(3);
        Assert.False(ball.send_active);
        play.AdvanceUntilHome();
        // The comparison is exact: the ball has to be put on the launch point at the end, as
        // stepping alone would leave it slightly off.
        Assert.Equal(new Vector3(ball.ball_first_pos_x, ball.ball_first_pos_y, ball.ball_first_pos_z), play.BallAt);
    }

    [Fact]
    public void TheCameraFollowsTheShotUntilEightUnitsBeforeTheTargetAndRidesHomeWithIt()
    {
        var play = PlayHarness.Load(1);
        var cam = play.Host.Scene.Find("cam")!;
        play.Step();
        Assert.Equal(play.BallAt + RigOffsets.Camera, cam.Position);
        play.RingAway(0);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.gm_go_back, what: "the miss");
        // Depth falls on the way out, so eight units before the target is purpose_z + 8. The 0.3
        // allows for the last frame's move carrying the camera a little past that.
        Assert.InRange(cam.Position.Z, play.GM.purpose_z + 8 - 0.3f, play.GM.purpose_z + 8);
        play.AdvanceUntilHome();
        Assert.Equal(play.BallAt + RigOffsets.Camera, cam.Position);
        Assert.Equal(new Vector3(play.GM.ball_posx, play.GM.ball_posy, play.GM.ball_posz), play.BallAt);
        Assert.Equal(1f, play.GM.gamespeed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void OnlyTheChosenCannonShowsAndItStandsByTheBall(int choice)
    {
        var play = PlayHarness.Load(9, keys => keys.Set(PrefKeys.ChoosenTop, choice));
        play.StepSeconds(0.5f);
        for (int i = 0; i < 4; i++) Assert.Equal(i == choice, play.Shown("antiq_" + i));
        var cannon = play.Host.Scene.Find("antiq_" + choice)!;
        Assert.Equal(play.BallAt + RigOffsets.Cannon, cannon.Position);
        var aim = play.Host.Scene.Find("cannon_ball_transparent")!;
        // The aim marker takes its X from the ball and its height and depth from the target.
        Assert.Equal(new Vector3(play.BallAt.X, play.GM.purpose_y, play.GM.purpose_z), aim.Position);
    }

    [Fact]
    public void ACannonChoiceOutsideTheFourOrNoCannonsAtAllShowsNoneAndPlayGoesOn()
    {
        // The cannons are numbered 0 to 3, so 4 is the first choice past the end.
        var play = PlayHarness.Load(1, keys => keys.Set(PrefKeys.ChoosenTop, 4));
        play.Step();
        for (int i = 0; i < 4; i++) Assert.False(play.Shown("antiq_" + i));
        Assert.Null(play.Ball.antiq_cannon);

        // With no array at all, activating the cannons must not throw, and the shot after it must
        // still leave.
        play.Ball.antiqs = null;
        play.Ball.activate_antiqs();
        play.Fire();
        Assert.False(play.Ball.send_active);
    }

    [Fact]
    public void RewindingAFlyingShotBringsItHomeWithoutCostingAHeart()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.Fire();
        // Twenty frames are about a third of the way to the target, so the ball is still flying
        // out when the rewind is clicked.
        play.Step(20);
        play.Click("btn_go_back");
        Assert.True(play.GM.game_go_back);
        play.AdvanceUntilHome();
        Assert.False(play.GM.game_go_back);
        Assert.Equal(1f, play.GM.gamespeed);
        Assert.Equal(3, play.GM.heart_number);
    }

    [Fact]
    public void TheRewindButtonTurnsTheGameSpeedAtOnceEvenWithNoShot()
    {
        var play = PlayHarness.Load(1);
        // The method is called directly and no frame is stepped, so the change must come from the
        // call itself.
        play.GM.btn_go_back();
        Assert.Equal(-1f, play.GM.gamespeed);
        Assert.True(play.GM.game_go_back);
    }

    [Fact]
    public void AShotTurnsForHomeOnceItIsFifteenBeyondTheTargetsDepth()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.Fire();
        // The distance covered in one frame on the way out, where the game speed is 0.5.
        float stepZ = play.Ball.speed_z * play.Host.FrameTime * 0.5f;
        float lastOut = play.BallAt.Z;
        play.AdvanceUntil(() =>
        {
            if (play.Ball.gm_go_back) return true;
            lastOut = play.BallAt.Z;
            return false;
        }, what: "the miss");

        float missDepth = play.GM.purpose_z - 15f;
        // The last outward position is already beyond the miss depth, by at most one frame's move,
        // because the turn comes on the following frame. The 0.001 covers rounding.
        Assert.InRange(lastOut, missDepth - stepZ - 0.001f, missDepth);
    }

    [Fact]
    public void AReturningBallSnapsToTheLaunchHeightOnceWithinAFifthOfIt()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        float launchY = play.BallAt.Y;
        play.Fire();
        play.AdvanceUntil(() => play.Ball.gm_go_back, what: "the miss");
        var heights = new List<float>();
        play.AdvanceUntil(() =>
        {
            heights.Add(play.BallAt.Y);
            return play.BallAt.Y == launchY || play.Ball.send_active;
        }, what: "the snap to the launch height");

        // The last height before the snap lies inside the band, less than one frame's fall from its edge.
        float stepY = play.Ball.speed_y * play.Host.FrameTime;
        // The last entry is the snapped height itself, so the one before it is the height from
        // which the ball snapped.
        float lastAbove = heights[^2] - launchY;
        Assert.InRange(lastAbove, 0.2f - stepY, 0.2f);
    }
}
