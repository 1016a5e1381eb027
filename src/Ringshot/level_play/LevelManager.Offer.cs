using Ringshot.Platform.Ads;
using Ringshot.Progress;

namespace Ringshot.LevelPlay;

/// <summary>
/// The continue offer: a rewarded video in return for a continue with no hearts left. The reward handler is
/// subscribed at most once at a time, however often a load is requested while the video is on its way.
/// </summary>
public abstract partial class LevelManager
{
    private bool rewardHandlerSubscribed;

    /// <summary>The player accepts the offer: the video shows at once if it has loaded, otherwise as soon as it has.</summary>
    public void RewardedWatch()
    {
        rewardBasedVideo = Ads.RewardedVideo;
        RequestRewardBasedVideo();
        if (rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
            reward_show = true;
            btn_loading?.SetActive(false);
        }
        else
        {
            btn_loading?.SetActive(true);
            new_reklam_active = true;
        }
    }

    public void RequestRewardBasedVideo()
    {
        if (rewardBasedVideo is null) return;
        rewardBasedVideo.Load(Ads.BuildRequest(), Engine.AdSettings.RewardedId);
        if (rewardHandlerSubscribed) return;
        rewardBasedVideo.UserRewarded += HandleRewardBasedVideoRewarded;
        rewardHandlerSubscribed = true;
    }

    /// <summary>Polled every frame while the player waits for the video.</summary>
    public void reklam_active()
    {
        if (rewardBasedVideo?.IsLoaded() == true)
        {
            rewardBasedVideo.Show();
            new_reklam_active = false;
            // Loading is over: a video closed early leaves the offer as it first was, ready to try again.
            btn_loading?.SetActive(false);
        }
        else
        {
            RequestRewardBasedVideo();
            reward_show = true;
        }
    }

    /// <summary>The video was watched to the end: offer the continue button, once per offer.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdReward args)
    {
        if (rewardBasedVideo is not null && rewardHandlerSubscribed)
        {
            rewardBasedVideo.UserRewarded -= HandleRewardBasedVideoRewarded;
            rewardHandlerSubscribed = false;
        }
        if (!reward_show) return;
        btn_yes_rw?.SetActive(false);
        btn_no_rw?.SetActive(false);
        btn_loading?.SetActive(false);
        btn_rw_after_devam?.SetActive(true);
        new_reklam_active = false;
        reward_show = false;
    }

    /// <summary>The player declines: the level ends.</summary>
    public void reklam_no()
    {
        panel_reklam?.SetActive(false);
        btn_rw_after_devam?.SetActive(false);
        endingByDecline = true;
        game_end();
    }

    /// <summary>
    /// The player continues with no hearts left and the clock at a full minute (which runs only if the countdown
    /// had not run out); the fire button comes back, and hearts the countdown left on the plate fade as the
    /// label drops to 0.
    /// </summary>
    public void reward_after_devam()
    {
        Prefs.Set(PrefKeys.AfterAds, 1);
        if (ContinueSendsWindShotHome)
        {
            if (wind_active) wind?.come_home();
            btn_rw_after_devam?.SetActive(false);
        }
        panel_reklam?.SetActive(false);
        heart_number = 0;
        timer_float = 60;
        if (txt_heart_number is not null) txt_heart_number.Value = "0";
        FadeHeartsLeft();
        Continues++;
        btn_send_ball?.SetActive(true);
        game_active = true;
    }

    /// <summary>
    /// Whether a continue brings home a wind shot that the offer left out in flight, and hides the continue
    /// button itself (the forest and snow worlds); the first world does neither.
    /// </summary>
    protected virtual bool ContinueSendsWindShotHome => false;
}
