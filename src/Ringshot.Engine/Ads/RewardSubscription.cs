namespace Ringshot.Engine.Ads;

/// <summary>
/// A reward handler on the shared rewarded video, subscribed at most once at a time however often the video
/// is loaded again before it pays out: one reward reaches the handler once.
/// </summary>
public sealed class RewardSubscription(EventHandler<AdReward> handler)
{
    private IRewardedVideo? subscribedTo;

    /// <summary>Loads the video for the ad unit, and subscribes the handler unless it already is.</summary>
    public void Load(IRewardedVideo video, AdRequest request, string adUnitId)
    {
        video.Load(request, adUnitId);
        if (subscribedTo is not null) return;
        video.UserRewarded += handler;
        subscribedTo = video;
    }

    /// <summary>Takes the handler off the notification, if it is on it: the handler calls this when the reward comes.</summary>
    public void Release()
    {
        if (subscribedTo is null) return;
        subscribedTo.UserRewarded -= handler;
        subscribedTo = null;
    }
}
