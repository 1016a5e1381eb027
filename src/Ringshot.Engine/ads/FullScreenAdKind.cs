/*
 * Selects a full-screen ad's countdown length and how it may close.
 */
namespace Ringshot.Platform.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
}
