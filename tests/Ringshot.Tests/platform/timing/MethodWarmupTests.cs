/*
 * Compares two near-identical methods, one warmed ahead and one left out, by reading the runtime's
 * count of compiled methods around the first call of each. The order matters: the warm-up must be
 * awaited before the first reading, and neither method may be called earlier.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Ringshot.Platform.Timing;

namespace Ringshot.Tests.Platform.Timing;

public class MethodWarmupTests
{
    private static class Warmed
    {
        /// <summary>
        /// Inlined into the test, the method would need no compilation of its own and the count
        /// would show nothing.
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
        // Counting this thread only keeps compilations on other threads out of the comparison.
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
}
