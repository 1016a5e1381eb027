/*
 * Brings a level to its end by misses or by the countdown and follows the offer to continue:
 * accepting, watching the video, declining, or closing the video early. The usual path is
 * btn_yes_rw, the video, then btn_rw_after_devam, and the clicks must come in that order because
 * each button shows only at its stage. What ended the level matters throughout, since running out
 * of hearts gives a fresh minute and running out of time removes the limit. Load times are set per
 * test to hold or to shorten the wait for the video.
 */
using Ringshot.LevelPlay;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Ui;

namespace Ringshot.Tests.LevelPlay;

public class ContinueOfferTests
{
    private static readonly AdSettings QuickAds = new() { LoadSeconds = 0.2 };

    [Fact]
    public void AWatchedVideoOffersTheContinueWhichGivesZeroHeartsAndAFreshMinute()
    {
        var play = PlayHarness.Load(3, ads: QuickAds);
        // The level starts with three hearts, so three misses use them up and the fourth brings
        // the offer.
        play.MissOnce();
        play.MissOnce();
        play.MissOnce();
        play.MissOnce();
        Assert.True(play.Shown("panel_reklam"));
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        Assert.True(play.Shown("btn_rw_after_devam"));
        Assert.False(play.Shown("btn_yes_rw") || play.Shown("btn_no_rw") || play.Shown("btn_loading"));

        play.Click("btn_rw_after_devam");
        Assert.False(play.Shown("panel_reklam"));
        // Play goes on with no heart in reserve, so the next miss brings the offer back.
        Assert.Equal((0, true, true), (play.GM.heart_number, play.GM.game_active, play.GM.timer_active));
        // The small margin allows for the frames that pass after the click.
        Assert.InRange(play.GM.timer_float, 59.9f, 60f);
        Assert.Equal("0", play.TextOf("txt_heart_number"));
    }

    [Fact]
    public void AfterAContinueThatTheCountdownCausedThereIsNoTimeLimitAndTheCountdownSaysSo()
    {
        var play = PlayHarness.Load(3, ads: QuickAds);
        var timer = play.Host.Get<Text>("txt_timer");
        // The resting colour is kept before the countdown turns red, to compare with after the
        // continue.
        var restColour = timer.Color;
        // Nine seconds is already inside the red last stretch and saves stepping through the whole
        // minute.
        play.GM.timer_float = 9f;
        play.AdvanceUntil(() => play.Shown("panel_reklam"), what: "the countdown to run out");
        Assert.Equal(Rgba.Red, timer.Color);
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");

        // 61 seconds outlasts a fresh minute, so a countdown still running unseen would have ended
        // the level by now.
        play.StepSeconds(61);
        Assert.True(play.GM.game_active);
        Assert.False(play.GM.timer_active);
        Assert.True(play.Shown("txt_timer"));
        Assert.Equal((CountdownLabel.NoLimit, restColour), (timer.Value, timer.Color));
    }

    [Fact]
    public void HeartsTheCountdownLeftFadeFromThePlateWhenAContinueSetsTheCountToZero()
    {
        var play = PlayHarness.Load(3, ads: QuickAds);
        // One miss leaves two hearts on the plate, so the continue has something to clear when it
        // sets the count to zero.
        play.MissOnce();
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");

        play.StepSeconds(1.5f);
        Assert.Equal("0", play.TextOf("txt_heart_number"));
        // An alpha below 1/255 is less than one step of an 8-bit colour channel. The third icon
        // went with the miss and must stay hidden too.
        foreach (var icon in new[] { "heart_1", "heart_2", "heart_3" })
            Assert.True(play.Host.Get<Image>(icon).Color.A < 1f / 255f, $"{icon} still shows on a plate that says 0");
    }

    [Fact]
    public void ARewardNotifiedTwiceShowsTheContinueOnce()
    {
        var play = PlayHarness.Load(3, ads: QuickAds);
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");
        // The continue left no hearts, so a single miss is enough to open the offer again.
        play.MissOnce();
        Assert.True(play.Shown("btn_yes_rw"));

        // The handler is called by hand, as a second notice for the video already rewarded. No new
        // video was watched, so this offer must keep its watch button.
        play.GM.HandleRewardBasedVideoRewarded(play.GM.rewardBasedVideo, new AdReward("continue", 1));

        Assert.True(play.Shown("btn_yes_rw"));
        Assert.False(play.Shown("btn_rw_after_devam"));
    }

    [Fact]
    public void DecliningWhileTheVideoLoadsEndsTheLevelAndTheVideoStillShowsOnceLoaded()
    {
        // Two seconds of loading leave time to decline before the video is ready.
        var play = PlayHarness.Load(3, ads: new() { LoadSeconds = 2 });
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        Assert.True(play.Shown("btn_loading"));
        Assert.True(play.GM.new_reklam_active);

        play.Click("btn_no_rw");
        Assert.True(play.Shown("game_end_panel"));
        Assert.False(play.Shown("panel_reklam"));
        // Checked before the wait, so the one video counted below is known to have come after the
        // decline.
        Assert.Equal(0, play.Ads.RewardedShown);

        play.AdvanceUntil(() => play.Ads.IsFullScreenShowing, what: "the video");
        Assert.Equal(1, play.Ads.RewardedShown);
    }

    [Fact]
    public void WaitingForTheVideoNeverPilesUpRewardSubscriptions()
    {
        // The video never arrives, which keeps the level waiting; subscribing again on each frame
        // would show up in the count below.
        var play = PlayHarness.Load(3, ads: new() { NeverFill = true });
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        play.StepSeconds(3);
        Assert.True(play.GM.new_reklam_active);
        Assert.Equal(1, RewardSubscribers.Count(play.Ads.RewardedVideo));
    }

    [Fact]
    public void LoadingHasARowOfItsOwnAndAVideoClosedEarlyLeavesTheOfferAsItWasReadyToTryAgain()
    {
        var play = PlayHarness.Load(3, ads: new() { LoadSeconds = 0.5 });
        play.ExpireCountdown();
        play.Click("btn_yes_rw");
        Assert.True(play.Shown("btn_loading") && play.Shown("btn_yes_rw") && play.Shown("btn_no_rw"));
        var ui = play.Host.Engine.Ui;
        var loading = ui.RectOf(play.Host.Scene.Find("btn_loading")!);
        var watch = ui.RectOf(play.Host.Scene.Find("btn_yes_rw")!);
        // Y grows downwards, so the loading row must end at or above the top of the watch button;
        // touching edges are allowed.
        Assert.True(loading.Y + loading.Height <= watch.Y, $"loading {loading} reaches into watch {watch}");

        play.AdvanceUntil(() => play.Ads.IsFullScreenShowing, what: "the video");
        play.Host.PressKey(Platform.Input.Key.Escape);
        play.Step(2);

        Assert.False(play.Ads.IsFullScreenShowing);
        Assert.False(play.Shown("btn_loading"));
        Assert.True(play.Shown("btn_yes_rw") && play.Shown("btn_no_rw"));
        // The second try runs through to the reward, which shows that the early close left nothing
        // behind to block it.
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        Assert.True(play.Shown("btn_rw_after_devam"));
    }

    [Fact]
    public void AGrantedContinueShowsTheFireButtonAgainAndItFires()
    {
        var play = PlayHarness.Load(3, ads: QuickAds);
        play.ExpireCountdown();
        Assert.False(play.Shown("btn_send_ball"));
        play.Click("btn_yes_rw");
        play.WatchVideoToEnd();
        play.Click("btn_rw_after_devam");

        Assert.True(play.Shown("btn_send_ball"));
        play.Click("btn_send_ball");
        // send_active turns false once the ball is on its way, so the button did fire.
        Assert.False(play.Ball.send_active);
    }

    [Fact]
    public void TheOfferPromisesWhatTheContinueGives()
    {
        var afterTime = PlayHarness.Load(3, ads: QuickAds);
        afterTime.ExpireCountdown();
        Assert.Equal(("TIME IS UP", OfferWording.NoTimeLimit), (afterTime.TextOf("reklam_title"), afterTime.TextOf("reklam_text")));
        afterTime.Click("btn_yes_rw");
        afterTime.WatchVideoToEnd();
        Assert.Equal(OfferWording.ReadyNoTimeLimit, afterTime.TextOf("reklam_text"));

        // A second level is loaded because the wording depends on what ended play, and the first
        // has already ended by time.
        var afterHearts = PlayHarness.Load(3, ads: QuickAds);
        for (int miss = 0; miss < 4; miss++) afterHearts.MissOnce();
        Assert.True(afterHearts.Shown("panel_reklam"));
        Assert.Equal(("OUT OF HEARTS", OfferWording.FreshMinute), (afterHearts.TextOf("reklam_title"), afterHearts.TextOf("reklam_text")));
    }
}
