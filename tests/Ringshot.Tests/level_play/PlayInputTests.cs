/*
 * Sends taps and keys through the headless host and checks whether the ball left, or what the
 * panel, focus or ad did instead. Each test starts from Level(), which returns a scene with its
 * banner already visible, and steps at least one frame after an input before reading the result.
 * Taps go to screen points, so they are routed by what lies under them.
 */
using System.Numerics;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Input;

namespace Ringshot.Tests.LevelPlay;

/// <summary>What reaches the shot: the scene's own touches and keys, never a press on a control, a panel or an ad.</summary>
public class PlayInputTests
{
    /// <summary>
    /// Sky has to stay clear of controls and BannerMiddle has to lie on the banner; a layout change
    /// that moves either means new points here.
    /// </summary>
    private static readonly Vector2 Sky = new(960, 300);
    private static readonly Vector2 BannerMiddle = new(960, 1030);

    private static PlayHarness Level()
    {
        var play = PlayHarness.Load(3, ads: new AdSettings { LoadSeconds = 0 });
        play.Step(2);
        // Without a visible banner, the count of zero clicks under the pause panel would prove
        // nothing.
        Assert.NotNull(play.Ads.VisibleBanner);
        return play;
    }

    /// <summary>
    /// send_active is true while the ball may fire, so false means that a shot is under way.
    /// </summary>
    private static bool Fired(PlayHarness play) => !play.Ball.send_active;

    [Fact]
    public void APressOnTheBannerIsTheAdsAndFiresNothingWhileATapOnTheSceneFires()
    {
        var play = Level();

        play.Host.Tap(BannerMiddle);
        play.Step(3);
        Assert.False(Fired(play));
        Assert.Equal(1, play.Ads.BannerClicks);

        play.Host.Tap(Sky);
        play.Step();
        Assert.True(Fired(play));
    }

    [Theory]
    [InlineData("btn_go_back", false)]
    [InlineData("btn_send_ball", true)]
    public void AQuickTapOnAPlayButtonDoesWhatTheButtonDoesAndNoMore(string button, bool fires)
    {
        var play = Level();

        // The tap lands on the button's screen position, so a press that also leaked through to
        // the scene would fire and fail the btn_go_back row.
        play.Host.Tap(play.Host.CentreOf(button)!.Value);
        play.Step();

        Assert.Equal(fires, Fired(play));
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.PadA)]
    public void TheAKeyAndAGamepadsAFire(Key key)
    {
        var play = Level();
        play.Host.PressKey(key);
        play.Step();
        Assert.True(Fired(play));
    }

    [Fact]
    public void EnterShowsTheFocusOnFireAndAgainFires()
    {
        var play = Level();
        play.Host.PressKey(Key.Enter);
        play.Step();
        // The first Enter only brings up the focus; the second presses the focused button.
        Assert.Equal("btn_send_ball", play.Host.Engine.Ui.FocusedButton?.Owner.Name);
        Assert.False(Fired(play));

        play.Host.PressKey(Key.Enter);
        play.Step();
        Assert.True(Fired(play));
        Assert.False(play.GM.game_go_back);
    }

    [Fact]
    public void ThePausePanelCoversTheBannerAndTheScene()
    {
        var play = Level();
        play.Host.PressKey(Key.Escape);
        play.Step();

        play.Host.Tap(BannerMiddle);
        play.Step();
        play.Host.Tap(Sky);
        play.Step();

        Assert.Equal(0, play.Ads.BannerClicks);
        Assert.True(play.Shown("pause_panel"));
        Assert.False(Fired(play));
    }

    [Fact]
    public void LosingTheFocusPausesTheLevelUntilThePlayerResumes()
    {
        var play = Level();
        play.Step(10);
        play.Host.Focused = false;
        play.Step();
        Assert.True(play.Host.Engine.Paused);
        Assert.True(play.Shown("pause_panel"));
        float timer = play.GM.timer_float, ring = play.GM.k_mag_posx;

        play.Step(60);
        play.Host.Focused = true;
        // Regaining the focus is not enough to resume: after 60 more frames the timer and the ring
        // still stand where they were.
        play.Step(60);
        Assert.True(play.Host.Engine.Paused);
        Assert.Equal((timer, ring), (play.GM.timer_float, play.GM.k_mag_posx));

        play.Click("btn_resume");
        play.Step(2);
        Assert.False(play.Host.Engine.Paused);
        Assert.True(play.GM.timer_float < timer);
    }

    [Fact]
    public void TheContinueOfferIsPlayedWithTheKeysAsAPlayerWouldFindIt()
    {
        var play = Level();
        play.Host.PressKey(Key.A);
        play.Step();
        play.ExpireCountdown();
        play.Step();
        Assert.Equal("btn_yes_rw", play.Host.Engine.Ui.FocusedButton?.Owner.Name);

        play.Host.PressKey(Key.Down);
        play.Step();
        Assert.Equal("btn_no_rw", play.Host.Engine.Ui.FocusedButton?.Owner.Name);
        // Up takes the focus back from btn_no_rw, so Enter accepts the offer.
        play.Host.PressKey(Key.Up);
        play.Step();
        play.Host.PressKey(Key.Enter);
        play.Step();
        play.AdvanceUntil(() => play.Ads.IsFullScreenShowing, maxSeconds: 1, what: "the video the focused WATCH VIDEO asked for");
    }
}
