/*
 * Hangs a coin and a label on one panel, then gives the label to a GoldBalanceLabel on that same
 * panel, so the badge carries its own updater.
 */
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.Scenes.Menus;

/// <summary>A small panel with a gold coin and the live gold balance.</summary>
public static class GoldBadge
{
    public static void Build(Scene scene, string name, string labelName, SceneObject? parent, Vector2 anchor, Vector2 position)
    {
        var badge = Widgets.Panel(scene, name, parent, anchor, position, new Vector2(300, 84));
        Widgets.Picture(scene, name + "_coin", badge, Widgets.Center, new Vector2(-100, 0), new Vector2(56, 56), UiPalette.Gold, ImageShape.Circle);
        // "0" is only the starting text; labelName is the caller's, while the coin's name derives
        // from the panel's.
        var label = Widgets.Label(scene, labelName, badge, "0", Widgets.Center, new Vector2(30, 0), new Vector2(200, 70), 48, UiPalette.Gold, bold: true);
        badge.AddComponent(new GoldBalanceLabel { Label = label });
    }
}
