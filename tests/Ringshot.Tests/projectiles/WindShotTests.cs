/*
 * Follows the wind shot through a forest level from launch to homecoming. A shot flies the
 * outbound curve; its end sets last_active, and the return leg runs at game speed -1 until
 * send_active says the ball is home. A strike interrupts this: the wind shot is switched off, the
 * cannon ball performs the bounce, and the wind shot takes over again for the return from the
 * contact point. startPost and targetPost hold the return's two ends, so the tests read them to
 * see where the ball will start and land.
 */
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Physics;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Projectiles;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

/// <summary>The wind shot in the real forest scene.</summary>
public class WindShotTests
{
    [Fact]
    public void AMissFliesTheCurveInTwoSecondsCostsAHeartAndComesHomeInOne()
    {
        var play = PlayHarness.Load(27);
        var gm = play.GM;
        play.RingAway(0);
        var launch = play.BallAt;
        play.Fire();
        int frames = 0;
        play.AdvanceUntil(() => { frames++; return play.Wind.last_active; }, what: "the end of the curve");

        // Half game speed stretches the one-second leg to two; the return at -1 takes one.
        Assert.InRange(frames * play.Host.FrameTime, 2f - 0.05f, 2f + 0.05f);
        Assert.Equal(WindCurve.OutboundEnd(launch, 1f, gm.purpose_y, gm.purpose_z), play.BallAt);
        Assert.Equal(2, gm.heart_number);
        Assert.Equal("Failed", play.TextOf("txt_congratulations"));
        Assert.Equal("Heart : 2", play.TextOf("txt_heart_number"));
        Assert.Equal(-1f, gm.gamespeed);
        Assert.False(play.BallIsSolid);

        frames = 0;
        play.AdvanceUntil(() => { frames++; return play.Wind.send_active; }, what: "the ball home");
        Assert.InRange(frames * play.Host.FrameTime, 1f - 0.05f, 1f + 0.05f);
        Assert.Equal(launch, play.BallAt);
        Assert.Equal(1f, gm.gamespeed);
        // The camera ends at its own offset from the launch point, so it must have come home with
        // the ball.
        Assert.Equal(launch + RigOffsets.Camera, gm.cam!.Position);
    }

    [Fact]
    public void AStrikeLendsTheBounceToTheCannonBallAndTheBallReturnsFromTheContactPoint()
    {
        var play = PlayHarness.Load(27);
        play.RingAway(0);
        var launch = play.BallAt;
        play.Fire();
        play.Step(20);
        play.WallAtBall();
        play.Step();
        // Kept now so that the return, which starts after the bounce, can be compared with the
        // place of the strike.
        var contact = play.Wind.startPost;

        Assert.Equal(2, play.GM.heart_number);
        Assert.Equal("LEVEL FAILED", play.TextOf("txt_congratulations"));
        Assert.False(play.Wind.Enabled);
        Assert.True(play.Ball.Enabled && play.Ball.hit_active);
        Assert.Equal(launch, play.Wind.targetPost);
        Assert.True(play.Wind.bug_ring_w);

        // A second contact within the window costs nothing.
        play.BallObject.GetComponent<SphereCollider>()!.IsTrigger = false;
        // Back on the default layer, the ball could cost a heart here, so the unchanged count
        // shows the window at work.
        play.BallObject.Layer = GameLayers.Default;
        play.WallAtBall("scraped_wall");
        play.Step(2);
        Assert.Equal(2, play.GM.heart_number);

        play.AdvanceUntil(() => play.Wind.Enabled, what: "the bounce to land");
        Assert.False(play.Ball.Enabled);
        Assert.True(play.Wind.last_active);
        Assert.Equal(-1f, play.GM.gamespeed);
        // The return curve starts at the contact point and has taken at most its first frame's step.
        Assert.Equal(contact, play.Wind.startPost);
        Assert.True(Vector3.Distance(contact, play.BallAt) < 0.15f, $"the ball at {play.BallAt}, the contact at {contact}");
        // 1.1 seconds allow the one-second return and little more.
        play.AdvanceUntil(() => play.Wind.send_active, maxSeconds: 1.1f, what: "the ball home");
        Assert.Equal(launch, play.BallAt);
        Assert.Equal(2, play.GM.heart_number);
    }

    [Fact]
    public void PassingTheOnlyRingSaysCongratulationsInGreenAndTheLevelEndsOneSecondLater()
    {
        var play = PlayHarness.Load(27);
        play.Fire();
        play.AdvanceUntil(() => play.TextOf("txt_congratulations") == "Congratulations", what: "the ring passed");

        Assert.Equal(Rgba.Green, play.Host.Get<Text>("txt_congratulations").Color);
        Assert.Equal(GameLayers.Passed, play.BallObject.Layer);
        Assert.False(play.BallIsSolid);
        Assert.True(play.Wind.next_active);
        float z = play.BallAt.Z;
        // These five steps and the next 0.85 seconds stay just short of the one-second delay; the
        // last 0.15 passes it.
        play.Step(5);
        Assert.True(play.BallAt.Z < z, "the curve goes on");

        play.StepSeconds(0.85f);
        Assert.False(play.Shown("game_end_panel"));
        Assert.True(play.Wind.last_active, "the curve ended within the second and the ball is on its way home");
        play.StepSeconds(0.15f);
        Assert.Equal(1, play.Prefs.Get(PrefKeys.Completed(27)));
        Assert.False(play.GM.game_active);
        Assert.True(play.Shown("game_end_panel"));
        // The curve ran to its end after the pass, yet the homecoming was not counted as a miss.
        Assert.Equal(3, play.GM.heart_number);
    }

    [Fact]
    public void AMissWithNoHeartLeftIsGameOverAndTheBallWaitsUntilAContinueSendsItHome()
    {
        var play = PlayHarness.Load(27, ads: new() { LoadSeconds = 0.2 });
        // With no heart left, the first miss ends the game without three spent beforehand.
        play.GM.heart_number = 0;
        play.RingAway(0);
        var launch = play.BallAt;
        play.Fire();
        play.AdvanceUntil(() => !play.GM.game_active, what: "the game over");

        Assert.Equal("Game Over", play.TextOf("txt_congratulations"));
        Assert.Equal(Rgba.Red, play.Host.Get<Text>("txt_congratulations").Color);
        Assert.Equal("Heart : 0", play.TextOf("txt_heart_number"));
        Assert.True(play.Shown("panel_reklam"));
        var end = play.BallAt;
        // Two seconds is twice the length of a return, so a ball that had not waited would already
        // be home.
        play.StepSeconds(2f);
        Assert.Equal(end, play.BallAt);

        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");
        Assert.False(play.Shown("btn_rw_after_devam"));
        play.AdvanceUntil(() => play.Wind.send_active, maxSeconds: 1.1f, what: "the ball home");
        Assert.Equal(launch, play.BallAt);
        Assert.Equal(0, play.GM.heart_number);
    }

    [Fact]
    public void AContinueAfterTheCountdownRanOutInMidFlightBringsTheBallHome()
    {
        var play = PlayHarness.Load(27, ads: new() { LoadSeconds = 0.2 });
        play.RingAway(0);
        var launch = play.BallAt;
        play.Fire();
        // A first shot flown to its end leaves old return points behind, which the second shot's
        // return must not use.
        play.AdvanceUntilHome();
        play.Fire();
        play.Step(30);
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        var stopped = play.BallAt;
        play.Click("btn_rw_after_devam");
        // The continue itself sets the return's start, before a frame has run.
        Assert.Equal(stopped, play.Wind.startPost);
        play.Step();
        // The return starts where the offer stopped the ball, not where the last shot's curve ended.
        Assert.True(Vector3.Distance(stopped, play.BallAt) < 1f, $"the ball jumped from {stopped} to {play.BallAt}");

        play.AdvanceUntilHome();
        Assert.Equal(launch, play.BallAt);
        Assert.True(play.GM.game_active);
    }

    [Fact]
    public void TheCameraFollowsTheShotUntilEightUnitsBeforeTheTargetsDepth()
    {
        var play = PlayHarness.Load(27);
        var gm = play.GM;
        play.RingAway(0);
        play.Fire();
        // The depth covered in one frame: 24 units at 1/60 second and a game speed of 0.5 would
        // make 24 / 60 * 0.5 = 0.2. The camera may overrun its stopping depth by no more than
        // this, because it moves frame by frame.
        float stepZ = MathF.Abs(play.Wind.targetPos.Z - play.Wind.startPos.Z) * play.Host.FrameTime * Projectile.FlightGameSpeed;
        play.AdvanceUntil(() => play.Wind.last_active, what: "the end of the curve");

        Assert.InRange(gm.cam!.Position.Z, gm.purpose_z + 8 - stepZ - 0.001f, gm.purpose_z + 8);
    }

    /// <summary>
    /// The body is on RingK's layer in both rows, so a counter still at 1 shows that the contact
    /// was not taken for a pass.
    /// </summary>
    [Theory]
    [InlineData("", false)]                  // a body of no kind the shot answers
    [InlineData(GameTags.Circle, true)]      // a ring while contacts rest
    public void AnyContactMarksTheShotHomewardSoItsMissCostsNoHeart(string tag, bool resting)
    {
        var play = PlayHarness.Load(27);
        play.RingAway(0);
        play.Fire();
        play.Step(10);
        play.Wind.bug_ring_w = resting;
        // The cannon ball beside it hears the contact too and marks the ball as well: the wind shot must on its own.
        play.Ball.GM = null;
        var body = play.Host.Scene.CreateObject("touched");
        (body.Tag, body.Layer, body.Position) = (tag, GameLayers.RingK, play.BallAt);
        body.AddComponent(new BoxCollider { Size = new Vector3(3f) });
        play.Step();

        // The homeward layer is what spares the heart when the curve runs out below.
        Assert.Equal(GameLayers.Homeward, play.BallObject.Layer);
        Assert.Equal(1, play.Wind.c_counter);
        play.AdvanceUntil(() => play.Wind.last_active, what: "the end of the curve");
        Assert.Equal(3, play.GM.heart_number);
    }
}
