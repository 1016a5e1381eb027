/*
 * Checks that the product name the platform library reports is exactly Ringshot.
 */
namespace Ringshot.Tests;

public class SmokeTests
{
    [Fact]
    public void ProductNameIsRingshot() => Assert.Equal("Ringshot", Ringshot.Platform.EngineInfo.ProductName);
}
