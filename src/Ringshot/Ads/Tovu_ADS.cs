using Ringshot.Engine.Ads;
using Ringshot.Engine.Scenes;

namespace Ringshot.Ads;

/// <summary>
/// The scene's own ad placements: a bottom banner from scene start until the player's first touch, and
/// button operations for an interstitial and a rewarded video. It grants no reward itself. Its reward
/// handler is subscribed at most once at a time, however often the video is requested while it loads.
/// </summary>
public sealed class Tovu_ADS : Component
{
    private IBannerAd? bannerView;
    private IInterstitialAd? interstitial;
    private IRewardedVideo? rewardBasedVideo;
    private bool controller_rewarded = true;
    private bool new_reklam_active;
    private readonly RewardSubscription rewardHandler;

    public Tovu_ADS() => rewardHandler = new RewardSubscription(HandleRewardBasedVideoRewarded);

    private IAdsSdk Ads => Engine.Ads;

    protected override void Start()
    {
        ReklamBaslat();
        BannerYukle();
    }

    protected override void Update()
    {
        if (new_reklam_active)
        {
            if (rewardBasedVideo?.IsLoaded() == true)
            {
                rewardBasedVideo.Show();
                new_reklam_active = false;
            }
            else
            {
                RequestRewardBasedVideo();
            }
        }
        // Any touch on the game's screen, its buttons included; a touch on the banner itself is the ad's own.
        if (Input.ScreenTouches.Count >= 1 && controller_rewarded)
        {
            BannerYokEt();
            controller_rewarded = false;
        }
    }

    public void ReklamBaslat() => Ads.Initialize(Engine.AdSettings.ApplicationId);

    public void BannerYukle()
    {
        bannerView = Ads.CreateBanner(Engine.AdSettings.BannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);
        bannerView.Load(Ads.BuildRequest());
    }

    /// <summary>Creates and loads an interstitial for <see cref="InterstatialGoster"/>; nothing in the component asks for one.</summary>
    public void GecisReklamiIste()
    {
        interstitial = Ads.CreateInterstitial(Engine.AdSettings.InterstitialId);
        interstitial.Load(Ads.BuildRequest());
    }

    public void InterstatialGoster()
    {
        if (interstitial?.IsLoaded() == true) interstitial.Show();
    }

    /// <summary>Shows the rewarded video now if it has loaded, otherwise on the first frame it has.</summary>
    public void RewardedWatch()
    {
        rewardBasedVideo = Ads.RewardedVideo;
        RequestRewardBasedVideo();
        if (rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        else new_reklam_active = true;
    }

    public void BannerYokEt() => DestroyBanner();

    public void Destroyer() => DestroyBanner();

    private void RequestRewardBasedVideo()
    {
        if (rewardBasedVideo is null) return;
        rewardHandler.Load(rewardBasedVideo, Ads.BuildRequest(), Engine.AdSettings.RewardedId);
    }

    /// <summary>Only takes itself off the reward notification; this placement grants nothing.</summary>
    private void HandleRewardBasedVideoRewarded(object? sender, AdReward args) => rewardHandler.Release();

    private void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }
}
