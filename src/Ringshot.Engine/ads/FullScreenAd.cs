namespace Ringshot.Platform.Ads;

/// <summary>
/// A full-screen ad while it shows. An interstitial may be closed after 2 s. A rewarded video runs
/// 5 s and may be closed after that; before, only its skip button closes it, for no reward. Only an
/// interstitial offers its call to action: on a rewarded video a press there could lead nowhere, so none is shown.
/// </summary>
internal sealed class FullScreenAd(FullScreenAdKind kind, HouseAdCard card)
{
    private const double InterstitialCloseDelay = 2;
    private const double RewardedLength = 5;
    private static readonly AdRect CloseButton = new(1780, 40, 100, 100);
    private static readonly AdRect SkipButton = new(40, 40, 220, 90);
    private static readonly AdRect PlayButton = new(760, 690, 400, 100);

    private double secondsShown;

    public FullScreenAdKind Kind => kind;

    private double CountdownLength => kind == FullScreenAdKind.Rewarded ? RewardedLength : InterstitialCloseDelay;

    private bool CanClose => secondsShown >= CountdownLength;

    private bool CanSkip => kind == FullScreenAdKind.Rewarded && !CanClose;

    public FullScreenAdView View => new(
        kind,
        card,
        (float)secondsShown,
        (float)Math.Max(0, CountdownLength - secondsShown),
        CanClose,
        CloseButton,
        kind == FullScreenAdKind.Interstitial ? PlayButton : null,
        CanSkip ? SkipButton : null);

    /// <summary>Counts showing time; true in the update in which the countdown runs out.</summary>
    public bool Advance(double seconds)
    {
        var couldClose = CanClose;
        secondsShown += seconds;
        return !couldClose && CanClose;
    }

    /// <summary>Whether a click at this reference point closes the ad.</summary>
    public bool ClosesOnClick(float x, float y) =>
        (CanClose && CloseButton.Contains(x, y)) || (CanSkip && SkipButton.Contains(x, y));

    /// <summary>The subject of the card when a click at this reference point follows its call to action: interstitials only.</summary>
    public string? FollowedSubject(float x, float y) =>
        kind == FullScreenAdKind.Interstitial && PlayButton.Contains(x, y) ? card.Subject : null;

    /// <summary>Whether this key closes the ad: Escape skips or closes, Enter only closes.</summary>
    public bool ClosesOnKey(AdKey key) => key switch
    {
        AdKey.Escape => CanClose || CanSkip,
        AdKey.Enter => CanClose,
        _ => false,
    };
}
