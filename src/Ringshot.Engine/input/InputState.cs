using System.Numerics;

namespace Ringshot.Platform.Input;

/// <summary>
/// The input of the current frame, read by components. What the widgets and the ads took is not in it:
/// a touch that began on a button, a panel or an ad belongs to that control until it ends, and a key that
/// moved or pressed the keyboard focus does not also reach the game. Nor does a press from before the
/// scene started (see <see cref="PressSeries"/>).
/// </summary>
public sealed class InputState
{
    private InputSnapshot current = InputSnapshot.Empty;
    private readonly HashSet<Key> taken = [];
    private readonly List<Touch> sceneTouches = [];
    private readonly List<Touch> screenTouches = [];

    /// <summary>True on the one frame in which the key went down, unless the widgets took it.</summary>
    public bool GetKeyDown(Key key) => current.Pressed.Contains(key) && !taken.Contains(key);

    public bool GetKey(Key key) => current.Held.Contains(key);

    /// <summary>The touches on the scene itself: none that a control or an ad owns.</summary>
    public IReadOnlyList<Touch> Touches => sceneTouches;

    public int TouchCount => sceneTouches.Count;

    /// <summary>Every touch on the game's screen, its controls included, but none on an ad.</summary>
    public IReadOnlyList<Touch> ScreenTouches => screenTouches;

    public Vector2? Pointer => current.Pointer;

    /// <summary>How far the mouse wheel turned this frame, in notches.</summary>
    public float Wheel => current.Wheel;

    /// <summary>False while the window has lost the focus or is minimised.</summary>
    public bool Focused => current.Focused;

    /// <summary>The frame's input as the host gave it, before the widgets took their part.</summary>
    public InputSnapshot Snapshot => current;

    internal void Take(InputSnapshot snapshot)
    {
        current = snapshot;
        taken.Clear();
        sceneTouches.Clear();
        screenTouches.Clear();
    }

    /// <summary>The widgets used this key: components do not see it go down.</summary>
    internal void Consume(Key key) => taken.Add(key);

    internal void Route(Touch touch, TouchOwner owner)
    {
        if (owner is TouchOwner.Ad or TouchOwner.Nobody) return;
        screenTouches.Add(touch);
        if (owner == TouchOwner.Scene) sceneTouches.Add(touch);
    }
}
