/*
 * Checks what the player sees during a level: the wind gauge, the flash, the ring marks, the label
 * plates and the result message. The tests write the manager's fields or steer the rings through
 * PlayHarness, wait for a counter or a text to change, and then read colours, sizes and visibility
 * from the scene's UI objects. Durations and limits come from the constants of WindGauge,
 * ShotFeedback and ResultLabel, so retuning those does not by itself break a test.
 */
using Ringshot.LevelPlay;
using Ringshot.Platform.Ui;

namespace Ringshot.Tests.LevelPlay;

public class PlayScreenTests
{
    [Theory]
    [InlineData(2.5f, "2.5 km/h", ImageShape.ArrowRight)]
    [InlineData(-4f, "-4 km/h", ImageShape.ArrowLeft)]
    public void AWindLevelShowsTheStrengthAndAnArrowTheWayTheShotBends(float wind, string label, ImageShape arrow)
    {
        var play = PlayHarness.Load(3);
        Assert.False(play.Shown("wind_gauge"));

        (play.GM.wind_active, play.GM.wind_effect_x) = (true, wind);
        // The wind is switched on after the scene has loaded, so language() is called and a frame
        // stepped before the gauge is read.
        play.GM.language();
        play.Step();

        Assert.True(play.Shown("wind_gauge"));
        Assert.Equal(label, play.TextOf("txt_wind_effect"));
        var image = play.Host.Get<Image>("wind_arrow");
        Assert.Equal(arrow, image.Shape);
        Assert.Equal(WindGauge.ArrowLength(wind), play.Host.Engine.Ui.RectOf(image.Owner).Width, 3);
    }

    [Fact]
    public void TheStrongestWindsArrowStaysClearOfItsLabelWithinTheGauge()
    {
        var play = PlayHarness.Load(3);
        (play.GM.wind_active, play.GM.wind_effect_x) = (true, -7.25f);
        play.GM.language();
        play.Step();

        var ui = play.Host.Engine.Ui;
        var gauge = ui.RectOf(play.Host.Scene.Find("wind_gauge")!);
        var arrow = ui.RectOf(play.Host.Get<Image>("wind_arrow").Owner);
        var label = ui.RectOf(play.Host.Get<Text>("txt_wind_effect").Owner);
        // Makes sure that this wind reaches the upper limit, so the overlap checks below run on
        // the widest arrow.
        Assert.Equal(WindGauge.LongestArrow, arrow.Width, 3);
        // Two rectangles are apart when one ends before the other begins on either axis; touching
        // edges count as apart.
        bool apart = arrow.X + arrow.Width <= label.X || label.X + label.Width <= arrow.X || arrow.Y + arrow.Height <= label.Y || label.Y + label.Height <= arrow.Y;
        Assert.True(apart, $"the arrow {arrow} runs into the label {label}");
        Assert.True(arrow.X >= gauge.X && arrow.X + arrow.Width <= gauge.X + gauge.Width, $"the arrow {arrow} leaves the gauge {gauge}");
    }

    [Fact]
    public void AStrongerWindDrawsALongerArrowWithinItsLimits()
    {
        Assert.True(WindGauge.ArrowLength(1f) < WindGauge.ArrowLength(3f));
        // Only the strength sets the length; the sign is shown by the arrow's shape. At the ends
        // the length is held, so 500 gives the longest arrow and 0 still gives the shortest.
        Assert.True(WindGauge.ArrowLength(-3f) == WindGauge.ArrowLength(3f));
        Assert.Equal(WindGauge.LongestArrow, WindGauge.ArrowLength(500f));
        Assert.Equal(WindGauge.ShortestArrow, WindGauge.ArrowLength(0f));
    }

    [Fact]
    public void ARingPassFlashesAndFillsItsMarkAndAMissFlashesAndShakesTheHearts()
    {
        var play = PlayHarness.Load(5);
        play.Step();
        var feedback = play.Host.Get<ShotFeedback>("hud");
        var flash = play.Host.Get<Image>("hud_flash");
        Image Mark(int n) => play.Host.Get<Image>("ring_mark_" + n);
        // This level has two rings in play, hence two marks and no third.
        Assert.True(play.Shown("ring_mark_1") && play.Shown("ring_mark_2") && !play.Shown("ring_mark_3"));
        Assert.False(play.Shown("hud_flash"));
        // The colour of an unfilled mark, taken before any pass, is the baseline for both marks
        // afterwards.
        var hollow = Mark(1).Color;

        play.RingOnTarget(0);
        play.Fire();
        play.AdvanceUntil(() => play.GM.RingPasses == 1, what: "the pass");
        // One more frame after the counter changes lets the feedback show it.
        play.Step();
        Assert.True(play.Shown("hud_flash"));
        Assert.True(flash.Color.G > flash.Color.R, "a pass flashes green");
        Assert.NotEqual(hollow, Mark(1).Color);
        Assert.Equal(hollow, Mark(2).Color);
        play.StepSeconds(ShotFeedback.FlashSeconds);
        Assert.False(play.Shown("hud_flash"));

        play.AdvanceUntilHome();
        // Ring 0 has been passed already, so only the second ring has to be moved for the shot to
        // miss.
        play.RingAway(1);
        play.Fire();
        play.AdvanceUntil(() => play.GM.Misses == 1, what: "the miss");
        play.Step();
        Assert.True(play.Shown("hud_flash"));
        Assert.True(flash.Color.R > flash.Color.G, "a miss flashes red");
        Assert.True(feedback.ShakeLeft > 0);
    }

    [Fact]
    public void TheHudLabelsStandOnPlates()
    {
        var play = PlayHarness.Load(3);
        foreach (var name in new[] { "txt_timer", "txt_level_number", "hearts_plate", "wind_gauge" })
        {
            // The wind gauge is hidden on this level, yet it is still found and its plate checked.
            // A missing Image fails the pattern just as a faint one does.
            var plate = play.Host.Scene.Find(name)!.GetComponent<Image>();
            Assert.True(plate is { Color.A: > 0.4f }, name);
        }
    }

    [Fact]
    public void AFailureMessageFadesAfterAFewSecondsAndTheNextFailureShowsItAgain()
    {
        var play = PlayHarness.Load(3);
        var message = play.Host.Get<Text>("txt_congratulations");
        play.RingAway(0);
        play.Fire();
        play.AdvanceUntil(() => play.GM.Misses == 1, what: "the miss");
        play.Step();
        Assert.Equal(("FAILED", 1f), (message.Value, message.Color.A));

        // The two waits bracket the fade: 0.2 s before the hold ends the text is still opaque, and
        // 0.1 s after hold and fade together it is gone.
        play.StepSeconds(ResultLabel.HoldSeconds - 0.2f);
        Assert.Equal(1f, message.Color.A);
        play.StepSeconds(ResultLabel.FadeSeconds + 0.3f);
        Assert.Equal(0f, message.Color.A);

        play.AdvanceUntilHome();
        // The second failure is a strike instead of a miss, so both the text and the full opacity
        // have to come back.
        play.RingOnFrameLine(0);
        play.Fire();
        play.AdvanceUntil(() => play.GM.Misses == 2, what: "the strike");
        play.Step();
        Assert.Equal(("LEVEL FAILED", 1f), (message.Value, message.Color.A));
    }

    [Fact]
    public void AGrantedContinueClearsTheGameOverMessageAtOnce()
    {
        var play = PlayHarness.Load(3, ads: new Ringshot.Platform.Ads.AdSettings { LoadSeconds = 0.2 });
        // The fourth miss stops play, and MissOnce then returns without waiting for the ball to
        // come home.
        for (int miss = 0; miss < 4; miss++) play.MissOnce();
        var message = play.Host.Get<Text>("txt_congratulations");
        Assert.Equal("GAME OVER", message.Value);
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");
        // No further time is stepped after the click, so a message that merely began to fade would
        // fail.
        Assert.Equal(0f, message.Color.A);
    }

    [Fact]
    public void AWinAfterAFailureKeepsItsMessage()
    {
        var play = PlayHarness.Load(3);
        // The strike leaves a failure message behind, whose fade must not carry over to the win.
        play.StrikeOnce();
        // The strike's two seconds in which the ball passes nothing run out.
        play.StepSeconds(2f);
        var message = play.Host.Get<Text>("txt_congratulations");
        play.RingOnTarget(0);
        play.Fire();
        play.AdvanceUntil(() => message.Value == "CONGRATULATIONS!", what: "the win");
        // This is the time after which a failure message would have faded out completely.
        play.StepSeconds(ResultLabel.HoldSeconds + ResultLabel.FadeSeconds);
        Assert.Equal(("CONGRATULATIONS!", 1f), (message.Value, message.Color.A));
    }
}
