using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.Menus;

/// <summary>
/// Level select's middle paging button leads forward on the first world's page and back on the snow world's:
/// it stands on the right while it says NEXT and on the left while it says BACK, where the other paging
/// buttons of those directions stand.
/// </summary>
public sealed class PagingPlacer : Component
{
    public const string Back = "BACK";

    public RectTransform? button;
    public Text? label;

    // At scene start too, after level select has labelled its buttons, so that the first frame shows it in place.
    protected override void Start() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (button is null || label is null) return;
        bool back = label.Value == Back;
        var anchor = back ? new Vector2(0f, 0f) : new Vector2(1f, 0f);
        if (button.Anchor == anchor) return;
        button.Anchor = anchor;
        button.Position = button.Position with { X = back ? MathF.Abs(button.Position.X) : -MathF.Abs(button.Position.X) };
    }
}
