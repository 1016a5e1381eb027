using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Native;
using Ringshot.Engine.Input;

namespace Ringshot.Desktop.Input;

/// <summary>
/// Turns what raylib saw since the last frame into the engine's input snapshot: the keys pressed (from
/// raylib's queue of presses, so a key let go within the frame still counts; the <see cref="KeyPressQueue"/>
/// hands them on one key a frame, so that none is lost) and the keys held, the first gamepad, the left
/// mouse button as touch 0 (every press and release, through the <see cref="MouseButtonHook"/> where it
/// could be installed), touch-screen fingers as touches 1 and up
/// (raylib's own ids plus one, so they never clash with the mouse), the pointer for hover looks, and
/// whether the window has the focus. F11 and Alt+Enter are the host's own: they switch full screen.
/// </summary>
public sealed class InputReader
{
    public const int MouseTouchId = 0;

    private readonly TouchTracker fingers = new();
    private readonly GamepadReader gamepad = new();
    private readonly KeyPressQueue presses = new();
    private readonly List<(int, Vector2)> fingersNow = [];
    private HashSet<Key> pressed = [];
    private HashSet<Key> held = [];
    private List<Touch> touches = [];
    private InputSnapshot? idle;
    private Vector2 lastMouse;
    private bool mouseDown;

    /// <summary>Tries to hear every mouse click; says on the log how the mouse is read.</summary>
    public InputReader(Action<string> log)
    {
        var problem = MouseButtonHook.TryInstall();
        log(NativeAids.Without("mouse button hook", problem, "the mouse is read once a frame and a click within one frame may be missed") ?? "mouse: every click is heard");
    }

    /// <summary>True when F11 or Alt+Enter went down in the frame last read.</summary>
    public bool FullscreenToggled { get; private set; }

    public InputSnapshot Read()
    {
        pressed.Clear();
        held.Clear();
        touches.Clear();
        var anyKey = ReadKeys(pressed, held);
        anyKey |= gamepad.Read(pressed, held);

        var mouse = Raylib.GetMousePosition();
        if (MouseButtonHook.Installed) AddMouseEvents(touches, mouse);
        else if (MousePhase(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left), mouse != lastMouse) is { } phase)
            touches.Add(new Touch(MouseTouchId, mouse, phase));
        lastMouse = mouse;

        var count = Raylib.GetTouchPointCount();
        fingersNow.Clear();
        for (var i = 0; i < count; i++) fingersNow.Add((Raylib.GetTouchPointId(i) + 1, Raylib.GetTouchPosition(i)));
        touches.AddRange(fingers.Update(fingersNow));

        Vector2? pointer = Raylib.IsCursorOnScreen() ? mouse : null;
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        var wheel = Raylib.GetMouseWheelMove();
        // A frame in which nothing is pressed, held, touched or turned hands on the last such frame's snapshot
        // while the pointer rests: a player who only watches costs the collector nothing.
        if (!anyKey && pressed.Count == 0 && held.Count == 0 && touches.Count == 0 && wheel == 0f)
            return idle is { } same && same.Pointer == pointer && same.Focused == focused ? same : idle = new InputSnapshot { Pointer = pointer, Focused = focused };

        var snapshot = new InputSnapshot
        {
            Pressed = pressed,
            Held = held,
            Touches = touches,
            Pointer = pointer,
            AnyKey = anyKey,
            Focused = focused,
            Wheel = wheel,
        };
        // The snapshot keeps the frame's sets; the next frame fills new ones.
        (pressed, held, touches) = ([], [], []);
        return snapshot;
    }

    /// <summary>The mouse button's phase as touch 0 this frame, or null while it is up.</summary>
    public static TouchPhase? MousePhase(bool pressed, bool down, bool released, bool moved) =>
        pressed ? TouchPhase.Began
        : released ? TouchPhase.Ended
        : down ? (moved ? TouchPhase.Moved : TouchPhase.Stationary)
        : null;

    /// <summary>The touches of the mouse in a frame from its button's events, in order, and whether it is down after them.</summary>
    public static (IReadOnlyList<Touch> Touches, bool Down) MouseTouches(IReadOnlyList<(bool Down, Vector2 At)> events, bool wasDown, Vector2 mouse, bool moved)
    {
        if (events.Count == 0 && !wasDown) return ([], false);
        var touches = new List<Touch>();
        var down = wasDown;
        foreach (var (press, at) in events)
        {
            if (press == down) continue;
            down = press;
            touches.Add(new Touch(MouseTouchId, at, press ? TouchPhase.Began : TouchPhase.Ended));
        }
        if (touches.Count == 0 && down) touches.Add(new Touch(MouseTouchId, mouse, moved ? TouchPhase.Moved : TouchPhase.Stationary));
        return (touches, down);
    }

    private void AddMouseEvents(List<Touch> touches, Vector2 mouse)
    {
        var (mouseTouches, down) = MouseTouches(MouseButtonHook.Take(), mouseDown, mouse, mouse != lastMouse);
        touches.AddRange(mouseTouches);
        mouseDown = down;
    }

    // raylib's queue of this frame's presses joins those still waiting; the frame takes its share of them.
    private bool ReadKeys(HashSet<Key> pressed, HashSet<Key> held)
    {
        // Alt counts while held, or when it went down before the key: a quick Alt+Enter may be over by the frame's end.
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var keyboard = (KeyboardKey)code;
            alt |= keyboard is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            presses.Add(keyboard, alt);
        }
        (var any, FullscreenToggled) = presses.TakeFrame(pressed);
        // Indexed: a foreach over the list's interface would box an enumerator every frame.
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Count; i++)
            if (Raylib.IsKeyDown(pairs[i].Keyboard)) held.Add(pairs[i].Key);
        return any;
    }
}
