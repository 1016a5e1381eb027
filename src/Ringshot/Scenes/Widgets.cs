using System.Numerics;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.Scenes;

/// <summary>
/// Builds the game's widgets the way an editor would place them: panels, labels, buttons and bars, in
/// reference pixels of the 1920x1080 canvas (origin top left). Positions are relative to an anchor point of
/// the parent (0..1 on each axis) and place the widget's centre there unless a pivot is given.
/// </summary>
public static class Widgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>An empty rect to group widgets under (hidden and shown as a whole).</summary>
    public static SceneObject Group(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent(new RectTransform { Anchor = anchor, Position = position, Size = size });
        return o;
    }

    /// <summary>An empty rect that fills its parent (or the screen), to group widgets placed against the screen's edges.</summary>
    public static SceneObject Layer(Scene scene, string name, SceneObject? parent)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent(new RectTransform { Stretch = true, Position = Vector2.Zero, Size = Vector2.Zero });
        return o;
    }

    /// <summary>
    /// An empty rect over the screen above the banner strip: every screen places its controls in one, so that a
    /// banner never lies over them, whatever the window's shape.
    /// </summary>
    public static SceneObject AboveBanner(Scene scene, string name, SceneObject? parent)
    {
        var layer = Layer(scene, name, parent);
        layer.GetComponent<RectTransform>()!.StretchArea = new UiRect(0, 0, 1, HouseAds.BannerStrip.Y / UiSystem.ReferenceHeight);
        return layer;
    }

    /// <summary>A label on a dark rounded plate that keeps it readable over any sky or scenery.</summary>
    public static Text PlatedLabel(Scene scene, string name, SceneObject? parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Rgba? color = null, bool bold = false)
    {
        var o = Group(scene, name, parent, anchor, position, size);
        o.AddComponent(new Image { Color = UiPalette.Plate, Shape = ImageShape.RoundedRectangle, Roundness = 0.3f });
        return o.AddComponent(new Text { Value = text, FontSize = fontSize, Color = color ?? UiPalette.TextLight, Bold = bold });
    }

    /// <summary>A rect that fills its parent (or the screen) with a colour; it stops clicks to what lies beneath.</summary>
    public static SceneObject Cover(Scene scene, string name, SceneObject? parent, Rgba color)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent(new RectTransform { Stretch = true, Position = Vector2.Zero, Size = Vector2.Zero });
        o.AddComponent(new Image { Color = color, BlocksClicks = true });
        return o;
    }

    /// <summary>
    /// Makes the panel modal: while it shows, nothing beneath it (the banner included) takes input, and the
    /// keyboard focus stays on its buttons; Esc presses the cancel button, when it has one.
    /// </summary>
    public static ModalPanel Modal(SceneObject panel, Button? cancel = null, Button? preferred = null) =>
        panel.AddComponent(new ModalPanel { CancelButton = cancel, DefaultButton = preferred });

    /// <summary>A rounded, outlined panel that stops clicks to what lies beneath.</summary>
    public static SceneObject Panel(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null)
    {
        var o = Group(scene, name, parent, anchor, position, size);
        o.AddComponent(new Image
        {
            Color = color ?? UiPalette.PanelBackground,
            Shape = ImageShape.RoundedRectangle,
            Roundness = 0.08f,
            Outline = UiPalette.PanelOutline,
            OutlineWidth = 4f,
            BlocksClicks = true,
        });
        return o;
    }

    public static Image Picture(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size, Rgba color, ImageShape shape = ImageShape.Rectangle)
    {
        var o = Group(scene, name, parent, anchor, position, size);
        return o.AddComponent(new Image { Color = color, Shape = shape });
    }

    public static Text Label(Scene scene, string name, SceneObject? parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Rgba? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = Group(scene, name, parent, anchor, position, size);
        return o.AddComponent(new Text { Value = text, FontSize = fontSize, Color = color ?? UiPalette.TextLight, Bold = bold, Align = align });
    }

    /// <summary>
    /// A rounded button with a caption label as its child (named name + "_label" unless a label name is given).
    /// A button without an action yet gets it once the object it calls exists.
    /// </summary>
    public static Button Button(Scene scene, string name, SceneObject? parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick, Rgba? color = null, float fontSize = 44f, Rgba? textColor = null, string? labelName = null)
    {
        var o = Group(scene, name, parent, anchor, position, size);
        o.AddComponent(new Image
        {
            Color = color ?? UiPalette.Primary,
            Shape = ImageShape.RoundedRectangle,
            Roundness = 0.3f,
            Outline = new Rgba(0, 0, 0, 0.35f),
            OutlineWidth = 3f,
        });
        var button = o.AddComponent(new Button { OnClick = onClick });
        var label = Label(scene, labelName ?? name + "_label", o, caption, Center, Vector2.Zero, size, fontSize, textColor ?? UiPalette.TextLight, bold: true);
        // The caption fills the button as it stands, also when the button is scaled.
        label.Owner.GetComponent<RectTransform>()!.Stretch = true;
        label.Owner.GetComponent<RectTransform>()!.Size = Vector2.Zero;
        return button;
    }

    /// <summary>A progress bar with its background and fill colours.</summary>
    public static Slider Bar(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Group(scene, name, parent, anchor, position, size);
        return o.AddComponent(new Slider { Background = new Rgba(0, 0, 0, 0.5f), Fill = UiPalette.Primary });
    }
}
