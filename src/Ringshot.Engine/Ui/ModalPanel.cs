using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Ui;

/// <summary>
/// Marks a widget as a modal panel. While it is shown, it covers everything drawn before it, the scene's
/// banner included: touches anywhere belong to it, only its own buttons can be pressed or take the keyboard
/// focus, and the host draws the banner beneath it. Of several shown, the one drawn last is on top.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>The button that Esc (a gamepad's B) presses while this panel is on top, or none.</summary>
    public Button? CancelButton { get; set; }

    /// <summary>The button the keyboard focus starts on when the panel opens (the safe choice of a question); the first one when none.</summary>
    public Button? DefaultButton { get; set; }

    public bool IsShown => Enabled && Owner.ActiveInHierarchy;

    /// <summary>Whether the object lies on this panel (is it, or one of its children).</summary>
    public bool Holds(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (ReferenceEquals(o, Owner)) return true;
        return false;
    }
}
