using System.Numerics;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Ui;

/// <summary>
/// Routes the pointer to the widgets: hover and pressed looks, and clicks to the topmost interactable
/// button under the pointer (a press and a release inside the same button).
/// </summary>
public sealed class UiSystem(Engine engine)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>
    /// The smallest scale: below it text would no longer be read, so a small window shows less canvas
    /// instead (at 320x240 a canvas of 1280x960), and layouts anchor to the edges to fit it.
    /// </summary>
    public const float MinimumScale = 0.25f;

    /// <summary>No text is drawn smaller than this many pixels high, whatever the window.</summary>
    public const float MinimumTextPixels = 10f;

    private readonly Dictionary<int, Button> pressedByTouch = [];

    /// <summary>How many screen pixels one reference pixel is: the 1920x1080 canvas fitted to the window, never below <see cref="MinimumScale"/>.</summary>
    public float Scale => MathF.Max(MinimumScale, MathF.Min(engine.ScreenSize.X / ReferenceWidth, engine.ScreenSize.Y / ReferenceHeight));

    /// <summary>The canvas in reference units: 1080 high (or 1920 wide), the other side following the window; smaller in a tiny window.</summary>
    public Vector2 CanvasSize => engine.ScreenSize / Scale;

    /// <summary>The height in pixels at which a label is drawn.</summary>
    public float TextPixels(Text text) => MathF.Max(MinimumTextPixels, text.FontSize * Scale);

    public Vector2 ToCanvas(Vector2 screen) => screen / Scale;

    public UiRect RectOf(SceneObject widget) =>
        widget.GetComponent<RectTransform>()?.Resolve(CanvasSize) ?? new UiRect(0, 0, 0, 0);

    internal void Reset() => pressedByTouch.Clear();

    internal void DeliverClicks(Scene scene)
    {
        var input = engine.Input;
        var buttons = scene.ComponentsOf<Button>();
        for (int i = 0; i < buttons.Count; i++) { buttons[i].Hovered = false; buttons[i].Pressed = false; }
        if (input.Pointer is null && input.TouchCount == 0 && pressedByTouch.Count == 0) return;
        if (input.Pointer is Vector2 pointer && TopButtonAt(scene, ToCanvas(pointer)) is { } hovered) hovered.Hovered = true;

        foreach (var touch in input.Touches)
        {
            var at = ToCanvas(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (TopButtonAt(scene, at) is { } target) pressedByTouch[touch.Id] = target;
                    else pressedByTouch.Remove(touch.Id);
                    break;
                case TouchPhase.Ended:
                    if (pressedByTouch.Remove(touch.Id, out var pressed) && TopButtonAt(scene, at) == pressed) pressed.Click();
                    break;
                case TouchPhase.Canceled:
                    pressedByTouch.Remove(touch.Id);
                    break;
            }
        }
        foreach (var (id, button) in pressedByTouch)
            if (input.Touches.Any(t => t.Id == id && t.IsDown) && TopButtonAt(scene, ToCanvas(input.Touches.First(t => t.Id == id).Position)) == button)
                button.Pressed = true;
    }

    /// <summary>The topmost interactable button under the point; an image that blocks clicks above it hides it.</summary>
    public Button? TopButtonAt(Scene scene, Vector2 canvasPoint)
    {
        Button? top = null;
        foreach (var obj in scene.HierarchyOrder())
        {
            if (!obj.ActiveInHierarchy) continue;
            var button = obj.GetComponent<Button>();
            bool isButton = button is { Enabled: true, Interactable: true };
            bool blocks = obj.GetComponent<Image>() is { Enabled: true, BlocksClicks: true };
            if (!isButton && !blocks) continue;
            if (!RectOf(obj).Contains(canvasPoint)) continue;
            top = isButton ? button : null;
        }
        return top;
    }
}
