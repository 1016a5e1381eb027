using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Scenery;

namespace Ringshot.Scenes;

/// <summary>
/// The screenshot key every scene carries: one object with a <see cref="ScreenCapture"/>, and its notice
/// (a dark plate with a line of text at the top left, under the hearts and clear of every menu's buttons,
/// hidden until a picture is taken).
/// </summary>
public static class ScreenshotKey
{
    public const string ObjectName = "screen_capture";
    public const string NoticeName = "screenshot_notice";

    public static ScreenCapture Add(Scene scene)
    {
        var plate = Widgets.Group(scene, NoticeName + "_plate", null, Widgets.TopLeft, new Vector2(490, 232), new Vector2(920, 64));
        plate.AddComponent(new Image { Color = new Rgba(0.05f, 0.06f, 0.12f, 0.82f), Shape = ImageShape.RoundedRectangle, Roundness = 0.5f });
        var notice = Widgets.Label(scene, NoticeName, plate, "", Widgets.Center, Vector2.Zero, new Vector2(860, 64), 32, UiPalette.TextLight, bold: true);
        plate.SetActive(false);
        return scene.CreateObject(ObjectName).AddComponent(new ScreenCapture { notice = notice });
    }
}
