using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.LevelPlay;

/// <summary>
/// The continue offer's words as it opens: why play stopped, and what a continue gives: one more try with no
/// hearts left, with a fresh minute when the countdown still runs, with no time limit once it has run out.
/// </summary>
public sealed class OfferWording : Component
{
    public const string FreshMinute = "Watch a short video for one more try,\nwith a fresh minute on the clock.";
    public const string NoTimeLimit = "Watch a short video for one more try,\nwith no time limit.";

    public LevelManager? GM;
    public Text? cause;
    public Text? offer;

    protected override void OnEnable()
    {
        if (GM is not { } gm) return;
        if (cause is not null) cause.Value = gm.heart_number < 0 ? "OUT OF HEARTS" : "TIME IS UP";
        if (offer is not null) offer.Value = gm.ContinueRestartsCountdown ? FreshMinute : NoTimeLimit;
    }
}
