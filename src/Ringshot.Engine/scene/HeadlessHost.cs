using System.Numerics;
using Ringshot.Platform.Input;
using Ringshot.Platform.Storage;

namespace Ringshot.Platform.Scenes;

/// <summary>
/// Runs the engine without a window at a fixed frame time: for tests, tools and the autoplayer. Input is
/// fed through the same snapshots a window produces: keys, and finger 0 as touch or left mouse button,
/// also a press that is released within the same frame (<see cref="PressKey"/>, <see cref="Tap"/>).
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly HashSet<Key> pendingKeys = [];
    private readonly HashSet<Key> heldKeys = [];
    private Vector2? fingerAt;
    private bool fingerDown;
    private bool fingerBegan;
    private bool fingerReleased;
    private Vector2? tapAt;
    private bool fingerMoved;
    private InputSnapshot? quiet;
    private float wheel;

    public HeadlessHost(EngineServices services, float frameTime = DefaultFrameTime)
    {
        Engine = new Engine(services);
        FrameTime = frameTime;
    }

    public HeadlessHost(SceneRegistry registry, PrefStore? prefs = null, int seed = 1)
        : this(new EngineServices { Registry = registry, Prefs = prefs ?? PrefStore.InMemory(), Seed = seed })
    {
    }

    public Engine Engine { get; }
    public float FrameTime { get; set; }

    /// <summary>Whether the window counts as focused and shown; false plays a window in the background or minimised.</summary>
    public bool Focused { get; set; } = true;
    public Scene Scene => Engine.ActiveScene ?? throw new InvalidOperationException("no scene is running");

    public void Start(string sceneName) => Engine.StartScene(sceneName);

    /// <summary>The key goes down in the next frame (and up again after it).</summary>
    public void PressKey(Key key) => pendingKeys.Add(key);

    /// <summary>The key goes down in the next frame and stays down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        if (heldKeys.Add(key)) pendingKeys.Add(key);
    }

    public void ReleaseKey(Key key) => heldKeys.Remove(key);

    /// <summary>Finger 0 touches the screen (in pixels) in the next frame and stays until released.</summary>
    public void TouchDown(Vector2 screen)
    {
        fingerAt = screen;
        fingerDown = true;
        fingerBegan = true;
    }

    public void TouchRelease() => fingerReleased = fingerDown;

    /// <summary>Finger 0, already down, slides to a new point (in pixels) in the next frame.</summary>
    public void TouchMove(Vector2 screen)
    {
        if (!fingerDown) return;
        fingerAt = screen;
        fingerMoved = true;
    }

    /// <summary>The mouse wheel turns by so many notches in the next frame.</summary>
    public void TurnWheel(float notches) => wheel += notches;

    /// <summary>Finger 0 touches the screen (in pixels) and lifts again within the next frame, as a quick click does.</summary>
    public void Tap(Vector2 screen) => tapAt = screen;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(FrameTime, NextSnapshot());
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Presses and releases the named button at its centre, over two frames; false when no such object is shown.</summary>
    public bool ClickButton(string objectName)
    {
        if (CentreOf(objectName) is not { } centre) return false;
        TouchDown(centre);
        Step();
        TouchRelease();
        Step();
        return true;
    }

    /// <summary>Where the named object shows on the screen (the centre of its rect, in pixels), or null when it is not shown.</summary>
    public Vector2? CentreOf(string objectName)
    {
        var obj = Scene.Objects.FirstOrDefault(o => o.Name == objectName && o.ActiveInHierarchy);
        return obj is null ? null : Engine.Ui.RectOf(obj).Center * Engine.Ui.Scale;
    }

    public T Get<T>(string objectName) where T : class =>
        Scene.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{objectName}\"");

    private InputSnapshot NextSnapshot()
    {
        // Most frames nothing is pressed or touched: one unchanging snapshot serves them all.
        if (pendingKeys.Count == 0 && heldKeys.Count == 0 && !fingerDown && !fingerReleased && tapAt is null && wheel == 0f)
            return quiet is not null && quiet.Pointer == fingerAt && quiet.Focused == Focused ? quiet : quiet = new InputSnapshot { Pointer = fingerAt, Focused = Focused };
        var touches = new List<Touch>();
        if (fingerAt is Vector2 at && (fingerDown || fingerReleased))
        {
            var phase = fingerReleased ? TouchPhase.Ended : fingerBegan ? TouchPhase.Began : fingerMoved ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new Touch(0, at, phase));
        }
        if (tapAt is Vector2 tap)
        {
            touches.Add(new Touch(0, tap, TouchPhase.Began));
            touches.Add(new Touch(0, tap, TouchPhase.Ended));
            fingerAt = tap;
            tapAt = null;
        }
        var snapshot = new InputSnapshot
        {
            Pressed = [.. pendingKeys],
            Held = [.. heldKeys],
            Touches = touches,
            Pointer = fingerAt,
            AnyKey = pendingKeys.Count > 0,
            Focused = Focused,
            Wheel = wheel,
        };
        pendingKeys.Clear();
        wheel = 0f;
        fingerBegan = false;
        fingerMoved = false;
        if (fingerReleased)
        {
            fingerReleased = false;
            fingerDown = false;
        }
        return snapshot;
    }
}
