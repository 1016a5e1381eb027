/*
 * Checks when banners, interstitials and rewarded videos become loaded, and which card fills them.
 * Loading advances only as Update adds up forward time, so the tests count frames on both sides of
 * the moment a load is due. Cards are handed out in catalogue order, skipping those that the
 * optional judge rejects.
 */
using Ringshot.Platform.Ads;

namespace Ringshot.Engine.Tests.Ads;

public class HouseAdsLoadingTests
{
    public static TheoryData<string> Placements => ["banner", "interstitial", "rewarded"];

    /// <summary>Starts a load of the named placement and returns a probe of its loaded state.</summary>
    private static Func<bool> StartLoad(HouseAds ads, string placement)
    {
        var request = ads.BuildRequest();
        switch (placement)
        {
            case "banner":
                var banner = ads.CreateBanner(AdSettings.TestBannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);
                banner.Load(request);
                // IsLoaded is a property here, so it is wrapped in a lambda to be read afresh at
                // each call. The other two are methods and are returned as they are.
                return () => banner.IsLoaded;
            case "interstitial":
                var interstitial = ads.CreateInterstitial(AdSettings.TestInterstitialId);
                interstitial.Load(request);
                return interstitial.IsLoaded;
            default:
                // The rewarded video is one object held by the ads, and it gets its id at Load
                // rather than at creation.
                ads.RewardedVideo.Load(request, AdSettings.TestRewardedId);
                return ads.RewardedVideo.IsLoaded;
        }
    }

    /// <summary>
    /// The frames due are the load time over the frame time: 0.5 s at 1/60 is 30, 2.5 s is 150, and
    /// 1 s at 0.25 is 4.
    /// </summary>
    [Theory]
    [InlineData("banner", 0.5, 1f / 60f)]
    [InlineData("interstitial", 1.0, 1f / 60f)]
    [InlineData("rewarded", 2.5, 1f / 60f)]
    [InlineData("interstitial", 1.0, 0.25f)]
    public void LoadCompletesAfterTheLoadTime(string placement, double loadSeconds, float frameSeconds)
    {
        var ads = new HouseAds(new AdSettings { LoadSeconds = loadSeconds }, AdsTestSteps.Cards);
        var isLoaded = StartLoad(ads, placement);
        // Rounded, because 1f / 60f is not exact and a plain cast could drop a frame.
        var frames = (int)Math.Round(loadSeconds / frameSeconds);

        // Starts at 1 and so runs one frame fewer than needed; the single Update after the loop is
        // the one that completes the load.
        for (var frame = 1; frame < frames; frame++)
        {
            ads.Update(frameSeconds);
        }
        Assert.False(isLoaded());
        ads.Update(frameSeconds);
        Assert.True(isLoaded());
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void NeverFillNeverLoads(string placement)
    {
        // With no load time, only NeverFill can hold the ad back.
        var ads = new HouseAds(new AdSettings { LoadSeconds = 0, NeverFill = true }, AdsTestSteps.Cards);
        var isLoaded = StartLoad(ads, placement);

        ads.RunFrames(600);

        Assert.False(isLoaded());
    }

    [Fact]
    public void LoadingAgainDoesNotRestartTheTimer()
    {
        var ads = new HouseAds(new AdSettings(), AdsTestSteps.Cards);
        var video = ads.RewardedVideo;

        // Load is called before each of the 60 frames. If it restarted the timer, the load would
        // be one frame old at the end instead of one second.
        for (var frame = 0; frame < 60; frame++)
        {
            video.Load(ads.BuildRequest(), AdSettings.TestRewardedId);
            ads.Update(AdsTestSteps.Frame);
        }

        Assert.True(video.IsLoaded());
        // Loading an ad that is already loaded must not discard it.
        video.Load(ads.BuildRequest(), AdSettings.TestRewardedId);
        ads.Update(AdsTestSteps.Frame);
        Assert.True(video.IsLoaded());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void UpdatesWithoutForwardTimeDoNotLoad(float seconds)
    {
        var ads = new HouseAds(new AdSettings { LoadSeconds = 0.5 }, AdsTestSteps.Cards);
        var isLoaded = StartLoad(ads, "interstitial");
        // 29 of the 30 frames that half a second takes, so one more frame has to finish the load.
        ads.RunFrames(29);

        ads.Update(seconds);

        Assert.False(isLoaded());
        // Shows that the odd update changed nothing: a subtracted second would need 60 more
        // frames, and a NaN in the sum would never compare as reached.
        ads.RunFrames(1);
        Assert.True(isLoaded());
    }

    [Fact]
    public void BannerShowsAlongTheBottomOnceLoadedUntilDestroyed()
    {
        var ads = new HouseAds(new AdSettings(), AdsTestSteps.Cards);
        var banner = ads.CreateBanner(AdSettings.TestBannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);
        banner.Load(ads.BuildRequest());

        ads.RunFrames(59);
        Assert.Null(ads.VisibleBanner);
        ads.RunFrames(1);
        var view = Assert.IsType<BannerView>(ads.VisibleBanner);
        // The strip fills the full 1920 width and ends at 980 + 100 = 1080, the bottom of the
        // screen.
        Assert.Equal(new AdRect(0, 980, 1920, 100), view.Strip);

        banner.Destroy();
        Assert.True(banner.IsDestroyed);
        Assert.False(banner.IsLoaded);
        Assert.Null(ads.VisibleBanner);
        // Destroying is final: a later Load has no effect.
        banner.Load(ads.BuildRequest());
        ads.RunFrames(120);
        Assert.Null(ads.VisibleBanner);
    }

    [Fact]
    public void BannerDestroyedWhileLoadingNeverShows()
    {
        var ads = new HouseAds(new AdSettings(), AdsTestSteps.Cards);
        var banner = ads.CreateBanner(AdSettings.TestBannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);
        banner.Load(ads.BuildRequest());
        // Stops halfway through the one second load, then lets well over the remaining time pass
        // after Destroy.
        ads.RunFrames(30);

        banner.Destroy();
        ads.RunFrames(120);

        Assert.False(banner.IsLoaded);
        Assert.Null(ads.VisibleBanner);
    }

    [Fact]
    public void PlacementsFillWithTheCataloguesCardsInTurn()
    {
        var ads = AdsTestSteps.Instant();
        var cards = AdsTestSteps.Cards;
        var shown = new List<HouseAdCard>();

        // Runs once more than there are cards, to see the order wrap round to the first.
        for (var i = 0; i <= cards.Count; i++)
        {
            ads.LoadedInterstitial().Show();
            shown.Add(ads.Showing().Card);
            // Each ad has to be closed before the next can show, and closing needs the full 2
            // seconds.
            ads.RunFrames(120);
            ads.PressKey(AdKey.Enter);
        }

        Assert.Equal([.. cards, cards[0]], shown);
    }

    [Fact]
    public void CardsThatDoNotSuitThePlayerArePassedOverAndWhileNoneSuitsAPlacementGoesOnLoading()
    {
        var cards = AdsTestSteps.Cards;
        // The judge reads this set when called, so changing the set later changes its answers for
        // the same ads object.
        var unsuited = new HashSet<string> { "second" };
        var ads = new HouseAds(new AdSettings { LoadSeconds = 0 }, cards, card => !unsuited.Contains(card.Subject));
        var shown = new List<string>();

        for (var i = 0; i < 4; i++)
        {
            ads.LoadedInterstitial().Show();
            shown.Add(ads.Showing().Card.Subject);
            ads.RunFrames(120);
            ads.PressKey(AdKey.Enter);
        }
        // "second" is passed over without using up a turn, so the other two alternate.
        Assert.Equal(["first", "third", "first", "third"], shown);

        unsuited.UnionWith(["first", "third"]);
        // With every card rejected, the helper returns an interstitial that is still loading.
        var interstitial = ads.LoadedInterstitial();
        ads.RunFrames(120);
        Assert.False(interstitial.IsLoaded());
        // The judge is asked again as the placement goes on loading.
        unsuited.Remove("third");
        // One frame is enough, as the load time is zero and only a suitable card was missing.
        ads.RunFrames(1);
        Assert.True(interstitial.IsLoaded());
        interstitial.Show();
        Assert.Equal("third", ads.Showing().Card.Subject);
    }
}
