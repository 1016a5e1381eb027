/*
 * Paints one UI shape per call into a pixel rectangle with raylib's 2D calls. Draw multiplies the
 * fill and outline colours by the tint, turns the outline width into pixels and picks the helper
 * for the shape. Hearts and stars get their outline by painting the whole shape in the outline
 * colour and a smaller one over it. Rounded is static and public, so sliders can use it without a
 * painter. Hearts share one vertex buffer, so an instance must not draw from two threads at once.
 */
using System.Numerics;
using Raylib_cs;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Ui;
using Image = Ringshot.Engine.Ui.Image;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// Draws an <see cref="Image"/>'s shape in its screen rectangle, tinted (a button's look multiplies in
/// here), with its outline inside the rectangle's edge. Pictures come from the <see cref="PictureLibrary"/>.
/// </summary>
public sealed class ShapePainter(PictureLibrary pictures)
{
    /// <summary>
    /// A fan of n points makes n - 2 triangles, so the two extra points give one triangle per
    /// outline point. Heart refills the buffer on each call.
    /// </summary>
    private readonly Vector2[] heart = new Vector2[HeartShape.OutlinePoints + 2];

    public void Draw(Image image, Rectangle rect, Rgba tint, float scale)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var fill = RenderMath.ToColor(image.Color * tint);
        var outline = image.Outline is { } o ? RenderMath.ToColor(o * tint) : (Color?)null;
        // A scaled-down line still gets a full pixel: width 2 at scale 0.3 is drawn 1 pixel wide,
        // not 0.6.
        var thickness = MathF.Max(1f, image.OutlineWidth * scale);
        switch (image.Shape)
        {
            case ImageShape.Rectangle:
                Raylib.DrawRectangleRec(rect, fill);
                if (outline is { } rectangleLine) Raylib.DrawRectangleLinesEx(rect, thickness, rectangleLine);
                break;
            case ImageShape.RoundedRectangle:
                Rounded(rect, image.Roundness, fill, outline, thickness);
                break;
            case ImageShape.Circle:
                Circle(rect, fill, outline, thickness);
                break;
            case ImageShape.Heart:
                if (outline is { } heartLine)
                {
                    // The order matters: the fill goes over the outline heart and leaves a rim of
                    // it showing. If the inset uses up the rectangle, Heart skips the fill and
                    // only the outline colour is seen.
                    Heart(rect, heartLine);
                    Heart(Inset(rect, thickness), fill);
                }
                else
                {
                    Heart(rect, fill);
                }
                break;
            case ImageShape.Gradient:
                // raylib takes whole pixels here, with the first colour at the top and the second
                // at the bottom.
                Raylib.DrawRectangleGradientV((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height),
                    fill, RenderMath.ToColor(image.SecondColor * tint));
                if (outline is { } gradientLine) Raylib.DrawRectangleLinesEx(rect, thickness, gradientLine);
                break;
            case ImageShape.ArrowRight:
            case ImageShape.ArrowLeft:
                Arrow(rect, image.Shape == ImageShape.ArrowRight, fill);
                break;
            case ImageShape.Lock:
                // The outline colour paints the keyhole. The fallback is a nearly opaque black
                // that the tint does not touch.
                Lock(rect, fill, outline ?? new Color(0, 0, 0, 200), thickness);
                break;
            case ImageShape.Picture:
                Picture(image.Picture, rect, fill);
                break;
            case ImageShape.Star:
                if (outline is { } starLine) Star(rect, starLine);
                // A star's edges slant across its radius, so the rim looks thinner than the inset;
                // the factor makes up for part of that. At thickness 2 the points move in by about
                // 3.2 pixels.
                Star(outline is null ? rect : Inset(rect, thickness * 1.6f), fill);
                break;
        }
    }

    /// <summary>A rounded rectangle whose corner radius is <paramref name="roundness"/> of its shorter side.</summary>
    public static void Rounded(Rectangle rect, float roundness, Color fill, Color? outline = null, float thickness = 1f)
    {
        // At the limit of 0.5 the short ends become half circles. A 200 by 40 rectangle with
        // roundness 0.25 gets radius 10, which RaylibRoundness turns into 2 * 10 / 40 = 0.5.
        var radius = Math.Clamp(roundness, 0f, 0.5f) * MathF.Min(rect.Width, rect.Height);
        Raylib.DrawRectangleRounded(rect, RaylibRoundness(rect, radius), 0, fill);
        if (outline is not { } line) return;
        // raylib draws the line outside the rectangle it is given: give it one inset by the thickness.
        var inner = Inset(rect, thickness);
        if (inner.Width <= 0 || inner.Height <= 0) return;
        // Taking the thickness off the radius keeps both corner arcs on one centre, so the line's
        // outer edge follows the fill: radius 10 with thickness 2 leaves 8.
        Raylib.DrawRectangleRoundedLinesEx(inner, RaylibRoundness(inner, MathF.Max(0f, radius - thickness)), 0, thickness, line);
    }

    private static void Circle(Rectangle rect, Color fill, Color? outline, float thickness)
    {
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        // Larger circles need more segments to look round: radius 100 gets 50, while radius 20 is
        // raised from 10 to 24.
        var segments = Math.Clamp((int)(radius / 2), 24, 96);
        Raylib.DrawCircleSector(centre, radius, 0, 360, segments, fill);
        // The fill's segment count is reused so that both outer edges coincide. A line thicker
        // than the radius stops at the centre.
        if (outline is { } line) Raylib.DrawRing(centre, MathF.Max(0f, radius - thickness), radius, 0, 360, segments, line);
    }

    private static void Arrow(Rectangle rect, bool right, Color fill)
    {
        // In a 100 by 40 rectangle the head is 48 long and the shaft fills the other 52. When the
        // width is at most 1.2 times the height, neck and tail meet and only the head remains.
        var head = MathF.Min(rect.Width, rect.Height * 1.2f);
        var middle = rect.Y + rect.Height / 2;
        var shaft = rect.Height / 2;
        float tip = right ? rect.X + rect.Width : rect.X;
        float neck = right ? tip - head : tip + head;
        float tail = right ? rect.X : rect.X + rect.Width;
        // Minimum and absolute difference give a positive width whichever way the arrow points.
        Raylib.DrawRectangleRec(new Rectangle(MathF.Min(tail, neck), middle - shaft / 2, MathF.Abs(neck - tail), shaft), fill);
        var top = new Vector2(neck, rect.Y);
        var bottom = new Vector2(neck, rect.Y + rect.Height);
        var point = new Vector2(tip, middle);
        // raylib wants the corners counter-clockwise on screen.
        if (right) Raylib.DrawTriangle(top, bottom, point, fill);
        else Raylib.DrawTriangle(top, point, bottom, fill);
    }

    /// <summary>Ten corners round the centre, outer points and inner notches in turn, filled as a fan.</summary>
    private static void Star(Rectangle rect, Color color)
    {
        float outer = MathF.Min(rect.Width, rect.Height) / 2;
        if (outer <= 0) return;
        // The top point reaches the full radius but the lower points only cos 36°, about 0.81 of
        // it. Moving the centre down by 0.08 evens out the gaps above and below.
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2 + outer * 0.08f);
        Vector2 Corner(int i)
        {
            // Steps of 36 degrees run clockwise on screen from the top, so corner 10 falls on
            // corner 0 again and closes the star.
            float angle = i * MathF.PI / 5;
            float radius = i % 2 == 0 ? outer : outer * 0.45f;
            return centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        // raylib wants the corners counter-clockwise on screen.
        for (int i = 0; i < 10; i++) Raylib.DrawTriangle(centre, Corner(i + 1), Corner(i), color);
    }

    private static void Lock(Rectangle rect, Color fill, Color mark, float thickness)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        // All parts are fractions of this centred square, so the lock keeps its proportions in any
        // rectangle.
        var box = new Rectangle(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2, side, side);
        var body = new Rectangle(box.X + side * 0.12f, box.Y + side * 0.42f, side * 0.76f, side * 0.58f);
        var shackle = new Vector2(box.X + side / 2, body.Y);
        var bar = MathF.Max(thickness, side * 0.11f);
        // Angles run clockwise from the right because y points down, so 180 to 360 is the upper
        // half, an arch standing on the body's top edge.
        Raylib.DrawRing(shackle, side * 0.25f - bar, side * 0.25f, 180, 360, 24, fill);
        // Short legs join the arch to the body. With side 100 they run from 40 to 48, across the
        // body's top at 42.
        Raylib.DrawRectangleRec(new Rectangle(shackle.X - side * 0.25f, shackle.Y - side * 0.02f, bar, side * 0.08f), fill);
        Raylib.DrawRectangleRec(new Rectangle(shackle.X + side * 0.25f - bar, shackle.Y - side * 0.02f, bar, side * 0.08f), fill);
        Rounded(body, 0.18f, fill);
        // The keyhole, a disc with a slot below it, has to follow the body or it would be covered.
        var hole = new Vector2(body.X + body.Width / 2, body.Y + body.Height * 0.42f);
        Raylib.DrawCircleV(hole, side * 0.08f, mark);
        Raylib.DrawRectangleRec(new Rectangle(hole.X - side * 0.035f, hole.Y, side * 0.07f, side * 0.18f), mark);
    }

    private void Heart(Rectangle rect, Color color)
    {
        // Draw has checked its own rectangle, but an inset one can still come out empty or
        // negative.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        HeartShape.Fan(rect, heart);
        Raylib.DrawTriangleFan(heart, heart.Length, color);
    }

    private void Picture(string? name, Rectangle rect, Color tint)
    {
        // With no name, or no texture for it, nothing is drawn.
        if (name is null || pictures.Get(name) is not { } texture) return;
        // Pictures are square: the largest square that fits, centred.
        var side = MathF.Min(rect.Width, rect.Height);
        var target = new Rectangle(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2, side, side);
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0, tint);
    }

    /// <summary>
    /// The size turns negative once twice the inset exceeds a side, so callers must check the
    /// result before drawing.
    /// </summary>
    private static Rectangle Inset(Rectangle rect, float by) =>
        new(rect.X + by, rect.Y + by, rect.Width - 2 * by, rect.Height - 2 * by);

    // raylib's roundness is the corner radius over half the shorter side.
    private static float RaylibRoundness(Rectangle rect, float radius) =>
        Math.Clamp(2 * radius / MathF.Max(MathF.Min(rect.Width, rect.Height), 0.0001f), 0f, 1f);
}
