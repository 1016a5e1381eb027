using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Scenery;

namespace Ringshot.Scenes;

/// <summary>
/// The screenshot key every scene carries: one object with a <see cref="ScreenCapture"/>, and the notice it
/// shows near the top of the screen, below the countdown, when a picture could not be saved.
/// </summary>
public static class ScreenshotKey
{
    public const string ObjectName = "screen_capture";
    public const string NoticeName = "screenshot_notice";

    public static ScreenCapture Add(Scene scene)
    {
        var size = new Vector2(900f, 70f);
        var notice = Widgets.Picture(scene, NoticeName, null, Widgets.TopCenter, new Vector2(0f, 210f), size,
            new Rgba(0.55f, 0.08f, 0.08f, 0.85f), ImageShape.RoundedRectangle).Owner;
        Widgets.Label(scene, NoticeName + "_label", notice, ScreenCapture.NotSaved, Widgets.Center, Vector2.Zero, size, 40f, UiPalette.TextLight, bold: true);
        return scene.CreateObject(ObjectName).AddComponent(new ScreenCapture { notice = notice });
    }
}
