namespace Ringshot.Engine.Ads;

/// <summary>
/// The advertising service offline: every placement fills with one of the game's own house ads.
/// Nothing happens on its own: the host advances time with <see cref="Update"/>, draws
/// <see cref="VisibleBanner"/> and <see cref="CurrentFullScreen"/>, and passes clicks and keys on
/// while a full-screen ad shows; the engine calls <see cref="DeliverNotifications"/> on the game thread.
/// A scene's banners go with it: the engine calls <see cref="EndScene"/> when it replaces the scene.
/// </summary>
public sealed class HouseAds : IAdsSdk
{
    /// <summary>Where a banner shows: a full-width strip along the bottom, in reference units; screens keep their controls above it.</summary>
    public static readonly AdRect BannerStrip = new(0, 980, 1920, 100);

    private readonly AdFiller filler;
    private readonly HouseRewardedVideo rewardedVideo;
    private readonly List<HouseBannerAd> banners = [];
    private FullScreenAd? fullScreen;
    private string? followedSubject;

    /// <summary>
    /// The service over the game's catalogue of house ads, shown in turn, each only when it suits the player
    /// as the game judges at the time it fills (every card when no judge is given); with no cards nothing ever fills.
    /// </summary>
    public HouseAds(AdSettings settings, IReadOnlyList<HouseAdCard> cards, Func<HouseAdCard, bool>? suits = null)
    {
        filler = new AdFiller(settings.LoadSeconds, settings.NeverFill || cards.Count == 0, cards, suits ?? (_ => true));
        rewardedVideo = new HouseRewardedVideo(filler, this);
    }

    /// <summary>The id the service was started with, or null before <see cref="Initialize"/>.</summary>
    public string? ApplicationId { get; private set; }

    public IRewardedVideo RewardedVideo => rewardedVideo;

    /// <summary>How long the shared rewarded video has been loading; null when it is loaded or idle.</summary>
    public double? RewardedSecondsLoading => rewardedVideo.SecondsLoading;

    /// <summary>Puts the shared rewarded video where a recording of a scene found it when the scene started.</summary>
    public void RestoreRewarded(bool loaded, double? secondsLoading) => rewardedVideo.Restore(loaded, secondsLoading);

    /// <summary>The newest banner that is loaded and not destroyed, or null when no banner shows.</summary>
    public BannerView? VisibleBanner
    {
        get
        {
            for (int i = banners.Count - 1; i >= 0; i--)
                if (banners[i].View is { } view) return view;
            return null;
        }
    }

    public bool IsFullScreenShowing => fullScreen is not null;

    public FullScreenAdView? CurrentFullScreen => fullScreen?.View;

    public int InterstitialsShown { get; private set; }

    /// <summary>Touches that began on a shown banner: they were the ad's, not the game's.</summary>
    public int BannerClicks { get; private set; }

    public int RewardedShown { get; private set; }

    /// <summary>Rewarded videos watched to the end.</summary>
    public int RewardsGranted { get; private set; }

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = new HouseBannerAd(filler);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitialAd(filler, this);

    public AdRequest BuildRequest() => new();

    /// <summary>Advances loading and the full-screen ad by one frame of real (unscaled) time.</summary>
    public void Update(float realSeconds)
    {
        if (!(realSeconds > 0))
        {
            return;
        }
        banners.RemoveAll(banner => banner.IsDestroyed);
        filler.Advance(realSeconds);
        if (fullScreen?.Advance(realSeconds) == true && fullScreen.Kind == FullScreenAdKind.Rewarded)
        {
            rewardedVideo.QueueReward();
            RewardsGranted++;
        }
    }

    /// <summary>Raises the rewards earned since the last call; the engine calls it every frame on the game thread.</summary>
    public void DeliverNotifications() => rewardedVideo.DeliverQueued();

    /// <summary>
    /// A click or the end of a touch, in 1920x1080 reference units: closes the ad on an available close or skip
    /// button; on an interstitial's call to action it closes the ad and keeps the card's subject for the game.
    /// </summary>
    public void Click(float referenceX, float referenceY)
    {
        if (fullScreen is null)
        {
            return;
        }
        if (fullScreen.ClosesOnClick(referenceX, referenceY))
        {
            fullScreen = null;
        }
        else if (fullScreen.FollowedSubject(referenceX, referenceY) is { } subject)
        {
            followedSubject = subject;
            fullScreen = null;
        }
    }

    /// <summary>The subject of the house ad whose call to action was clicked since the last call, or null; the game decides where it leads.</summary>
    public string? TakeFollowedSubject()
    {
        var subject = followedSubject;
        followedSubject = null;
        return subject;
    }

    /// <summary>A touch beginning at this reference point: true (and counted) when it lands on the banner that shows.</summary>
    public bool ClickBanner(float referenceX, float referenceY)
    {
        if (fullScreen is not null || VisibleBanner is not { } banner || !banner.Strip.Contains(referenceX, referenceY)) return false;
        BannerClicks++;
        return true;
    }

    /// <summary>Destroys every banner: the scene that put them up has ended.</summary>
    public void EndScene()
    {
        foreach (var banner in banners) banner.Destroy();
        banners.Clear();
    }

    public void PressKey(AdKey key)
    {
        if (fullScreen?.ClosesOnKey(key) == true)
        {
            fullScreen = null;
        }
    }

    /// <summary>Shows the placement's loaded ad over the screen, unless it holds none or another ad already shows.</summary>
    internal void ShowFullScreen(FullScreenAdKind kind, AdFill fill)
    {
        if (fullScreen is not null || !fill.IsLoaded)
        {
            return;
        }
        fullScreen = new FullScreenAd(kind, fill.Take());
        if (kind == FullScreenAdKind.Rewarded)
        {
            RewardedShown++;
        }
        else
        {
            InterstitialsShown++;
        }
    }
}
