namespace Ringshot.Desktop.Commands;

/// <summary>
/// What the garbage collector has done so far: the bytes this thread has allocated, the collections of
/// each generation the runtime counts (a gen-2 collection counts in gen 0 and 1 as well) and the time it
/// held every thread still. Two readings subtracted give what happened between them.
/// </summary>
public readonly record struct GcTally(long AllocatedBytes, int Gen0, int Gen1, int Gen2, TimeSpan Paused = default)
{
    public static GcTally Now() =>
        new(GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    public static GcTally operator -(GcTally after, GcTally before) =>
        new(after.AllocatedBytes - before.AllocatedBytes, after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2, after.Paused - before.Paused);

    /// <summary>The oldest generation collected, or null when nothing was.</summary>
    public int? DeepestCollection => Gen2 > 0 ? 2 : Gen1 > 0 ? 1 : Gen0 > 0 ? 0 : null;
}
