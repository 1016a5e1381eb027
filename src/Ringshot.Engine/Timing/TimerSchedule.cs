namespace Ringshot.Engine.Timing;

/// <summary>Repeating timers of one scene. Each belongs to a component and ends with it or with the scene.</summary>
public sealed class TimerSchedule
{
    /// <summary>A frame longer than many periods catches up, but never more than this many calls per timer.</summary>
    private const int MaxCatchUpPerFrame = 30;

    private readonly List<Entry> entries = [];

    private sealed class Entry(object owner, Action action, double due, float rate)
    {
        public object Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Rate { get; } = rate;
        public bool Cancelled { get; set; }
    }

    internal double Now { get; set; }

    public int CountFor(object owner) => entries.Count(e => e.Owner == owner && !e.Cancelled);

    internal void Add(object owner, Action action, float delay, float rate) =>
        entries.Add(new Entry(owner, action, Now + Math.Max(0f, delay), rate));

    internal void CancelAll(object owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    /// <summary>Runs every timer that has come due by <paramref name="now"/>; the predicate says whose owners may run.</summary>
    internal void RunDue(double now, Func<object, bool> ownerRuns)
    {
        Now = now;
        var due = entries.ToArray();
        foreach (var e in due)
        {
            int calls = 0;
            while (!e.Cancelled && e.Due <= now + 1e-9 && calls < MaxCatchUpPerFrame)
            {
                if (!ownerRuns(e.Owner)) break;
                e.Action();
                calls++;
                if (e.Rate <= 0f) { e.Cancelled = true; break; }
                e.Due += e.Rate;
            }
            if (calls == MaxCatchUpPerFrame && e.Due <= now) e.Due = now + e.Rate;
        }
        entries.RemoveAll(e => e.Cancelled);
    }

    internal void Clear() => entries.Clear();
}
