/*
 * Passes whenever the test assembly builds and its runner starts.
 */
namespace Ringshot.Desktop.Tests;

public class SmokeTests
{
    [Fact]
    public void Placeholder() => Assert.True(true);
}
