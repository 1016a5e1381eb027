/*
 * Drives the level manager's frame loop one step at a time and checks hearts, labels, countdown,
 * shots and what goes on once play has stopped. Tests write the manager's public fields directly
 * to start from an exact state, then step the host and read the scene. Most first take one step
 * after loading, so that the level is already running when they set a value.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Ui;
using Ringshot.Progress;

namespace Ringshot.Tests.LevelPlay;

public class FrameLoopTests
{
    /// <summary>
    /// The orange is compared channel by channel with the label's colour, so it is built from the
    /// same 255ths.
    /// </summary>
    private static readonly Rgba Orange = new(239f / 255f, 145f / 255f, 0f, 1f);

    [Fact]
    public void SceneStartGivesThreeHeartsPlayRunningAndTheLabels()
    {
        var play = PlayHarness.Load(1);
        var gm = play.GM;
        Assert.Equal((3, 40f, true), (gm.heart_number, gm.sender_speed, gm.game_active));
        Assert.Equal("Level : 1", play.TextOf("txt_level_number"));
        Assert.Equal("0 km/h", play.TextOf("txt_wind_effect"));
        Assert.Equal(play.Host.Engine.AdSettings.ApplicationId, play.Ads.ApplicationId);
        Assert.NotNull(gm.interstitial);
    }

    [Fact]
    public void TheWindLabelUsesTheShortestDecimalForm()
    {
        var play = PlayHarness.Load(1);
        play.GM.wind_effect_x = 2.5f;
        play.GM.language();
        Assert.Equal("2.5 km/h", play.TextOf("txt_wind_effect"));
    }

    /// <summary>
    /// One frame takes about 0.017 s off the start value before the label is judged. So 9.92
    /// becomes about 9.903, still orange, while 9.91 becomes about 9.893 and turns red; 0.12 leaves
    /// about 0.103 and plays on, while 0.11 leaves about 0.093 and stops. Above 20 the colour is
    /// left as it was, which is why the two rows from 25 differ only in the colour beforehand.
    /// </summary>
    public static TheoryData<float, bool, string, string, bool> Countdown => new()
    {
        // start value, label red beforehand, label after one frame, expected colour, still playing
        { 25f, false, "25", "white", true },
        { 25f, true, "25", "red", true },
        { 20.01f, false, "20", "orange", true },
        { 9.92f, false, "10", "orange", true },
        { 9.91f, false, "10", "red", true },
        { 0.12f, false, "0", "red", true },
        { 0.11f, false, "0", "white", false },
        { 0.01f, false, "0", "white", false },
    };

    [Theory]
    [MemberData(nameof(Countdown))]
    public void TheCountdownChangesColourAtItsThresholdsAndStopsPlayAtATenth(float start, bool redBefore, string label, string colour, bool playing)
    {
        var play = PlayHarness.Load(3);
        play.Step();
        var timer = play.Host.Get<Text>("txt_timer");
        timer.Color = redBefore ? Rgba.Red : Rgba.White;
        play.GM.timer_float = start;

        play.Step();

        Assert.Equal(label, timer.Value);
        Assert.Equal(colour switch { "red" => Rgba.Red, "orange" => Orange, _ => Rgba.White }, timer.Color);
        Assert.Equal(playing, play.GM.game_active);
        Assert.Equal(playing, play.GM.timer_active);
        // The continue offer appears in the same frame in which the countdown stops play.
        Assert.Equal(!playing, play.Shown("panel_reklam"));
    }

    [Theory]
    [InlineData(20f, "white")] // 20 is not below 20: the label keeps its colour
    [InlineData(9.9f, "red")]  // 9.9 is not above 9.9
    public void AtExactlyTwentyAndNinePointNineTheColourFollowsTheStrictBounds(float left, string colour)
    {
        var play = PlayHarness.Load(3);
        play.Step();
        var timer = play.Host.Get<Text>("txt_timer");
        timer.Color = Rgba.White;
        // A quarter second is exact in binary, so adding it and letting one frame take it off
        // lands on the bound itself: 10.15 goes back to exactly 9.9. The default frame time would
        // leave a rounding error on one side or the other.
        play.Host.FrameTime = 0.25f;
        play.GM.timer_float = left + 0.25f;

        play.Step();

        Assert.Equal(left, play.GM.timer_float);
        Assert.Equal(colour == "red" ? Rgba.Red : Rgba.White, timer.Color);
    }

    [Fact]
    public void ALevelWithoutACountdownNeverStopsOnTime()
    {
        var play = PlayHarness.Load(1);
        play.Step();
        // A timer at zero would stop play at once if the countdown were still active, so only the
        // inactive flag keeps the level going here.
        play.GM.timer_active = false;
        play.GM.timer_float = 0;
        string shown = play.TextOf("txt_timer");
        play.StepSeconds(2);
        Assert.True(play.GM.game_active);
        Assert.Equal(shown, play.TextOf("txt_timer"));
    }

    [Fact]
    public void AShotRequestGoesToTheWindShotOnAWindLevel()
    {
        var play = PlayHarness.Load(1);
        play.Step();
        play.GM.wind_active = true;
        play.GM.send_ball();
        Assert.True(play.Host.Get<Ringshot.Projectiles.Wind>("ball").next_active);
        // The cannon ball still waits for its shot, so the request went to the wind shot alone;
        // the same call with wind off clears this flag.
        Assert.True(play.Ball.send_active);

        play.GM.wind_active = false;
        play.GM.send_ball();
        Assert.False(play.Ball.send_active);
    }

    [Fact]
    public void WhilePlayIsStoppedNothingDriftsNoTouchFiresAndTheCountdownHoldsButTheGoldCountsUp()
    {
        var play = PlayHarness.Load(9, keys => keys.Set(PrefKeys.GoldPoint, 30));
        play.Step(10);
        play.ExpireCountdown();
        var gm = play.GM;
        // Taken after the countdown has expired, so any later difference comes from frames run
        // while play is stopped.
        var before = (gm.k_mag_posx, play.BallAt, gm.timer_float, play.TextOf("txt_timer"));

        play.Host.TouchDown(new Vector2(960, 420));
        play.Step(30);

        // Still waiting to be fired: the touch above did not launch the ball.
        Assert.True(play.Ball.send_active);
        Assert.Equal(before, (gm.k_mag_posx, play.BallAt, gm.timer_float, play.TextOf("txt_timer")));
        gm.game_end();
        // The count-up takes about one and a third seconds, so 1.5 s is enough to reach the whole
        // balance of 30.
        play.StepSeconds(1.5f);
        Assert.Equal("GOLD : 30", play.TextOf("txt_gold_point"));
    }

    [Fact]
    public void HeartFadesGoOnAfterPlayHasStopped()
    {
        var play = PlayHarness.Load(1);
        play.RingAway(0);
        play.Fire();
        // Stops at the frame where the third heart begins to fade, so that play can be ended with
        // nearly the whole fade still to come.
        play.AdvanceUntil(() => play.GM.heart_3_active, what: "the miss");
        play.ExpireCountdown();
        var heart = play.Host.Get<Image>("heart_3");
        Assert.True(heart.Color.A > 0.9f);
        Assert.False(play.GM.game_active);
        play.StepSeconds(1.3f);
        Assert.False(play.GM.heart_3_active);
        Assert.True(heart.Color.A < 1f / 255f);
        // The other two hearts keep full opacity: one miss fades one heart.
        Assert.True(play.GM.h2 == 255 && play.GM.h1 == 255);
    }
}
