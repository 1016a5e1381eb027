using System.Numerics;

namespace Ringshot.Platform.Input;

/// <summary>
/// Keeps the presses of the last scene out of the next one. A press that repeats the one before it soon
/// enough (the same key again, or a click or touch near where the last one began, as in a double click or
/// a player mashing while a level loads) continues that press's series; a series that began before the
/// running scene started belongs to nobody in it, however many presses it still runs to. The next press
/// after a pause, or elsewhere, is the scene's.
/// </summary>
internal sealed class PressSeries
{
    /// <summary>The longest pause within one series: a desktop's usual double-click time.</summary>
    public const float Gap = 0.4f;

    /// <summary>How near, in screen pixels, a click or touch lands to the last one to repeat it.</summary>
    public const float Reach = 48f;

    private float sinceLast = float.PositiveInfinity;
    private Vector2? lastAt;
    private readonly HashSet<Key> lastKeys = [];
    private bool inherited;

    /// <summary>A scene started: a series still running goes on, but as the last scene's.</summary>
    public void SceneStarted() => inherited = sinceLast <= Gap;

    /// <summary>The frame's input as the scene may have it: the presses that continue an inherited series taken out.</summary>
    public InputSnapshot Filter(InputSnapshot snapshot, float rawDelta)
    {
        if (float.IsFinite(rawDelta) && rawDelta > 0f) sinceLast += rawDelta;
        if (snapshot.Pressed.Count == 0 && !snapshot.AnyKey && !HasBegan(snapshot.Touches))
        {
            if (sinceLast > Gap) inherited = false;
            return snapshot;
        }
        bool repeats = sinceLast <= Gap && Repeats(snapshot);
        Remember(snapshot);
        inherited &= repeats;
        return inherited ? WithoutPresses(snapshot) : snapshot;
    }

    private bool Repeats(InputSnapshot snapshot)
    {
        foreach (var key in snapshot.Pressed)
            if (lastKeys.Contains(key)) return true;
        foreach (var touch in snapshot.Touches)
            if (touch.Phase == TouchPhase.Began && lastAt is { } at && Vector2.Distance(at, touch.Position) <= Reach) return true;
        return false;
    }

    private void Remember(InputSnapshot snapshot)
    {
        sinceLast = 0f;
        lastKeys.Clear();
        lastKeys.UnionWith(snapshot.Pressed);
        foreach (var touch in snapshot.Touches)
            if (touch.Phase == TouchPhase.Began) lastAt = touch.Position;
    }

    private static bool HasBegan(List<Touch> touches)
    {
        foreach (var touch in touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    // No touch of the frame stays: one that began now is the series', and one already down began before the
    // scene did. Their later frames find no owner and so belong to nobody.
    private static InputSnapshot WithoutPresses(InputSnapshot snapshot) => new()
    {
        Held = snapshot.Held,
        Pointer = snapshot.Pointer,
        Focused = snapshot.Focused,
    };
}
