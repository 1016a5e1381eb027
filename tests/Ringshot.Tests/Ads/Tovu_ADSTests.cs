/*
 * Checks the scene's ad placement component, Tovu_ADS, against the simulated ads of a level run
 * through PlayHarness. LoadSeconds sets how long an ad takes to load, so the tests step time to
 * just before or just after that point and then read what is visible or how many ads were shown.
 */
using System.Numerics;
using Ringshot.Ads;
using Ringshot.Engine.Ads;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Ads;

public class Tovu_ADSTests
{
    private static Tovu_ADS Placement(PlayHarness play) => play.Host.Get<Tovu_ADS>("ads");

    [Fact]
    public void TheBannerShowsFromSceneStartUntilTheFirstTouch()
    {
        var play = PlayHarness.Load(1);
        Assert.Equal(play.Host.Engine.AdSettings.ApplicationId, play.Ads.ApplicationId);
        play.StepSeconds(1.2f);
        Assert.NotNull(play.Ads.VisibleBanner);

        play.Host.TouchDown(new Vector2(900, 400));
        play.Step();
        Assert.Null(play.Ads.VisibleBanner);
    }

    [Fact]
    public void ARewardedVideoAlreadyLoadedShowsAtOnce()
    {
        var play = PlayHarness.Load(1, ads: new() { LoadSeconds = 0.2 });
        // The video is loaded ahead of the request, and 0.3 seconds outlast the 0.2 second load,
        // so RewardedWatch can show it without another step.
        play.Ads.RewardedVideo.Load(play.Ads.BuildRequest(), AdSettings.TestRewardedId);
        play.StepSeconds(0.3f);

        Placement(play).RewardedWatch();

        Assert.True(play.Ads.IsFullScreenShowing);
        Assert.Equal(1, play.Ads.RewardedShown);
    }

    [Fact]
    public void ARewardedVideoNotYetLoadedShowsOnTheFirstFrameItHasAndSubscribesOnce()
    {
        var play = PlayHarness.Load(1, ads: new() { LoadSeconds = 1 });
        Placement(play).RewardedWatch();
        Assert.False(play.Ads.IsFullScreenShowing);
        // This stops just short of the 1 second load, so the placement has been waiting over many
        // frames. The single subscriber below shows that it does not subscribe again on each of
        // them.
        play.StepSeconds(0.9f);
        Assert.False(play.Ads.IsFullScreenShowing);
        Assert.Equal(1, RewardSubscribers.Count(play.Ads.RewardedVideo));

        play.AdvanceUntil(() => play.Ads.IsFullScreenShowing, 2f, "the video");
        Assert.Equal(1, play.Ads.RewardedShown);
    }

    [Fact]
    public void AFreshPlacementShowsNoInterstitialAndItsBannerCanBeRemovedByButton()
    {
        var play = PlayHarness.Load(1);
        play.StepSeconds(1.2f);
        var ads = Placement(play);
        // No interstitial has been requested yet, so asking to show one must do nothing.
        ads.InterstatialGoster();
        Assert.Equal(0, play.Ads.InterstitialsShown);

        ads.BannerYokEt();
        Assert.Null(play.Ads.VisibleBanner);
        // The banner is already gone, so this checks that removing it again does no harm.
        ads.Destroyer();
        Assert.Null(play.Ads.VisibleBanner);
    }

    [Fact]
    public void ARequestedInterstitialShowsOnceLoaded()
    {
        var play = PlayHarness.Load(1, ads: new() { LoadSeconds = 0.2 });
        var ads = Placement(play);
        ads.GecisReklamiIste();
        // The first call comes before the 0.2 second load is over and shows nothing. The same call
        // after 0.3 seconds shows the ad once.
        ads.InterstatialGoster();
        Assert.Equal(0, play.Ads.InterstitialsShown);
        play.StepSeconds(0.3f);
        ads.InterstatialGoster();
        Assert.Equal(1, play.Ads.InterstitialsShown);
    }
}
