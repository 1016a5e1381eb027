using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Input;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Turns what raylib saw since the last frame into the engine's input snapshot: the game's keys pressed
/// this frame and held, the left mouse button as touch 0, touch-screen fingers as touches 1 and up
/// (raylib's own ids plus one, so they never clash with the mouse), and the pointer for hover looks.
/// </summary>
public sealed class InputReader
{
    public const int MouseTouchId = 0;

    private readonly TouchTracker fingers = new();
    private Vector2 lastMouse;

    public InputSnapshot Read()
    {
        var pressed = new HashSet<Key>();
        var held = new HashSet<Key>();
        foreach (var (key, keyboard) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(keyboard)) pressed.Add(key);
            if (Raylib.IsKeyDown(keyboard)) held.Add(key);
        }

        var mouse = Raylib.GetMousePosition();
        var touches = new List<Touch>();
        if (MousePhase(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left), mouse != lastMouse) is { } phase)
            touches.Add(new Touch(MouseTouchId, mouse, phase));
        lastMouse = mouse;

        var count = Raylib.GetTouchPointCount();
        var current = new List<(int, Vector2)>(count);
        for (var i = 0; i < count; i++) current.Add((Raylib.GetTouchPointId(i) + 1, Raylib.GetTouchPosition(i)));
        touches.AddRange(fingers.Update(current));

        return new InputSnapshot
        {
            Pressed = pressed,
            Held = held,
            Touches = touches,
            Pointer = Raylib.IsCursorOnScreen() ? mouse : null,
        };
    }

    /// <summary>The mouse button's phase as touch 0 this frame, or null while it is up.</summary>
    public static TouchPhase? MousePhase(bool pressed, bool down, bool released, bool moved) =>
        pressed ? TouchPhase.Began
        : released ? TouchPhase.Ended
        : down ? (moved ? TouchPhase.Moved : TouchPhase.Stationary)
        : null;
}
