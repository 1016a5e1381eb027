using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Ui;

/// <summary>
/// A pressable widget. A click is a press and a release inside the button while it is the topmost
/// interactable one under the pointer, or Enter on it while it holds the visible keyboard focus; its image
/// (on the same object) takes the hover and pressed looks, and the host rings it while it holds the focus.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public Action? OnClick { get; set; }

    /// <summary>The keyboard focus starts here, and comes back here when the button it rested on goes (the screen's main action).</summary>
    public bool StartsFocus { get; set; }

    /// <summary>A button that stands for a value (a slider) takes Left and Right with the focus on it: -1 or +1 here, and the focus stays.</summary>
    public Action<int>? OnAdjust { get; set; }

    public Rgba NormalTint { get; set; } = Rgba.White;
    public Rgba HoverTint { get; set; } = new(1.12f, 1.12f, 1.12f);
    public Rgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Rgba DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }

    /// <summary>The keyboard focus rests here and is shown.</summary>
    public bool Focused { get; internal set; }

    /// <summary>The tint the host multiplies into the button's image.</summary>
    public Rgba CurrentTint => !Interactable ? DisabledTint : Pressed ? PressedTint : Hovered || Focused ? HoverTint : NormalTint;

    /// <summary>Runs the button's action, as a click does.</summary>
    public void Click() => OnClick?.Invoke();
}
