/*
 * Reads this process's peak memory and expects 1 MiB to 1 TiB; a null reading counts as 0 and
 * fails.
 */
using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Host;

public class PeakMemoryTests
{
    [Fact]
    public void ThePeakMemoryOfThisProcessIsReadFromTheSystem()
    {
        Assert.InRange(PeakMemory.Read() ?? 0, 1L << 20, 1L << 40);
    }
}
