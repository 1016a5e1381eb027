using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Text;
using Ringshot.Engine.Ui;
using UiText = Ringshot.Engine.Ui.Text;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// Draws a <see cref="UiText"/> label in its screen rectangle: each line aligned left, centred or right,
/// the block centred vertically, with a soft two-layer shadow under it when the label asks for one.
/// </summary>
public sealed class TextPainter(FontSet fonts)
{
    private const float LineSpacing = 1.12f;

    private readonly string[] single = new string[1];

    /// <summary>Draws the label with letters <paramref name="size"/> pixels high.</summary>
    public void Draw(UiText text, Rectangle rect, float size)
    {
        if (size < 1f || string.IsNullOrEmpty(text.Value) || text.Color.A <= 0f) return;
        var lines = LinesOf(text.Value);
        var lineHeight = size * LineSpacing;
        var top = rect.Y + (rect.Height - (size + lineHeight * (lines.Length - 1))) / 2;
        var color = RenderMath.ToColor(text.Color);
        var shadowOffset = MathF.Max(1f, size * 0.05f);
        for (var i = 0; i < lines.Length; i++)
        {
            var width = fonts.Measure(lines[i], size, text.Bold).X;
            var x = text.Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2,
            };
            // Whole pixels keep the glyphs crisp.
            var at = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
            if (text.Shadow)
            {
                fonts.Draw(lines[i], at + new Vector2(shadowOffset), size, text.Bold, Shade(0.22f * text.Color.A));
                fonts.Draw(lines[i], at + new Vector2(shadowOffset / 2), size, text.Bold, Shade(0.3f * text.Color.A));
            }
            fonts.Draw(lines[i], at, size, text.Bold, color);
        }
    }

    // Most labels are one line: they are drawn as they are, without splitting a copy every frame.
    private string[] LinesOf(string value)
    {
        if (!value.Contains('\n'))
        {
            single[0] = value;
            return single;
        }
        return value.Split('\n');
    }

    private static Color Shade(float alpha) => new(0, 0, 0, (int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
}
