using System.Numerics;

namespace Ringshot.Platform.Input;

/// <summary>The input of the current frame, read by components.</summary>
public sealed class InputState
{
    private InputSnapshot current = InputSnapshot.Empty;

    /// <summary>True on the one frame in which the key went down.</summary>
    public bool GetKeyDown(Key key) => current.Pressed.Contains(key);

    public bool GetKey(Key key) => current.Held.Contains(key);

    public IReadOnlyList<Touch> Touches => current.Touches;

    public int TouchCount => current.Touches.Count;

    public Vector2? Pointer => current.Pointer;

    public InputSnapshot Snapshot => current;

    internal void Take(InputSnapshot snapshot) => current = snapshot;
}
