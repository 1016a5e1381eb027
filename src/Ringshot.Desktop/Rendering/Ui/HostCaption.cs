using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Text;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// A line the host itself puts over the game (the demo's "press any key"): white bold text on a dark plate
/// at the top left, under the hearts, where no screen keeps its title, countdown or buttons. The notice that
/// progress is not being saved is smaller and sits a row lower, clear of the screenshot's; the frame rate
/// takes a smaller plate at the top, between the hearts and the countdown.
/// </summary>
public sealed class HostCaption(FontSet fonts)
{
    private static readonly Color Plate = new(10, 12, 24, 200);
    private static readonly Color Letters = new(255, 250, 240, 255);

    public void Draw(string text, int width, int height) => Draw(text, width, height, new Vector2(30f, 200f), 40f);

    public void DrawNotice(string text, int width, int height) => Draw(text, width, height, new Vector2(30f, 290f), 28f);

    public void DrawFrameRate(int framesPerSecond, int width, int height) => Draw($"{framesPerSecond} FPS", width, height, new Vector2(400f, 14f), 28f);

    // The corner and the text size are in pixels of the 1920x1080 canvas.
    private void Draw(string text, int width, int height, Vector2 corner, float textSize)
    {
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var size = MathF.Max(16f, scale * textSize);
        var measure = fonts.Measure(text, size, true);
        var padding = new Vector2(size * 0.8f, size * 0.35f);
        var plate = new Rectangle(corner.X * scale, corner.Y * scale, measure.X + 2 * padding.X, measure.Y + 2 * padding.Y);
        ShapePainter.Rounded(plate, 0.5f, Plate);
        fonts.Draw(text, new Vector2(MathF.Round(plate.X + padding.X), MathF.Round(plate.Y + padding.Y)), size, true, Letters);
    }
}
