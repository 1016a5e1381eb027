namespace Ringshot.Platform.Ads;

/// <summary>
/// What the host draws over the whole screen while a full-screen ad shows. The countdown runs to the
/// moment the ad may be closed: 2 s for an interstitial, the 5 s of a rewarded video. Rects are in
/// 1920x1080 reference units.
/// </summary>
/// <param name="PlayButton">The card's call to action, where a click reports the card's subject: interstitials only, null on a rewarded video.</param>
/// <param name="SkipButton">Where a rewarded video can be closed early for no reward; null when there is no such button.</param>
public sealed record FullScreenAdView(
    FullScreenAdKind Kind,
    HouseAdCard Card,
    float SecondsShown,
    float SecondsLeft,
    bool CloseAvailable,
    AdRect CloseButton,
    AdRect? PlayButton,
    AdRect? SkipButton);
