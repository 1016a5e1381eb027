/*
 * Checks that DisplayCheck.Probe reports an unusable X display as a status with a readable reason,
 * not as an exception.
 */
using Ringshot.Desktop.Native;

namespace Ringshot.Desktop.Tests.Native;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoDisplayVariableIsNamedAsTheReason(string? display)
    {
        var status = DisplayCheck.Probe(display);

        Assert.False(status.IsAvailable);
        Assert.Equal("DISPLAY is not set", status.Message);
    }

    [Fact]
    public void AnUnreachableDisplayIsNamedInTheMessage()
    {
        // The test relies on no X server answering at display number 4711.
        var status = DisplayCheck.Probe(":4711");

        Assert.False(status.IsAvailable);
        Assert.StartsWith("cannot connect to X display \":4711\"", status.Message);
    }

    [Fact]
    public void ADisplayNameWithALineBreakIsEchoedOnOneLine()
    {
        var status = DisplayCheck.Probe(":4711\nsecond line");

        Assert.False(status.IsAvailable);
        // The expected text holds a backslash and an n, not a real line break.
        Assert.Equal("cannot connect to X display \":4711\\nsecond line\"", status.Message);
    }
}
