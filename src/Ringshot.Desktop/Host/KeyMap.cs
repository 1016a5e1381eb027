using Raylib_cs;
using Ringshot.Platform.Input;

namespace Ringshot.Desktop.Host;

/// <summary>Which keyboard keys stand for each of the game's keys (Enter on the keypad counts as Enter).</summary>
public static class KeyMap
{
    public static IReadOnlyList<(Key Key, KeyboardKey Keyboard)> Pairs { get; } =
    [
        (Key.A, KeyboardKey.A),
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.P, KeyboardKey.P),
        (Key.M, KeyboardKey.M),
        (Key.N, KeyboardKey.N),
        (Key.R, KeyboardKey.R),
    ];
}
