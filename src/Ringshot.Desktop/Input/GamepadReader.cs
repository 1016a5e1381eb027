using System.Numerics;
using Raylib_cs;
using Ringshot.Engine.Input;

namespace Ringshot.Desktop.Input;

/// <summary>
/// The first gamepad raylib reports, as the game's keys: the d-pad and the left stick as the arrows, A as
/// <see cref="Key.PadA"/> (it presses the focused button and fires), B as Esc (back) and Start as
/// <see cref="Key.Pause"/>. The stick counts once each time it is pushed past half way.
/// </summary>
public sealed class GamepadReader
{
    private const int Pads = 4;
    private const float StickPush = 0.5f;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.Pause),
    ];

    private Key? stickBefore;

    /// <summary>Adds the pad's presses and held buttons; true when any of its buttons went down this frame.</summary>
    public bool Read(HashSet<Key> pressed, HashSet<Key> held)
    {
        var pad = FirstPad();
        if (pad < 0)
        {
            stickBefore = null;
            return false;
        }
        foreach (var (button, key) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, button)) pressed.Add(key);
            if (Raylib.IsGamepadButtonDown(pad, button)) held.Add(key);
        }
        var any = false;
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (button != GamepadButton.Unknown && Raylib.IsGamepadButtonPressed(pad, button)) any = true;
        var stick = StickKey(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
        if (stick is { } pushed)
        {
            held.Add(pushed);
            if (stickBefore != pushed)
            {
                pressed.Add(pushed);
                any = true;
            }
        }
        stickBefore = stick;
        return any;
    }

    /// <summary>The arrow a stick position stands for: its stronger axis once past half way, or none.</summary>
    public static Key? StickKey(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickPush) return null;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X > 0 ? Key.Right : Key.Left;
        return stick.Y > 0 ? Key.Down : Key.Up;
    }

    private static int FirstPad()
    {
        for (int pad = 0; pad < Pads; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return -1;
    }
}
