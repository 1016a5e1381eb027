/*
 * Presses Space in a headless host and checks the picture request, the stored counter and the
 * on-screen notice. A RecordingCapture stands in for real capturing, so the tests read the
 * requested path from it or give it a failure to report. Each test roots its data in the temporary
 * folder, which Dispose removes.
 */
using Ringshot.Platform.Capture;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenery;
using Ringshot.Scenes;
using Ringshot.Engine.Tests.Storage;

namespace Ringshot.Tests.Scenes;

public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Names come from the registry itself, so a scene registered later is covered without touching
    /// this test.
    /// </summary>
    public static TheoryData<string> SceneNames() => [.. GameScenes.CreateRegistry().Names];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void SpaceSavesOnePictureUnderTheDataFolderInEveryScene(string name)
    {
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, 1);
        var capture = new RecordingCapture();
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs, Capture = capture, DataDirectory = data.Path });
        host.Start(name);
        Assert.Single(host.Scene.ComponentsOf<ScreenCapture>());

        host.PressKey(Key.Space);
        host.Step();
        // An empty store numbers the first picture 0; the counter then holds 1, the number the
        // next picture would take.
        Assert.Equal([Path.Combine(data.Path, "Assets", "ScreenshotsSS0.png")], capture.Requested);
        Assert.Equal(1, prefs.Get(PrefKeys.ScreenShot));
    }

    /// <summary>
    /// A null failure lets the capture succeed; a text makes it fail, and the notice must still
    /// name the picture.
    /// </summary>
    [Theory]
    [InlineData(null, "Screenshot saved: ScreenshotsSS0.png")]
    [InlineData("the disk is full", "Screenshot not saved: ScreenshotsSS0.png could not be written")]
    public void APictureShowsANoticeWithItsNameForAFewSeconds(string? failure, string notice)
    {
        var host = new HeadlessHost(new EngineServices
        {
            Registry = GameScenes.CreateRegistry(),
            Prefs = PrefStore.InMemory(),
            Capture = new RecordingCapture { Failure = failure },
            DataDirectory = data.Path,
        });
        host.Start(GameScenes.MainMenu);
        var label = host.Get<Text>(ScreenshotKey.NoticeName);
        Assert.False(label.Owner.ActiveInHierarchy);

        host.PressKey(Key.Space);
        host.Step();
        Assert.True(label.Owner.ActiveInHierarchy);
        Assert.Equal(notice, label.Value);

        // The extra 0.1 s carries the clock past the end of the notice, so rounding in the steps
        // cannot leave it showing.
        host.StepSeconds(ScreenCapture.NoticeSeconds + 0.1f);
        Assert.False(label.Owner.ActiveInHierarchy);
    }
}
