using System.Reflection;
using Ringshot.Engine.Input;

namespace Ringshot.Replays;

/// <summary>
/// One level played, as it can be played again: the build that played it, the level, the store's keys that
/// change play, the ad service's state that does (how long ads take, whether the rewarded video was loaded),
/// the player's fire key, the scene's seed, every frame with its input, check marks of the state every <see cref="CheckEvery"/>
/// frames, and the outcome.
/// </summary>
public sealed record Replay(
    string Build,
    int Level,
    int Seed,
    IReadOnlyDictionary<string, int> Keys,
    double AdLoadSeconds,
    bool AdsNeverFill,
    bool RewardedLoaded,
    double? RewardedSecondsLoading,
    Key FireKey,
    IReadOnlyList<ReplayFrame> Frames,
    IReadOnlyList<ReplayCheck> Checks,
    ReplayOutcome Outcome)
{
    public const int CheckEvery = 30;

    /// <summary>The version of the game that records replays now, with the commit it was built from.</summary>
    public static string ThisBuild { get; } =
        typeof(Replay).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
