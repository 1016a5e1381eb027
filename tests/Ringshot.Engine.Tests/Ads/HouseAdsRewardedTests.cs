/*
 * Checks when a rewarded video pays out, who hears of it, and how skipping or closing ends it. A
 * reward passes through two stages: updates run the five seconds and earn it, then
 * DeliverNotifications calls the UserRewarded handlers. The tests therefore call
 * DeliverNotifications before they look at the recorded rewards, while RewardsGranted counts
 * separately from the handlers. A video has to be loaded again for each show, and a finished one
 * stays on screen until it is closed.
 */
using Ringshot.Engine.Ads;

namespace Ringshot.Engine.Tests.Ads;

public class HouseAdsRewardedTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so counters, handlers and recorded
    /// rewards start empty every time.
    /// </summary>
    private readonly HouseAds ads = AdsTestSteps.Instant();
    private readonly List<(object? Sender, AdReward Reward)> rewards = [];

    /// <summary>
    /// Keeps the sender as well, so that tests can check that the event names the rewarded video as
    /// its source.
    /// </summary>
    private void Record(object? sender, AdReward reward) => rewards.Add((sender, reward));

    /// <summary>
    /// Runs 300 frames of 1/60 s, just the five seconds needed. The video is left on screen and its
    /// reward undelivered, so callers must deliver it, and close the video before watching another.
    /// </summary>
    private void WatchToTheEnd()
    {
        ads.LoadedVideo().Show();
        ads.RunFrames(300);
    }

    [Fact]
    public void RewardIsEarnedOnlyWhenTheFiveSecondsHaveRun()
    {
        ads.RewardedVideo.UserRewarded += Record;
        ads.LoadedVideo().Show();
        // Showing uses up the loaded video; another show needs another load.
        Assert.False(ads.RewardedVideo.IsLoaded());
        Assert.Equal(1, ads.RewardedShown);

        // Four of the five seconds pass, which leaves SecondsLeft at 1 and the reward unearned.
        for (var second = 0; second < 4; second++)
        {
            ads.Update(1f);
        }
        // Delivering here makes the empty list below meaningful: nothing was earned, rather than
        // earned and still waiting.
        ads.DeliverNotifications();
        var watching = ads.Showing();
        Assert.Equal(FullScreenAdKind.Rewarded, watching.Kind);
        Assert.False(watching.CloseAvailable);
        Assert.NotNull(watching.SkipButton);
        Assert.Equal(1f, watching.SecondsLeft);
        Assert.Empty(rewards);

        ads.Update(1f);
        ads.DeliverNotifications();
        var (sender, reward) = Assert.Single(rewards);
        Assert.Same(ads.RewardedVideo, sender);
        Assert.True(reward.Amount > 0);
        Assert.Equal(1, ads.RewardsGranted);
        var finished = ads.Showing();
        Assert.True(finished.CloseAvailable);
        Assert.Null(finished.SkipButton);
        Assert.Equal(0f, finished.SecondsLeft);

        ads.ClickAt(finished.CloseButton);
        // Another second after closing shows that the reward is not paid again.
        ads.RunFrames(60);
        ads.DeliverNotifications();
        Assert.False(ads.IsFullScreenShowing);
        Assert.Single(rewards);
    }

    [Fact]
    public void RewardWaitsForDeliveryAndGoesToTheHandlersSubscribedThen()
    {
        EventHandler<AdReward> early = (_, _) => rewards.Add((null, new AdReward("early", 0)));
        ads.RewardedVideo.UserRewarded += early;
        WatchToTheEnd();
        Assert.Empty(rewards);

        // The swap happens after the reward is earned but before delivery, so only Record may hear
        // it. A call to the early handler would leave a null sender in the list.
        ads.RewardedVideo.UserRewarded -= early;
        ads.RewardedVideo.UserRewarded += Record;
        ads.DeliverNotifications();
        // The second delivery has nothing left to hand out; a repeated reward would break the
        // Single check below.
        ads.DeliverNotifications();

        Assert.Equal(ads.RewardedVideo, Assert.Single(rewards).Sender);
    }

    [Fact]
    public void EachSubscriberHearsOnce()
    {
        var other = 0;
        ads.RewardedVideo.UserRewarded += Record;
        ads.RewardedVideo.UserRewarded += (_, _) => other++;

        WatchToTheEnd();
        ads.DeliverNotifications();

        Assert.Single(rewards);
        Assert.Equal(1, other);
    }

    [Fact]
    public void HandlerSubscribedTwiceIsCalledTwiceAndEachUnsubscribeRemovesOne()
    {
        ads.RewardedVideo.UserRewarded += Record;
        ads.RewardedVideo.UserRewarded += Record;
        WatchToTheEnd();
        ads.DeliverNotifications();
        Assert.Equal(2, rewards.Count);

        ads.RewardedVideo.UserRewarded -= Record;
        // Enter closes the finished video. Without this the next Show would find one still on
        // screen and do nothing.
        ads.PressKey(AdKey.Enter);
        WatchToTheEnd();
        ads.DeliverNotifications();
        Assert.Equal(3, rewards.Count);

        ads.RewardedVideo.UserRewarded -= Record;
        ads.PressKey(AdKey.Enter);
        WatchToTheEnd();
        ads.DeliverNotifications();
        Assert.Equal(3, rewards.Count);
        // The handlers heard 2 + 1 + 0 rewards, while three were granted: granting does not depend
        // on anyone listening.
        Assert.Equal(3, ads.RewardsGranted);
    }

    [Fact]
    public void HandlerThatUnsubscribesItselfStillLetsTheOthersHearThisReward()
    {
        var calls = 0;
        void Once(object? sender, AdReward reward)
        {
            calls++;
            ads.RewardedVideo.UserRewarded -= Once;
        }
        ads.RewardedVideo.UserRewarded += Once;
        // Subscribed twice, so the first call removes one entry while the second is still due. Two
        // calls show that a delivery under way keeps the handlers it began with, and the next
        // video finds none left.
        ads.RewardedVideo.UserRewarded += Once;

        WatchToTheEnd();
        ads.DeliverNotifications();

        Assert.Equal(2, calls);
        ads.PressKey(AdKey.Enter);
        WatchToTheEnd();
        ads.DeliverNotifications();
        Assert.Equal(2, calls);
    }

    public static TheoryData<string> SkipWays => ["skip button", "escape"];

    [Theory]
    [MemberData(nameof(SkipWays))]
    public void SkippingEarlyClosesForNoReward(string way)
    {
        ads.RewardedVideo.UserRewarded += Record;
        ads.LoadedVideo().Show();
        ads.RunFrames(1);
        var skipButton = Assert.IsType<AdRect>(ads.Showing().SkipButton);
        // Neither Enter nor a click on the close button may end a video that is still running.
        ads.PressKey(AdKey.Enter);
        ads.ClickAt(ads.Showing().CloseButton);
        Assert.True(ads.IsFullScreenShowing);

        if (way == "escape")
        {
            ads.PressKey(AdKey.Escape);
        }
        else
        {
            ads.ClickAt(skipButton);
        }
        // Runs for a full video length, so a skipped video that went on counting unseen would be
        // caught paying out.
        ads.RunFrames(300);
        ads.DeliverNotifications();

        Assert.False(ads.IsFullScreenShowing);
        Assert.Empty(rewards);
        Assert.Equal(0, ads.RewardsGranted);
        Assert.Equal(1, ads.RewardedShown);
    }

    [Fact]
    public void SkipButtonIsGoneOnceTheVideoHasRun()
    {
        ads.LoadedVideo().Show();
        var skipButton = Assert.IsType<AdRect>(ads.Showing().SkipButton);
        ads.RunFrames(300);

        // Clicks where the button used to be; the rect was taken while it still existed.
        ads.ClickAt(skipButton);

        Assert.True(ads.IsFullScreenShowing);
    }

    [Fact]
    public void VideoLoadedDuringAShowWaitsForTheNextShow()
    {
        ads.LoadedVideo().Show();
        ads.RewardedVideo.Load(ads.BuildRequest(), AdSettings.TestRewardedId);
        ads.RunFrames(1);

        // A video is already on screen, so this call must neither count as a show nor use up the
        // one just loaded.
        ads.RewardedVideo.Show();

        Assert.True(ads.RewardedVideo.IsLoaded());
        Assert.Equal(1, ads.RewardedShown);
    }
}
