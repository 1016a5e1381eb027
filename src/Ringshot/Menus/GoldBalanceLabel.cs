using System.Globalization;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;

namespace Ringshot.Menus;

/// <summary>Shows the saved gold balance on its label, following every purchase and reset as it happens.</summary>
public sealed class GoldBalanceLabel : Component
{
    private int? shown;

    public Text? Label { get; set; }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        int gold = Prefs.Get(PrefKeys.GoldPoint);
        if (Label is null || gold == shown) return;
        shown = gold;
        Label.Value = gold.ToString(CultureInfo.InvariantCulture);
    }
}
