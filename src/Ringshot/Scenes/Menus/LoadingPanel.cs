using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

using Ringshot.Menus;
namespace Ringshot.Scenes.Menus;

/// <summary>The loader every navigating scene carries: a hidden full-screen panel with a bar and a percentage, and the way a followed house ad leads.</summary>
public static class LoadingPanel
{
    public const string ObjectName = "loading_screen";

    /// <summary>Adds the panel (drawn above everything built before it) and the scene's <see cref="loading_screen"/>.</summary>
    public static loading_screen Build(Scene scene)
    {
        var panel = Widgets.Cover(scene, "loading_panel", null, new Rgba(0.05f, 0.07f, 0.14f, 1f));
        panel.GetComponent<Image>()!.Shape = ImageShape.Gradient;
        panel.GetComponent<Image>()!.SecondColor = new Rgba(0.16f, 0.22f, 0.4f, 1f);
        Widgets.Modal(panel);
        Widgets.Label(scene, "loading_title", panel, "RINGSHOT", Widgets.Center, new Vector2(0, -160), new Vector2(1200, 160), 120, UiPalette.Gold, bold: true);
        Widgets.Label(scene, "loading_caption", panel, "Loading", Widgets.Center, new Vector2(0, 10), new Vector2(800, 60), 44);
        var bar = Widgets.Bar(scene, "loading_bar", panel, Widgets.Center, new Vector2(0, 90), new Vector2(900, 36));
        var percent = Widgets.Label(scene, "loading_percent", panel, "0%", Widgets.Center, new Vector2(0, 150), new Vector2(400, 60), 40, bold: true);
        panel.SetActive(false);

        var holder = scene.CreateObject(ObjectName);
        var loader = holder.AddComponent(new loading_screen { panel = panel, slider_p = bar, progresstext = percent });
        // A followed house ad leaves the scene through this loader too.
        holder.AddComponent(new HouseAdRouter { load = loader });
        return loader;
    }
}
