using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.LevelPlay;

/// <summary>
/// The continue offer's words while it shows: why play stopped, and what a continue gives (one more try with
/// no hearts left, with a fresh minute while the countdown still runs, with no time limit once it has run
/// out); once the video has been watched, that the continue is ready.
/// </summary>
public sealed class OfferWording : Component
{
    public const string FreshMinute = "Watch a short video for one more try,\nwith a fresh minute on the clock.";
    public const string NoTimeLimit = "Watch a short video for one more try,\nwith no time limit.";
    public const string ReadyFreshMinute = "Thanks for watching!\nPlay on with a fresh minute on the clock.";
    public const string ReadyNoTimeLimit = "Thanks for watching!\nPlay on with no time limit.";

    public LevelManager? GM;
    public Text? cause;
    public Text? offer;

    protected override void OnEnable() => Write();

    protected override void Update() => Write();

    private void Write()
    {
        if (GM is not { } gm) return;
        if (cause is not null) cause.Value = gm.heart_number < 0 ? "OUT OF HEARTS" : "TIME IS UP";
        if (offer is null) return;
        bool ready = gm.btn_rw_after_devam?.ActiveSelf == true;
        bool freshMinute = gm.ContinueRestartsCountdown;
        offer.Value = ready ? (freshMinute ? ReadyFreshMinute : ReadyNoTimeLimit) : freshMinute ? FreshMinute : NoTimeLimit;
    }
}
