using System.Numerics;

namespace Ringshot.Platform.Input;

/// <summary>What the devices said for one frame, as the host hands it to the engine.</summary>
public sealed class InputSnapshot
{
    public static InputSnapshot Empty { get; } = new();

    /// <summary>Keys that went down during this frame.</summary>
    public HashSet<Key> Pressed { get; init; } = [];

    /// <summary>Keys held down at the end of this frame.</summary>
    public HashSet<Key> Held { get; init; } = [];

    public List<Touch> Touches { get; init; } = [];

    /// <summary>Where the pointer rests (for hover looks), in screen pixels; null without a mouse.</summary>
    public Vector2? Pointer { get; init; }

    /// <summary>Any key, click or touch this frame: used to hand control back to a player.</summary>
    public bool AnyActivity => Pressed.Count > 0 || Touches.Any(t => t.Phase == TouchPhase.Began);
}
