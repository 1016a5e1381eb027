/*
 * Decides which counter a shown ad raises and whether finishing it earns a reward.
 */
namespace Ringshot.Engine.Ads;

public enum FullScreenAdKind
{
    Interstitial,
    Rewarded,
}
