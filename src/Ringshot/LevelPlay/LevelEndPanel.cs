using System.Globalization;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.LevelPlay;

/// <summary>
/// The end panel as it opens: it says whether the level was won or lost and what a win paid, names its way on
/// for what it does (NEXT after a win, RETRY after a loss, which replays), and puts the play controls away.
/// </summary>
public sealed class LevelEndPanel : Component
{
    public const string Won = "LEVEL WON";
    public const string Lost = "LEVEL LOST";
    public const string Next = "NEXT";
    public const string Retry = "RETRY";
    public const string NewBest = "NEW BEST!";

    private static readonly Rgba StarMissed = new(0.35f, 0.37f, 0.42f);

    public LevelManager? GM;
    public Text? title;
    public Text? paid;
    public Text? forward;
    public SceneObject? replay;
    public SceneObject[] playControls = [];

    /// <summary>The stars a win earns, lit up to its hearts left; hidden after a loss.</summary>
    public Image[] stars = [];

    /// <summary>"NEW BEST!", shown when the win set the level's record.</summary>
    public Text? newBest;

    protected override void OnEnable()
    {
        if (GM is not { } gm) return;
        foreach (var control in playControls) control.SetActive(false);
        bool won = gm.LevelWon;
        if (title is not null)
        {
            title.Value = won ? Won : Lost;
            title.Color = won ? new Rgba(0.45f, 1f, 0.45f) : new Rgba(1f, 0.42f, 0.38f);
        }
        // A loss pays nothing, and says nothing of gold.
        if (paid is not null)
        {
            paid.Value = "+" + gm.GoldPaid.ToString(CultureInfo.InvariantCulture);
            paid.Owner.SetActive(won);
        }
        if (forward is not null) forward.Value = won ? Next : Retry;
        int earned = gm.Win?.Stars ?? 0;
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Owner.SetActive(won);
            stars[i].Color = i < earned ? NamedColors.StarEarned : StarMissed;
        }
        newBest?.Owner.SetActive(won && gm.NewBest);
        // After a loss the forward button replays already: one way to replay is enough.
        replay?.SetActive(won);
    }
}
