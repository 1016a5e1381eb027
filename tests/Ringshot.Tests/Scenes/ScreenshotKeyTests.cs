/*
 * Checks that Space asks for one screenshot in every registered scene. The host gets a recording
 * capture service and a temporary data folder, so the test compares the requested path instead of
 * looking for a picture.
 */
using Ringshot.Engine.Capture;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenery;
using Ringshot.Scenes;
using Ringshot.Engine.Tests.Storage;

namespace Ringshot.Tests.Scenes;

public sealed class ScreenshotKeyTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each scene name, so each case has its own
    /// folder, deleted by Dispose.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Names come from the registry, so a newly registered scene is tested without a change here.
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
        // The fresh store holds no picture count, so the file is number 0 and the stored count
        // then becomes 1.
        Assert.Equal([Path.Combine(data.Path, "Assets", "ScreenshotsSS0.png")], capture.Requested);
        Assert.Equal(1, prefs.Get(PrefKeys.ScreenShot));
    }
}
