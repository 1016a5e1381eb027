using Raylib_cs;
using Ringshot.Platform.Input;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Which keyboard keys stand for each of the game's keys (Enter on the keypad counts as Enter, either Shift
/// as Shift), and which are the host's own: F11 and Alt+Enter switch full screen.
/// </summary>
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
        (Key.Tab, KeyboardKey.Tab),
        (Key.Shift, KeyboardKey.LeftShift),
        (Key.Shift, KeyboardKey.RightShift),
        (Key.Pause, KeyboardKey.Pause),
        (Key.F12, KeyboardKey.F12),
        (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D), (Key.E, KeyboardKey.E), (Key.F, KeyboardKey.F),
        (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H), (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K),
        (Key.L, KeyboardKey.L), (Key.O, KeyboardKey.O), (Key.Q, KeyboardKey.Q), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X), (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
    ];

    /// <summary>The game's key for a keyboard key, or null for one the game has no name for.</summary>
    public static Key? KeyOf(KeyboardKey keyboard)
    {
        foreach (var (key, k) in Pairs)
            if (k == keyboard) return key;
        return null;
    }

    public static bool TogglesFullscreen(KeyboardKey keyboard, bool altDown) =>
        keyboard == KeyboardKey.F11 || (altDown && keyboard is KeyboardKey.Enter or KeyboardKey.KpEnter);
}
