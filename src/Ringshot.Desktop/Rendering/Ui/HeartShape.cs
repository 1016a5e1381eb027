using System.Numerics;
using Raylib_cs;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// The heart icon as a polygon: the classic heart curve, scaled to fill a rectangle exactly, with a
/// centre point from which the whole outline can be seen, so it fills as one triangle fan.
/// </summary>
public static class HeartShape
{
    public const int OutlinePoints = 48;

    private static readonly Vector2[] UnitOutline;
    private static readonly Vector2 UnitCentre;

    static HeartShape()
    {
        var raw = new Vector2[OutlinePoints];
        for (var i = 0; i < OutlinePoints; i++)
        {
            // Walk the curve backwards so that the points turn counter-clockwise on a y-down screen.
            var t = -MathF.Tau * i / OutlinePoints;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            raw[i] = new Vector2(x, -y);
        }
        var min = raw.Aggregate(new Vector2(float.MaxValue), Vector2.Min);
        var max = raw.Aggregate(new Vector2(float.MinValue), Vector2.Max);
        UnitOutline = [.. raw.Select(p => (p - min) / (max - min))];
        UnitCentre = (Vector2.Zero - min) / (max - min);
    }

    /// <summary>
    /// Fills <paramref name="fan"/> (<see cref="OutlinePoints"/> + 2 long) with the heart in the rectangle:
    /// the centre, then the outline, then the first outline point again to close it.
    /// </summary>
    public static void Fan(Rectangle rect, Span<Vector2> fan)
    {
        if (fan.Length < OutlinePoints + 2) throw new ArgumentException($"a heart fan needs {OutlinePoints + 2} points", nameof(fan));
        var origin = new Vector2(rect.X, rect.Y);
        var size = new Vector2(rect.Width, rect.Height);
        fan[0] = origin + UnitCentre * size;
        for (var i = 0; i < OutlinePoints; i++) fan[i + 1] = origin + UnitOutline[i] * size;
        fan[OutlinePoints + 1] = fan[1];
    }
}
