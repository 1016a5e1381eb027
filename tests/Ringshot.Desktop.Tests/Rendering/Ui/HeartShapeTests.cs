/*
 * Checks the triangle fan that HeartShape.Fan writes for a rectangle: its extent, its tip, its
 * closure and its winding. Each test gets a new fan from the helper, whose element 0 is the corner
 * all triangles share and whose remaining elements are the outline.
 */
using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Rendering.Ui;

namespace Ringshot.Desktop.Tests.Rendering.Ui;

public class HeartShapeTests
{
    private static readonly Rectangle Box = new(100, 40, 80, 60);

    private static Vector2[] Fan()
    {
        // The two extra places hold the shared corner and a repeat of the first outline point,
        // which closes the shape.
        var fan = new Vector2[HeartShape.OutlinePoints + 2];
        HeartShape.Fan(Box, fan);
        return fan;
    }

    [Fact]
    public void TheHeartFillsItsRectangleEdgeToEdge()
    {
        var outline = Fan()[1..];

        Assert.Equal(Box.X, outline.Min(p => p.X), 3);
        Assert.Equal(Box.X + Box.Width, outline.Max(p => p.X), 3);
        Assert.Equal(Box.Y, outline.Min(p => p.Y), 3);
        Assert.Equal(Box.Y + Box.Height, outline.Max(p => p.Y), 3);
    }

    [Fact]
    public void ItsTipPointsDownAtTheMiddleAndTheOutlineIsClosed()
    {
        var fan = Fan();
        var tip = fan[1..].MaxBy(p => p.Y);

        Assert.Equal(Box.X + Box.Width / 2, tip.X, 3);
        Assert.Equal(fan[1], fan[^1]);
    }

    [Fact]
    public void EveryFanTriangleTurnsTheSameWaySoNoneIsCulled()
    {
        var fan = Fan();
        // Triangle i joins points 0, i and i + 1, so i stops at Length - 2. Slivers of almost no
        // area are left out because rounding decides their sign.
        var turns = Enumerable.Range(1, fan.Length - 2)
            .Select(i => Cross(fan[i] - fan[0], fan[i + 1] - fan[0]))
            .Where(turn => MathF.Abs(turn) > 1e-3f)
            .Select(MathF.Sign)
            .Distinct();

        Assert.Single(turns);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
