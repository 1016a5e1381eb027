using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Text;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// A line the host itself puts over the game (the demo's "press any key", the notice that progress is not
/// being saved): white bold text on a dark plate at the top left, under the hearts, where no screen keeps
/// its title, countdown or buttons. A notice is smaller and sits a row lower, clear of the screenshot's.
/// </summary>
public sealed class HostCaption(FontSet fonts)
{
    private static readonly Color Plate = new(10, 12, 24, 200);
    private static readonly Color Letters = new(255, 250, 240, 255);

    public void Draw(string text, int width, int height, bool notice = false)
    {
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var size = MathF.Max(14f, scale * (notice ? 28f : 40f));
        var measure = fonts.Measure(text, size, true);
        var padding = new Vector2(size * 0.8f, size * 0.35f);
        var plate = new Rectangle(30f * scale, (notice ? 290f : 200f) * scale, measure.X + 2 * padding.X, measure.Y + 2 * padding.Y);
        ShapePainter.Rounded(plate, 0.5f, Plate);
        fonts.Draw(text, new Vector2(MathF.Round(plate.X + padding.X), MathF.Round(plate.Y + padding.Y)), size, true, Letters);
    }
}
