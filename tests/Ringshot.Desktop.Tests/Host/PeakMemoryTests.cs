using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Host;

public class PeakMemoryTests
{
    [Fact]
    public void The_peak_memory_of_this_process_is_read_from_the_system()
    {
        Assert.InRange(PeakMemory.Read() ?? 0, 1L << 20, 1L << 40);
    }
}
