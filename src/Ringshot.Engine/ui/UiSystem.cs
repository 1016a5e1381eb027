using System.Numerics;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Ui;

/// <summary>
/// Routes the frame's input to the widgets before any component sees it. A touch belongs to whatever it
/// began on, until it ends: a shown modal panel (wherever it lands), else the banner ad, else a button or a
/// click-blocking panel, else the scene. Only the scene's touches reach the components' <see cref="InputState.Touches"/>.
/// Clicks go to the topmost interactable button under the pointer (a press and a release inside the same
/// button, which may come in the same frame); hover and pressed looks follow the pointer; the keyboard
/// focus moves through the buttons of the topmost modal panel.
/// </summary>
public sealed class UiSystem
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

    private readonly Engine engine;
    private readonly Dictionary<int, Button> pressedByTouch = [];
    private readonly Dictionary<int, TouchOwner> owners = [];
    private readonly UiFocus focus;

    public UiSystem(Engine engine)
    {
        this.engine = engine;
        focus = new UiFocus(this);
    }

    /// <summary>How many screen pixels one reference pixel is: the 1920x1080 canvas fitted to the window, never below <see cref="MinimumScale"/>.</summary>
    public float Scale => ReadableScale(engine.ScreenSize);

    /// <summary>The 1920x1080 canvas fitted to a window of this size, never below <see cref="MinimumScale"/>: what every text is scaled by.</summary>
    public static float ReadableScale(Vector2 screen) => MathF.Max(MinimumScale, MathF.Min(screen.X / ReferenceWidth, screen.Y / ReferenceHeight));

    /// <summary>The height in pixels of letters of this reference height at this scale: never below <see cref="MinimumTextPixels"/>.</summary>
    public static float ReadablePixels(float fontSize, float scale) => MathF.Max(MinimumTextPixels, fontSize * scale);

    /// <summary>The canvas in reference units: 1080 high (or 1920 wide), the other side following the window; smaller in a tiny window.</summary>
    public Vector2 CanvasSize => engine.ScreenSize / Scale;

    /// <summary>The height in pixels at which a label is drawn.</summary>
    public float TextPixels(Text text) => ReadablePixels(text.FontSize, Scale);

    public Vector2 ToCanvas(Vector2 screen) => screen / Scale;

    /// <summary>A screen point on the ads' 1920x1080 frame, which is stretched over the whole window.</summary>
    public Vector2 ToAdFrame(Vector2 screen) => screen * new Vector2(ReferenceWidth, ReferenceHeight) / engine.ScreenSize;

    public UiRect RectOf(SceneObject widget) =>
        widget.GetComponent<RectTransform>()?.Resolve(CanvasSize) ?? new UiRect(0, 0, 0, 0);

    /// <summary>The button that holds the shown keyboard focus, or null while no focus shows.</summary>
    public Button? FocusedButton => focus.Focused;

    /// <summary>Buttons pressed so far in this engine's life; a click's sound follows it.</summary>
    public int Presses { get; private set; }

    /// <summary>The button under the pointer in this frame, if any.</summary>
    public Button? HoveredButton { get; private set; }

    /// <summary>The modal panel on top: the shown one drawn last, or null.</summary>
    public ModalPanel? TopModal(Scene scene)
    {
        var modals = scene.ComponentList<ModalPanel>();
        for (int i = modals.Count - 1; i >= 0; i--)
            if (modals[i].IsShown) return modals[i];
        return null;
    }

    internal void Reset()
    {
        pressedByTouch.Clear();
        owners.Clear();
        HoveredButton = null;
        focus.Reset();
    }

    internal void Route(Scene scene)
    {
        var input = engine.Input;
        var buttons = scene.ComponentList<Button>();
        for (int i = 0; i < buttons.Count; i++) { buttons[i].Hovered = false; buttons[i].Pressed = false; buttons[i].Focused = false; }
        var modal = TopModal(scene);
        var touches = input.Snapshot.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var owner = OwnerOf(scene, touch, modal);
            input.Route(touch, owner);
            if (owner == TouchOwner.Widget) PressOrClick(scene, touch, modal);
        }
        HoveredButton = input.Pointer is Vector2 pointer ? TopButtonAt(scene, ToCanvas(pointer), modal) : null;
        if (HoveredButton is { } hovered) hovered.Hovered = true;
        foreach (var (id, button) in pressedByTouch)
            if (LastOf(touches, id) is { IsDown: true } held && TopButtonAt(scene, ToCanvas(held.Position), modal) == button) button.Pressed = true;
        // A click may have opened or closed a panel.
        focus.Update(scene, input, TopModal(scene));
    }

    private static Touch? LastOf(List<Touch> touches, int id)
    {
        for (int i = touches.Count - 1; i >= 0; i--)
            if (touches[i].Id == id) return touches[i];
        return null;
    }

    // The owner is settled where the touch began and kept until it ends; a finger already down when the scene began is nobody's.
    private TouchOwner OwnerOf(Scene scene, Touch touch, ModalPanel? modal)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                var owner = OwnerAt(scene, touch.Position, modal);
                owners[touch.Id] = owner;
                engine.Log.Write($"input: touch {touch.Id} at {touch.Position.X:F0},{touch.Position.Y:F0} belongs to {Describe(owner)}");
                return owner;
            case TouchPhase.Ended or TouchPhase.Canceled:
                return owners.Remove(touch.Id, out var ended) ? ended : TouchOwner.Nobody;
            default:
                return owners.GetValueOrDefault(touch.Id, TouchOwner.Nobody);
        }
    }

    private static string Describe(TouchOwner owner) => owner switch
    {
        TouchOwner.Ad => "the banner ad",
        TouchOwner.Widget => "a control",
        TouchOwner.Nobody => "nobody",
        _ => "the scene",
    };

    internal void Report(string line) => engine.Log.Write(line);

    /// <summary>Presses the button as a click does, and says so on the log.</summary>
    internal void Press(Button button)
    {
        engine.Log.Write($"ui: {button.Owner.Name} pressed");
        Presses++;
        button.Click();
    }

    private TouchOwner OwnerAt(Scene scene, Vector2 screen, ModalPanel? modal)
    {
        if (modal is not null) return TouchOwner.Widget;
        var onAd = ToAdFrame(screen);
        if (engine.Ads.ClickBanner(onAd.X, onAd.Y)) return TouchOwner.Ad;
        return ControlAt(scene, ToCanvas(screen)) ? TouchOwner.Widget : TouchOwner.Scene;
    }

    private void PressOrClick(Scene scene, Touch touch, ModalPanel? modal)
    {
        var at = ToCanvas(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (TopButtonAt(scene, at, modal) is { } target) pressedByTouch[touch.Id] = target;
                else pressedByTouch.Remove(touch.Id);
                break;
            case TouchPhase.Ended:
                if (pressedByTouch.Remove(touch.Id, out var pressed) && TopButtonAt(scene, at, modal) == pressed) Press(pressed);
                break;
            case TouchPhase.Canceled:
                pressedByTouch.Remove(touch.Id);
                break;
        }
    }

    /// <summary>Whether a shown button (pressable or not) or a click-blocking image lies under the point.</summary>
    public bool ControlAt(Scene scene, Vector2 canvasPoint)
    {
        var buttons = scene.ComponentList<Button>();
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].Enabled && buttons[i].Owner.ActiveInHierarchy && RectOf(buttons[i].Owner).Contains(canvasPoint)) return true;
        var images = scene.ComponentList<Image>();
        for (int i = 0; i < images.Count; i++)
            if (images[i] is { Enabled: true, BlocksClicks: true } image && image.Owner.ActiveInHierarchy && RectOf(image.Owner).Contains(canvasPoint)) return true;
        return false;
    }

    /// <summary>The topmost interactable button under the point; an image that blocks clicks above it hides it.</summary>
    public Button? TopButtonAt(Scene scene, Vector2 canvasPoint) => TopButtonAt(scene, canvasPoint, TopModal(scene));

    private Button? TopButtonAt(Scene scene, Vector2 canvasPoint, ModalPanel? modal)
    {
        Button? top = null;
        // Only objects with a rect can be hit; they come in hierarchy order, topmost last.
        var widgets = scene.ComponentList<RectTransform>();
        for (int i = 0; i < widgets.Count; i++)
        {
            var obj = widgets[i].Owner;
            if (!obj.ActiveInHierarchy) continue;
            var button = obj.GetComponent<Button>();
            bool isButton = button is { Enabled: true, Interactable: true };
            bool blocks = obj.GetComponent<Image>() is { Enabled: true, BlocksClicks: true };
            if (!isButton && !blocks) continue;
            if (!RectOf(obj).Contains(canvasPoint)) continue;
            top = isButton && (modal is null || modal.Holds(obj)) ? button : null;
        }
        return top;
    }
}
