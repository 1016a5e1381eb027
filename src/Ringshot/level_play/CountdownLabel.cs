using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.LevelPlay;

/// <summary>
/// The countdown once a continue has left the level without a time limit: in place of the last figure, which
/// would stand red at 0 for the rest of the level, the label says that there is no limit, in its own colour.
/// </summary>
public sealed class CountdownLabel : Component
{
    public const string NoLimit = "NO LIMIT";

    public LevelManager? GM;
    public Text? label;

    /// <summary>The letters' height for the longer text, in reference pixels, so that it fits the plate.</summary>
    public float NoLimitFontSize = 32f;

    private Rgba restColor;

    protected override void Start()
    {
        if (label is not null) restColor = label.Color;
    }

    protected override void Update()
    {
        if (GM is not { } gm || label is null || !gm.PlaysWithoutTimeLimit || !label.Owner.ActiveSelf || label.Value == NoLimit) return;
        label.Value = NoLimit;
        label.Color = restColor;
        label.FontSize = NoLimitFontSize;
    }
}
