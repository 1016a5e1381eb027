using System.Reflection;
using Ringshot.Engine.Ads;

namespace Ringshot.Tests.LevelPlay;

/// <summary>How many handlers the shared rewarded video would notify now: read from the event's own delegate.</summary>
internal static class RewardSubscribers
{
    public static int Count(IRewardedVideo video)
    {
        var field = video.GetType().GetField(nameof(IRewardedVideo.UserRewarded), BindingFlags.Instance | BindingFlags.NonPublic);
        Assert.NotNull(field);
        return (field.GetValue(video) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
