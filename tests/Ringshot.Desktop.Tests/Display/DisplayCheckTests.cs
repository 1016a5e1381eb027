/*
 * Checks that probing for an X display reports failure as a status with a readable message, for an
 * unset or empty name as well as for one that does not answer.
 */
using Ringshot.Desktop.Display;

namespace Ringshot.Desktop.Tests.Display;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_display_variable_is_named_as_the_reason(string? display)
    {
        var status = DisplayCheck.Probe(display);

        Assert.False(status.IsAvailable);
        Assert.Equal("DISPLAY is not set", status.Message);
    }

    [Fact]
    public void An_unreachable_display_is_named_in_the_message()
    {
        // This relies on no X server running under that number.
        var status = DisplayCheck.Probe(":4711");

        Assert.False(status.IsAvailable);
        Assert.StartsWith("cannot connect to X display \":4711\"", status.Message);
    }
}
