namespace Ringshot.Engine.Ads;

/// <summary>
/// The shared house rewarded video. Rewards earned are queued and raised only when the game thread
/// asks for them, to the handlers subscribed at that moment.
/// </summary>
internal sealed class HouseRewardedVideo(AdFiller filler, HouseAds screen) : IRewardedVideo
{
    private readonly AdFill fill = new();
    private readonly Queue<AdReward> earned = new();

    public event EventHandler<AdReward>? UserRewarded;

    public void Load(AdRequest request, string adUnitId) => filler.Request(fill);

    public bool IsLoaded() => fill.IsLoaded;

    public double? SecondsLoading => fill.SecondsLoading;

    /// <summary>Puts the video where a recording found it: loaded, loading for some seconds, or idle.</summary>
    public void Restore(bool loaded, double? secondsLoading)
    {
        if (loaded) filler.FillNow(fill);
        else if (secondsLoading is double seconds)
        {
            filler.Request(fill);
            fill.Advance(seconds, double.PositiveInfinity);
        }
    }

    public void Show() => screen.ShowFullScreen(FullScreenAdKind.Rewarded, fill);

    public void QueueReward() => earned.Enqueue(new AdReward("continue", 1));

    public void DeliverQueued()
    {
        while (earned.TryDequeue(out var reward))
        {
            UserRewarded?.Invoke(this, reward);
        }
    }
}
