using System.Collections;

namespace Ringshot.Engine.Timing;

/// <summary>Per-frame tasks of one scene: iterators resumed once per frame, each owned by a component.</summary>
public sealed class TaskRunner
{
    private readonly List<Entry> running = [];
    private long frame;

    private sealed class Entry(object owner, IEnumerator body, long startFrame)
    {
        public object Owner { get; } = owner;
        public IEnumerator Body { get; } = body;
        public long StartFrame { get; } = startFrame;
    }

    public int Count => running.Count;

    public int CountFor(object owner) => running.Count(e => e.Owner == owner);

    /// <summary>Runs the first step now; later steps run once per frame, from the next frame on.</summary>
    internal void Start(object owner, IEnumerator body)
    {
        if (body.MoveNext()) running.Add(new Entry(owner, body, frame));
    }

    /// <summary>Called as a frame begins: tasks started from here on wait for the next frame.</summary>
    internal void BeginFrame() => frame++;

    /// <summary>Resumes every task that did not start this frame and whose owner may still run.</summary>
    internal void ResumeAll(Func<object, bool> ownerRuns)
    {
        foreach (var e in running.ToArray())
        {
            if (e.StartFrame == frame) continue;
            if (!ownerRuns(e.Owner) || !e.Body.MoveNext()) running.Remove(e);
        }
    }

    internal void Clear() => running.Clear();
}
