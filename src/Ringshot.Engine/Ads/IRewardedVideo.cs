namespace Ringshot.Engine.Ads;

/// <summary>
/// The shared rewarded video. <see cref="UserRewarded"/> is raised once for every video the player
/// watched to the end, on the game thread; a video closed early raises nothing.
/// </summary>
public interface IRewardedVideo
{
    void Load(AdRequest request, string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; does nothing when none is loaded. Showing uses up the loaded video.</summary>
    void Show();

    event EventHandler<AdReward>? UserRewarded;
}
