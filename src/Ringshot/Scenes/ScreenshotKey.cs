using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Scenery;

namespace Ringshot.Scenes;

/// <summary>
/// The screenshot key every scene carries: one object with a <see cref="ScreenCapture"/>, and the notice it
/// shows once a picture is taken (or could not be): a plate with a line of text at the top left, under the
/// hearts and clear of every screen's title, countdown and buttons.
/// </summary>
public static class ScreenshotKey
{
    public const string ObjectName = "screen_capture";
    public const string NoticeName = "screenshot_notice";

    public static ScreenCapture Add(Scene scene)
    {
        var size = new Vector2(920f, 64f);
        var notice = Widgets.Picture(scene, NoticeName, null, Widgets.TopLeft, new Vector2(30f + size.X / 2, 200f + size.Y / 2), size,
            new Rgba(0.05f, 0.06f, 0.12f, 0.85f), ImageShape.RoundedRectangle).Owner;
        notice.GetComponent<Image>()!.Roundness = 0.5f;
        Widgets.Label(scene, NoticeName + "_label", notice, ScreenCapture.Saved, Widgets.Center, Vector2.Zero, size - new Vector2(60f, 0f), 32f, UiPalette.TextLight, bold: true);
        return scene.CreateObject(ObjectName).AddComponent(new ScreenCapture { notice = notice });
    }
}
