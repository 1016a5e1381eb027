using System.Numerics;

namespace Ringshot.Tests.LevelPlay;

/// <summary>The drift procedures called one at a time on the real manager, with play stopped so the frame loop drifts nothing itself.</summary>
public class DriftTests
{
    private const float Speed = 60f;

    private static PlayHarness Stopped(int level)
    {
        var play = PlayHarness.Load(level);
        play.Step();
        play.GM.game_active = false;
        return play;
    }

    private static float FrameTime(PlayHarness play) => play.Host.Engine.Time.DeltaTime;

    [Theory]
    [InlineData(0f, 10f, -10f, false, true, 1f, 2, false, true)]      // inside the band, rising: two steps
    [InlineData(0f, 10f, -10f, true, false, 1f, -2, true, false)]     // inside the band, falling: two steps
    [InlineData(0f, 10f, -10f, false, true, 0.5f, 2, false, true)]    // a flying shot halves the step, not the count
    [InlineData(0f, 10f, -10f, false, true, -1f, 2, false, true)]     // a returning shot: same direction, full speed
    [InlineData(11f, 10f, -10f, false, true, 1f, -2, true, false)]    // above F: turns down
    [InlineData(10.5f, 10f, -10f, false, true, 1f, -3, true, false)]  // above F by less than a step: three steps down
    [InlineData(-11f, 10f, -10f, true, false, 1f, 0, false, true)]    // below L: turns up and ends where it began
    [InlineData(0f, -5f, 5f, false, true, 1f, 0, false, true)]        // F below L: stays between them
    [InlineData(10f, -5f, 5f, false, true, 1f, -2, true, false)]      // F below L: moves until it is between them
    [InlineData(10f, 10f, -10f, false, true, 1f, 1, false, true)]     // exactly at F, rising: not above it, so one more step up
    [InlineData(10f, 10f, -10f, true, false, 1f, -1, true, false)]    // exactly at F, falling: one step, the lower half's
    [InlineData(-10f, 10f, -10f, true, false, 1f, 1, false, true)]    // exactly at L, falling: under it, turns, and one step above
    [InlineData(-10f, 10f, -10f, false, true, 1f, 2, false, true)]    // exactly at L, rising: two steps
    [InlineData(0f, 0f, 0f, true, false, 1f, -1, true, false)]        // F and L meet under it, falling: at L, not under it, one step down
    [InlineData(0f, 0f, 0f, false, true, 1f, 1, false, true)]         // F and L meet under it, rising: at F, not above it, one step up
    public void RingStepStageByStage(float p, float f, float l, bool decrease, bool increase, float gamespeed, int steps, bool decreaseAfter, bool increaseAfter)
    {
        var play = Stopped(2);
        var gm = play.GM;
        (gm.k_mag_posx, gm.k_ring_range_x_f, gm.k_ring_range_x_l, gm.k_mag_speed) = (p, f, l, Speed);
        (gm.k_mag_decrease, gm.k_mag_increase, gm.gamespeed) = (decrease, increase, gamespeed);
        gm.k_mag_y_active = false;
        float step = FrameTime(play) * Speed * MathF.Abs(gamespeed);

        gm.k_ring_works();

        Assert.Equal(p + steps * step, gm.k_mag_posx, 4);
        Assert.Equal((decreaseAfter, increaseAfter), (gm.k_mag_decrease, gm.k_mag_increase));
    }

    [Fact]
    public void TheAxesOfARingAreIndependentAndItsObjectsArePlacedEvenWithAnAxisOff()
    {
        var play = Stopped(13);
        var gm = play.GM;
        (gm.s_mag_posx, gm.s_mag_posy, gm.s_mag_posz) = (3f, 5f, -20f);
        (gm.s_ring_range_x_f, gm.s_ring_range_x_l, gm.s_ring_range_y_f, gm.s_ring_range_y_l) = (10f, -10f, 10f, 0f);
        (gm.s_mag_x_active, gm.s_mag_y_active, gm.s_mag_y_decrease, gm.s_mag_y_increase) = (false, true, true, false);
        (gm.s_mag_speed, gm.s_mag_y_speed, gm.gamespeed) = (Speed, Speed, 1f);
        float step = FrameTime(play) * Speed;

        gm.s_ring_works();

        Assert.Equal(3f, gm.s_mag_posx);
        Assert.Equal(5f - 2 * step, gm.s_mag_posy, 4);
        Assert.True(gm.s_mag_increase, "the x axis keeps its own flags");
        Assert.Equal(new Vector3(3f, gm.s_mag_posy, -20f), play.Host.Scene.Find("s_magic_ring")!.Position);
        Assert.Equal(new Vector3(3f, gm.s_mag_posy, -20.5f), play.Host.Scene.Find("s_magic_ring_out")!.Position);
    }

    [Theory]
    [InlineData(5f, 10f, 2f, false, true, 1f, 1, false, true)]       // band wholly above 0: one step a frame
    [InlineData(10.5f, 10f, 2f, false, true, 1f, -2, true, false)]   // band wholly above 0: turns at F
    [InlineData(-5f, -2f, -10f, false, true, 1f, 1, false, true)]    // band wholly below 0, rising
    [InlineData(-5f, -2f, -10f, true, false, 1f, -1, true, false)]   // band wholly below 0, falling
    [InlineData(-10.5f, -2f, -10f, true, false, 1f, 2, false, true)] // band wholly below 0: turns at L
    [InlineData(0.5f, 10f, -10f, true, false, 1f, -2, true, false)]  // a fall across 0 moves twice
    [InlineData(11f, 10f, -10f, false, true, 1f, -1, true, false)]   // above F: turns down
    [InlineData(5f, 10f, 2f, false, true, -1f, 1, false, true)]      // negative game speed runs it backwards
    [InlineData(-2f, -2f, -10f, false, true, 1f, 1, false, true)]    // exactly at F below 0, rising: not above it, one more step up
    [InlineData(2f, 10f, 2f, true, false, 1f, 0, false, true)]       // exactly at L above 0, falling: under it, turns, back at L
    [InlineData(-10f, -2f, -10f, true, false, 1f, -1, true, false)]  // exactly at L below 0, falling: not under it yet, one step on
    [InlineData(0f, 10f, -10f, false, true, 1f, 1, false, true)]     // exactly at 0, rising: the upper half's one step
    [InlineData(0f, 10f, -10f, true, false, 1f, -2, true, false)]    // exactly at 0, falling: a step in each half
    public void LaunchDriftStageByStage(float p, float f, float l, bool decrease, bool increase, float gamespeed, int steps, bool decreaseAfter, bool increaseAfter)
    {
        var play = Stopped(9);
        var gm = play.GM;
        (gm.ball_posx, gm.ball_range_x_f, gm.ball_range_x_l, gm.ball_speed) = (p, f, l, Speed);
        (gm.ball_decrease, gm.ball_increase, gm.gamespeed) = (decrease, increase, gamespeed);
        (gm.ball_x_active, gm.ball_y_active) = (true, false);
        float step = FrameTime(play) * Speed * gamespeed;

        gm.ball_works();

        Assert.Equal(p + steps * step, gm.ball_posx, 4);
        Assert.Equal((decreaseAfter, increaseAfter), (gm.ball_decrease, gm.ball_increase));
        Assert.Equal(new Vector3(gm.ball_posx, gm.ball_posy, gm.ball_posz), play.BallAt);
    }

    [Fact]
    public void BothLaunchAxesShareOneDirectionSoATurnOnOneTurnsTheOther()
    {
        var play = Stopped(9);
        var gm = play.GM;
        (gm.ball_posx, gm.ball_range_x_f, gm.ball_range_x_l) = (11f, 10f, -10f);
        (gm.ball_posy, gm.ball_range_y_f, gm.ball_range_y_l) = (3f, 20f, -20f);
        (gm.ball_x_active, gm.ball_y_active, gm.ball_decrease, gm.ball_increase) = (true, true, false, true);
        (gm.ball_speed, gm.gamespeed) = (Speed, 1f);
        float step = FrameTime(play) * Speed;

        gm.ball_works();

        Assert.Equal(11f - step, gm.ball_posx, 4);
        Assert.Equal(3f - step, gm.ball_posy, 4);
    }

    [Fact]
    public void RingsDriftAtHalfSpeedWhileAShotFliesAndStopWithPlay()
    {
        var play = PlayHarness.Load(2);
        play.Step();
        var gm = play.GM;
        gm.k_mag_posx = gm.purpose_x;
        play.Step();
        float perFrame = gm.k_mag_posx - gm.purpose_x;
        Assert.Equal(2 * gm.k_mag_speed * play.Host.FrameTime, perFrame, 3);

        play.Fire();
        float before = gm.k_mag_posx;
        play.Step();
        Assert.Equal(perFrame / 2, gm.k_mag_posx - before, 3);

        gm.game_active = false;
        before = gm.k_mag_posx;
        play.Step(5);
        Assert.Equal(before, gm.k_mag_posx);
    }
}
