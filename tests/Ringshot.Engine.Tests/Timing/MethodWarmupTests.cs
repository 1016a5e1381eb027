/*
 * Checks that warming methods ahead spares their first call the JIT, by comparing the runtime's
 * count of methods compiled on the calling thread before and after that call. One test sets a
 * warmed class against one left out; the other warms the collection types found in a class's
 * fields. Compiled code lives as long as the process, so Cold must not run anywhere else before
 * its test.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Ringshot.Engine.Timing;

namespace Ringshot.Engine.Tests.Timing;

public class MethodWarmupTests
{
    private static class Warmed
    {
        /// <summary>
        /// Without NoInlining the body could be compiled as part of the test method, and a first
        /// call would no longer show up in the count.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int[] values)
        {
            int total = 0;
            foreach (int v in values) total += v * v;
            return total;
        }
    }

    private static class Cold
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int[] values)
        {
            int total = 0;
            foreach (int v in values) total += v * v * v;
            return total;
        }
    }

    [Fact]
    public async Task AWarmedMethodIsNotCompiledAgainOnItsFirstCallWhileAColdOneIs()
    {
        // An open generic type cannot be compiled ahead: it is passed over, not a failure.
        await MethodWarmup.Start([typeof(Dictionary<,>), typeof(Warmed)], threads: 2);

        int[] values = [1, 2, 3];
        // The count covers the current thread only, so the warmup's own threads do not disturb it.
        // No await may come between the readings.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int warm = Warmed.Sum(values);
        long afterWarmed = JitInfo.GetCompiledMethodCount(currentThread: true);
        int cold = Cold.Sum(values);
        long afterCold = JitInfo.GetCompiledMethodCount(currentThread: true);

        // 1 + 4 + 9 = 14 and 1 + 8 + 27 = 36.
        Assert.Equal((14, 36), (warm, cold));
        Assert.Equal(before, afterWarmed);
        Assert.True(afterCold > afterWarmed, "the method left out should have been compiled on its first call");
    }

    private struct Mark
    {
        public int Value;
    }

    private sealed class Keeper
    {
        public List<Mark> Marks = [];
        public List<string> Names = [];
        public Dictionary<(int, int), string> Cells = [];
    }

    [Fact]
    public async Task CollectionsKeptOverValueTypesAreCompiledForTheirElementType()
    {
        var collections = MethodWarmup.CollectionsOf([typeof(Keeper)]).ToArray();
        // The List<string> field is missing from the result, as its element is a reference type.
        Assert.Equal([typeof(List<Mark>), typeof(Dictionary<(int, int), string>)], collections);

        await MethodWarmup.Start(collections, threads: 2);
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var marks = new List<Mark>();
        for (int i = 0; i < 5; i++) marks.Add(new Mark { Value = i });
        marks.RemoveAt(0);
        long after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(4, marks.Count);
        Assert.Equal(before, after);
    }
}
