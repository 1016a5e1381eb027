/*
 * Checks that WindowCapture.Resolve puts a relative screenshot path under the data folder it was
 * built with and returns an absolute path unchanged.
 */
using Ringshot.Desktop.Capture;
namespace Ringshot.Desktop.Tests.Capture;

public class WindowCaptureTests
{
    [Theory]
    [InlineData("Assets/ScreenshotsSS0.png", "/data/ringshot/Assets/ScreenshotsSS0.png")]
    [InlineData("/tmp/shot.png", "/tmp/shot.png")]
    public void TheGamesScreenshotPathsAreTakenFromTheDataFolder(string requested, string written)
    {
        Assert.Equal(written, new WindowCapture("/data/ringshot", TextWriter.Null).Resolve(requested));
    }
}
