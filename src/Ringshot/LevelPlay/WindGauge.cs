using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.LevelPlay;

/// <summary>
/// The wind on the play screen: shown only on a wind level, with the strength label beside an arrow that
/// points the way the wind bends the shot (right for a positive wind, left for a negative one) and grows
/// with its strength.
/// </summary>
public sealed class WindGauge : Component
{
    public const float ShortestArrow = 36f;
    public const float LongestArrow = 96f;
    private const float ArrowPerKmh = 8.5f;

    public LevelManager? GM;
    public SceneObject? gauge;
    public Image? arrow;

    protected override void Update()
    {
        if (GM is not { } gm || gauge is null) return;
        if (gauge.ActiveSelf != gm.wind_active) gauge.SetActive(gm.wind_active);
        if (!gm.wind_active || arrow is null) return;
        arrow.Shape = gm.wind_effect_x < 0 ? ImageShape.ArrowLeft : ImageShape.ArrowRight;
        var rect = arrow.Owner.GetComponent<RectTransform>()!;
        rect.Size = rect.Size with { X = ArrowLength(gm.wind_effect_x) };
    }

    /// <summary>The arrow's length for a wind: longer for a stronger wind, within a short and a long limit.</summary>
    public static float ArrowLength(float wind) => Math.Clamp(ShortestArrow + MathF.Abs(wind) * ArrowPerKmh, ShortestArrow, LongestArrow);
}
