/*
 * Runs the game's executable with a variable that makes it draw its self-test and save the frame,
 * then judges the PNG by sampled pixels and colour counts, not by a reference picture. Both tests
 * go through RunSelfTest, which picks the display, and look at the exit code before anything else.
 * The capture path lies below a temporary folder that Dispose deletes with its contents.
 */
using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>
/// The real executable's drawing self-test in a window (our own Xvfb when DISPLAY is unset): the
/// lit instanced cone field, the glowing ring and system-font text must all be in the captured frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SelfTestWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void TheCapturedFrameShowsSkyGroundRingAndText()
    {
        // The folders "new" and "folder" do not exist yet, so the run has to create them before it
        // can save.
        var path = Path.Combine(folder, "new", "folder", "frame.png");

        var result = RunSelfTest(path);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.All(result.ErrorLines, line => Assert.StartsWith("ringshot: ", line));
        var image = PngReader.Read(path);
        Assert.Equal((640, 360), (image.Width, image.Height));
        var sky = image.Pixel(620, 100);
        Assert.True(sky.B > 180 && sky.B > sky.R + 30, $"sky is {sky}");
        var ground = image.Pixel(320, 350);
        Assert.True(ground.G > ground.R && ground.G > ground.B + 40, $"ground is {ground}");
        var pixels = image.Pixels().ToList();
        Assert.True(pixels.Count(p => p.R > 200 && p.G is > 140 and < 230 && p.B < 110) > 300, "no gold ring in the frame");
        Assert.True(pixels.Count(p => p is { R: > 245, G: > 245, B: > 245 }) > 300, "no white title text in the frame");
        // Shading shows as a spread in green: values from 60 to 121 differ by 61 and pass, while a
        // flat colour gives 0. The count is checked first because Max throws on an empty list.
        var cones = pixels.Where(p => p.R < 100 && p.G > p.R + 40 && p.G > p.B + 40).Select(p => (int)p.G).ToList();
        Assert.True(cones.Count > 5000, $"only {cones.Count} dark green cone pixels in the frame");
        Assert.True(cones.Max() - cones.Min() > 60, "the cones are flat, not shaded");
    }

    [WindowFact]
    public void ACaptureThatCannotBeSavedEndsWithOneLineAndExit1()
    {
        // A plain file stands where the capture's parent folder would have to be, so creating that
        // folder fails whatever rights the user has.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        var result = RunSelfTest(Path.Combine(blocker, "frame.png"));

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.StartsWith("ringshot: cannot capture to ", result.ErrorLines[^1]);
        Assert.All(result.ErrorLines, line => Assert.StartsWith("ringshot: ", line));
    }

    private static ProcessResult RunSelfTest(string capturePath)
    {
        if (!WindowEnvironment.CanOpenWindow) Assert.Fail($"RINGSHOT_REQUIRE_WINDOW=1, but {WindowEnvironment.SkipReason}");
        return RingshotProcess.Run([], new Dictionary<string, string?> { ["RINGSHOT_SELFTEST_DRAW"] = capturePath }, underXvfb: !WindowEnvironment.HasDisplay);
    }
}
