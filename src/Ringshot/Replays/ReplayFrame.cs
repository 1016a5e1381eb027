using System.Numerics;
using Ringshot.Engine.Input;

namespace Ringshot.Replays;

/// <summary>
/// One recorded frame: its time step, the window's size, and its input with every position in canvas units
/// (the 1920x1080 reference the screens are laid out in), so that it plays again in any window the same.
/// </summary>
public sealed record ReplayFrame(float Delta, Vector2 Screen, Key[] Pressed, Key[] Held, Touch[] Touches, Vector2? Pointer, bool AnyKey, bool Focused)
{
    /// <summary>The frame as the engine was given it; <paramref name="scale"/> is screen pixels per canvas unit.</summary>
    public static ReplayFrame Of(float delta, InputSnapshot input, Vector2 screen, float scale) => new(
        delta,
        screen,
        input.Pressed.Count == 0 ? [] : [.. input.Pressed.Order()],
        input.Held.Count == 0 ? [] : [.. input.Held.Order()],
        input.Touches.Count == 0 ? [] : [.. input.Touches.Select(t => t with { Position = t.Position / scale })],
        input.Pointer / scale,
        input.AnyKey,
        input.Focused);

    public InputSnapshot ToSnapshot(float scale) => new()
    {
        Pressed = [.. Pressed],
        Held = [.. Held],
        Touches = [.. Touches.Select(t => t with { Position = t.Position * scale })],
        Pointer = Pointer * scale,
        AnyKey = AnyKey,
        Focused = Focused,
    };
}
