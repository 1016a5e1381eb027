using Ringshot.Platform.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes;

/// <summary>The screenshot key every scene carries: one object with a <see cref="ScreenCapture"/>.</summary>
public static class ScreenshotKey
{
    public const string ObjectName = "screen_capture";

    public static ScreenCapture Add(Scene scene) => scene.CreateObject(ObjectName).AddComponent(new ScreenCapture());
}
