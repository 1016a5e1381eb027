namespace Ringshot.Platform.Input;

/// <summary>
/// The keys the game and its host react to. A gamepad comes through as keys too: its d-pad and stick as
/// the arrows, B as <see cref="Escape"/>, Start as <see cref="Pause"/>, and A as <see cref="PadA"/>. Every letter is
/// here so that firing can be moved to any of them.
/// </summary>
public enum Key
{
    A,
    Space,
    Escape,
    Enter,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    P,
    M,
    N,
    R,
    Tab,
    Shift,
    Pause,
    PadA,
    B, C, D, E, F, G, H, I, J, K, L, O, Q, S, T, U, V, W, X, Y, Z,
    F12,
}
