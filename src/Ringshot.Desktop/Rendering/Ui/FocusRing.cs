using System.Numerics;
using Raylib_cs;
using Ringshot.Engine.Ui;
using Image = Ringshot.Engine.Ui.Image;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// The ring around the button that holds the keyboard focus: a white band with a dark edge outside it, so
/// that it shows on light and dark panels alike, following the button's shape (round for a round button).
/// </summary>
public static class FocusRing
{
    private static readonly Color Band = new(255, 255, 255, 255);
    private static readonly Color Edge = new(20, 24, 40, 220);

    public static void Draw(Rectangle rect, Image? image, float scale)
    {
        var band = MathF.Max(3f, 7f * scale);
        var gap = MathF.Max(2f, 5f * scale);
        if (image?.Shape == ImageShape.Circle)
        {
            var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
            var radius = MathF.Min(rect.Width, rect.Height) / 2 + gap;
            Raylib.DrawRing(centre, radius + band, radius + band * 1.6f, 0, 360, 64, Edge);
            Raylib.DrawRing(centre, radius, radius + band, 0, 360, 64, Band);
            return;
        }
        var roundness = image?.Shape == ImageShape.RoundedRectangle ? image.Roundness : 0.1f;
        ShapePainter.Rounded(Grow(rect, gap + band * 1.6f), roundness, Color.Blank, Edge, band * 0.6f);
        ShapePainter.Rounded(Grow(rect, gap + band), roundness, Color.Blank, Band, band);
    }

    private static Rectangle Grow(Rectangle rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
