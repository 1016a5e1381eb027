namespace Ringshot.Engine.Ads;

/// <summary>
/// The advertising service as the game uses it: start it once with the application id, then create
/// the banner and interstitial placements and use the one shared rewarded video.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Starts the service for this application.</summary>
    void Initialize(string applicationId);

    /// <summary>A new banner placement; it shows once it has been loaded and until it is destroyed.</summary>
    IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position);

    /// <summary>A new full-screen placement shown between moments of play.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded video the whole application shares; every call returns the same object.</summary>
    IRewardedVideo RewardedVideo { get; }

    /// <summary>A request with no options, for any of the load calls.</summary>
    AdRequest BuildRequest();
}
