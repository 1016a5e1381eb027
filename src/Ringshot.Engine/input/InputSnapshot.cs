using System.Numerics;

namespace Ringshot.Platform.Input;

/// <summary>
/// What the devices said for one frame, as the host hands it to the engine. Every press of the frame is
/// in it, also one whose release came in the same frame: such a key is in <see cref="Pressed"/> and not in
/// <see cref="Held"/>, and such a tap is a touch that begins and then ends in <see cref="Touches"/>.
/// </summary>
public sealed class InputSnapshot
{
    public static InputSnapshot Empty { get; } = new();

    /// <summary>Keys that went down during this frame.</summary>
    public HashSet<Key> Pressed { get; init; } = [];

    /// <summary>Keys held down at the end of this frame.</summary>
    public HashSet<Key> Held { get; init; } = [];

    /// <summary>The touches of the frame in the order they happened; one finger may begin and end in the same frame.</summary>
    public List<Touch> Touches { get; init; } = [];

    /// <summary>Where the pointer rests (for hover looks), in screen pixels; null without a mouse.</summary>
    public Vector2? Pointer { get; init; }

    /// <summary>How far the mouse wheel turned this frame, in notches: positive away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>Some key or gamepad button went down this frame, also one the game has no name for.</summary>
    public bool AnyKey { get; init; }

    /// <summary>False while the window has lost the focus or is minimised: nobody is playing then.</summary>
    public bool Focused { get; init; } = true;

    /// <summary>Any key, click or touch this frame: used to hand control back to a player.</summary>
    public bool AnyActivity => AnyKey || Pressed.Count > 0 || Touches.Any(t => t.Phase == TouchPhase.Began);
}
