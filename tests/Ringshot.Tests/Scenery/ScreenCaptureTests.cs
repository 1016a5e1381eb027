/*
 * Checks the screenshot key: which file each press asks for, how the saved counter moves on, and
 * what the player is told. The pictures go to a recording capture that lists the requested paths,
 * while the counter lives in an in-memory store and the folder is a temporary one. A test sets up
 * the counter, the files on disk or a refusal, starts the host, presses Space and compares the
 * requested paths with Picture(n).
 */
using Ringshot.Engine.Capture;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenery;
using Ringshot.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Engine.Tests.Storage;

namespace Ringshot.Tests.Scenery;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly RecordingCapture capture = new();
    private readonly PrefStore prefs = PrefStore.InMemory();

    /// <summary>
    /// The temporary folder is removed after each test. xUnit makes a new instance of the class for
    /// every case, so counters, files and requests do not carry over.
    /// </summary>
    public void Dispose() => data.Dispose();

    private HeadlessHost Start(bool withNotice = false)
    {
        var registry = SceneryStage.Registry(scene =>
        {
            // The full key comes with its notice objects. The bare component runs without them, so
            // the other tests also show that pictures are taken when there is no notice to fill.
            if (withNotice) ScreenshotKey.Add(scene);
            else scene.CreateObject("tools").AddComponent<ScreenCapture>();
        });
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = prefs, Capture = capture, DataDirectory = data.Path });
        host.Start(SceneryStage.SceneName);
        return host;
    }

    /// <summary>Where picture n lands: "Assets/Screenshots" and "SS" run together, under the data folder.</summary>
    private string Picture(int n) => Path.Combine(data.Path, "Assets", $"ScreenshotsSS{n}.png");

    [Fact]
    public void ThreePressesOnAFreshStoreTakeSS0ToSS2()
    {
        var host = Start();
        for (int i = 0; i < 3; i++)
        {
            host.PressKey(Key.Space);
            host.Step();
            host.Step();
        }
        Assert.Equal([Picture(0), Picture(1), Picture(2)], capture.Requested);
        Assert.Equal(3, prefs.Get(PrefKeys.ScreenShot));
    }

    [Fact]
    public void AHeldKeyTakesOnePictureAndOtherKeysNone()
    {
        var host = Start();
        host.PressKey(Key.A);
        host.Step();
        Assert.Empty(capture.Requested);

        // Twenty frames with the key down must count as one press, or the list would hold up to
        // twenty pictures.
        host.HoldKey(Key.Space);
        host.Step(20);
        host.ReleaseKey(Key.Space);
        host.Step();
        Assert.Equal([Picture(0)], capture.Requested);
        Assert.Equal(1, prefs.Get(PrefKeys.ScreenShot));
    }

    [Theory]
    [InlineData(0, new[] { 0, 1 }, new[] { 2, 3 }, 4)]   // the store was cleared: carry on after the pictures on disk
    [InlineData(0, new[] { 1 }, new[] { 0, 2 }, 3)]      // a free number is used, a taken one skipped
    [InlineData(5, new[] { 5, 7 }, new[] { 6, 8 }, 9)]   // the saved counter still leads
    [InlineData(4, new[] { 0, 1 }, new[] { 4, 5 }, 6)]   // pictures below the counter do not matter
    public void AnExistingPictureIsNeverOverwritten(int counter, int[] onDisk, int[] expected, int counterAfter)
    {
        // The counter and the files are in place before the host starts, so the result does not
        // depend on whether they are read at the start or at the key press.
        prefs.Set(PrefKeys.ScreenShot, counter);
        Directory.CreateDirectory(Path.Combine(data.Path, "Assets"));
        foreach (int n in onDisk) File.WriteAllText(Picture(n), "earlier picture");
        var host = Start();
        foreach (var _ in expected)
        {
            host.PressKey(Key.Space);
            host.Step();
        }
        // Second row traced: with counter 0 and picture 1 on disk, the first press takes 0. The
        // next finds 1 taken, goes on to 2 and leaves the counter at 3, one past the last picture.
        Assert.Equal(expected.Select(Picture), capture.Requested);
        Assert.Equal(counterAfter, prefs.Get(PrefKeys.ScreenShot));
        foreach (int n in onDisk) Assert.Equal("earlier picture", File.ReadAllText(Picture(n)));
    }

    [Fact]
    public void APictureTheDiskRefusesShowsANoticeForAFewSeconds()
    {
        capture.Refusal = "No space left on device";
        var host = Start(withNotice: true);
        var notice = host.Scene.Find(ScreenshotKey.NoticeName)!;
        Assert.False(notice.ActiveInHierarchy);

        host.PressKey(Key.Space);
        host.Step();
        Assert.True(notice.ActiveInHierarchy);
        Assert.StartsWith(ScreenCapture.NotSaved, host.Get<Text>(ScreenshotKey.NoticeName + "_label").Value);

        // The notice is checked half a second before its time is up and half a second after, so
        // the test does not hang on the exact frame it goes.
        host.StepSeconds(ScreenCapture.NoticeSeconds - 0.5f);
        Assert.True(notice.ActiveInHierarchy);
        host.StepSeconds(1f);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void ASavedPictureShowsANoticeWithItsName()
    {
        var host = Start(withNotice: true);

        host.PressKey(Key.Space);
        host.Step();

        Assert.Single(capture.Requested);
        Assert.True(host.Scene.Find(ScreenshotKey.NoticeName)!.ActiveInHierarchy);
        Assert.Equal(ScreenCapture.Saved + ": ScreenshotsSS0.png", host.Get<Text>(ScreenshotKey.NoticeName + "_label").Value);
    }

    [Theory]
    [InlineData(-5, 0, 1)]
    [InlineData(int.MinValue, 0, 1)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void ACounterPastItsRangeNeitherGoesNegativeNorWraps(int counter, int picture, int counterAfter)
    {
        // A negative counter starts from picture 0 and leaves 1. At int.MaxValue the counter stays
        // where it is, since one more would wrap to a negative number.
        prefs.Set(PrefKeys.ScreenShot, counter);
        var host = Start();

        host.PressKey(Key.Space);
        host.Step();

        Assert.Equal([Picture(picture)], capture.Requested);
        Assert.Equal(counterAfter, prefs.Get(PrefKeys.ScreenShot));
    }
}
