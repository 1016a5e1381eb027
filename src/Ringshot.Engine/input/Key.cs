namespace Ringshot.Platform.Input;

/// <summary>The keys the game and its host react to.</summary>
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
}
