using System.Numerics;
using Ringshot.Engine.Input;

namespace Ringshot.Desktop.Input;

/// <summary>
/// Gives the fingers on a touch screen their phases from one frame's list of (id, position): a new id
/// has begun, a known one has moved or stayed, and an id that is gone has ended (reported once).
/// </summary>
public sealed class TouchTracker
{
    private Dictionary<int, Vector2> down = [];

    public IReadOnlyList<Touch> Update(IReadOnlyList<(int Id, Vector2 Position)> current)
    {
        // Most frames no finger is down, nor was one: nothing to make.
        if (current.Count == 0 && down.Count == 0) return [];
        var touches = new List<Touch>(current.Count);
        var now = new Dictionary<int, Vector2>(current.Count);
        foreach (var (id, position) in current)
        {
            if (!now.TryAdd(id, position)) continue;
            var phase = !down.TryGetValue(id, out var before) ? TouchPhase.Began
                : Vector2.DistanceSquared(before, position) > 0.25f ? TouchPhase.Moved
                : TouchPhase.Stationary;
            touches.Add(new Touch(id, position, phase));
        }
        foreach (var (id, position) in down)
            if (!now.ContainsKey(id)) touches.Add(new Touch(id, position, TouchPhase.Ended));
        down = now;
        return touches;
    }
}
