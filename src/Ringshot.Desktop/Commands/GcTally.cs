namespace Ringshot.Desktop.Commands;

/// <summary>
/// What the garbage collector has done so far: the bytes this thread has allocated and the collections of
/// each generation the runtime counts (a gen-2 collection counts in gen 0 and 1 as well). Two readings
/// subtracted give what happened between them.
/// </summary>
public readonly record struct GcTally(long AllocatedBytes, int Gen0, int Gen1, int Gen2)
{
    public static GcTally Now() =>
        new(GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public static GcTally operator -(GcTally after, GcTally before) =>
        new(after.AllocatedBytes - before.AllocatedBytes, after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2);

    /// <summary>The oldest generation collected, or null when nothing was.</summary>
    public int? DeepestCollection => Gen2 > 0 ? 2 : Gen1 > 0 ? 1 : Gen0 > 0 ? 0 : null;
}
