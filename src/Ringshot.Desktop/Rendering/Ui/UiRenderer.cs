using Raylib_cs;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using UiText = Ringshot.Engine.Ui.Text;
using Image = Ringshot.Engine.Ui.Image;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// Draws a scene's widgets in hierarchy order, so later ones lie on top: for every active object with a
/// rect, its enabled images (tinted by the object's button), sliders and labels, and the focus ring around
/// the button that holds the keyboard focus. What the host lays over the scene (the banner) is drawn just
/// beneath the topmost modal panel, which so covers it, or over all the widgets when none shows. Rects are
/// in canvas units; the UI's scale turns them into pixels.
/// </summary>
public sealed class UiRenderer(ShapePainter shapes, TextPainter texts)
{
    /// <summary>Draws the widgets; <paramref name="beneathModal"/> is given the modal panel's screen rect, or null when none shows.</summary>
    public void Draw(Scene scene, UiSystem ui, Action<Rectangle?> beneathModal)
    {
        var scale = ui.Scale;
        var modal = ui.TopModal(scene)?.Owner;
        var focused = ui.FocusedButton?.Owner;
        // Rects come in scene order, which is hierarchy order: walking them alone skips the scenery.
        var widgets = scene.ComponentsOf<RectTransform>();
        for (int i = 0; i < widgets.Count; i++)
        {
            var obj = widgets[i].Owner;
            if (!obj.ActiveInHierarchy) continue;
            var canvasRect = ui.RectOf(obj);
            var rect = new Rectangle(canvasRect.X * scale, canvasRect.Y * scale, canvasRect.Width * scale, canvasRect.Height * scale);
            if (ReferenceEquals(obj, modal)) beneathModal(rect);
            var components = obj.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (!component.Enabled) continue;
                switch (component)
                {
                    case Image image:
                        shapes.Draw(image, rect, TintOf(obj), scale);
                        break;
                    case Slider slider:
                        DrawSlider(slider, rect);
                        break;
                    case UiText text:
                        texts.Draw(text, rect, ui.TextPixels(text));
                        break;
                }
            }
            if (ReferenceEquals(obj, focused)) FocusRing.Draw(rect, obj.GetComponent<Image>(), scale);
        }
        if (modal is null) beneathModal(null);
    }

    private static Rgba TintOf(SceneObject obj) => obj.GetComponent<Button>() is { Enabled: true } button ? button.CurrentTint : Rgba.White;

    private static void DrawSlider(Slider slider, Rectangle rect)
    {
        ShapePainter.Rounded(rect, 0.5f, RenderMath.ToColor(slider.Background));
        if (slider.Value <= 0f) return;
        ShapePainter.Rounded(rect with { Width = rect.Width * slider.Value }, 0.5f, RenderMath.ToColor(slider.Fill));
    }
}
