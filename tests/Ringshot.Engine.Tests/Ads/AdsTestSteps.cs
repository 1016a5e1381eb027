/*
 * Steps and sample data that let ad tests drive HouseAds directly, with no engine or window.
 * Instant sets the load time to zero, yet an ad still becomes ready only during an update, so
 * LoadedInterstitial and LoadedVideo each request a load and run one frame before handing the ad
 * back. Once a test has shown it, RunFrames and ClickAt supply time and input.
 */
using Ringshot.Engine.Ads;
using Ringshot.Engine.Effects;

namespace Ringshot.Engine.Tests.Ads;

/// <summary>Drives house ads the way the host does: frames of 1/60 s, clicks and keys.</summary>
internal static class AdsTestSteps
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Time passes in separate small updates, so 300 frames add up to about five seconds.
    /// </summary>
    public static void RunFrames(this HouseAds ads, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            ads.Update(Frame);
        }
    }

    /// <summary>
    /// Aims at the middle: a rect at X 10 that is 40 wide is clicked at x = 30.
    /// </summary>
    public static void ClickAt(this HouseAds ads, AdRect rect) => ads.Click(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    public static FullScreenAdView Showing(this HouseAds ads) =>
        ads.CurrentFullScreen ?? throw new InvalidOperationException("No full-screen ad is showing.");

    /// <summary>House ads whose placements load in the first update.</summary>
    public static HouseAds Instant() => new(new AdSettings { LoadSeconds = 0 }, Cards);

    /// <summary>A small catalogue of the kind a game supplies.</summary>
    public static IReadOnlyList<HouseAdCard> Cards { get; } =
    [
        new("first", "First", "The first card.", new Rgba(0.2f, 0.5f, 0.2f), new Rgba(1f, 0.9f, 0f)),
        new("second", "Second", "The second card.", new Rgba(0.1f, 0.3f, 0.2f), new Rgba(0.9f, 0.5f, 0f)),
        new("third", "Third", "The third card.", new Rgba(0.7f, 0.8f, 0.9f), new Rgba(0.1f, 0.3f, 0.7f)),
    ];

    public static IInterstitialAd LoadedInterstitial(this HouseAds ads)
    {
        var interstitial = ads.CreateInterstitial(AdSettings.TestInterstitialId);
        interstitial.Load(ads.BuildRequest());
        ads.Update(Frame);
        return interstitial;
    }

    public static IRewardedVideo LoadedVideo(this HouseAds ads)
    {
        ads.RewardedVideo.Load(ads.BuildRequest(), AdSettings.TestRewardedId);
        ads.Update(Frame);
        return ads.RewardedVideo;
    }
}
