using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Scenes.Landscape;

namespace Ringshot.Tests.Scenes.Landscape;

public class CoarseTerrainTests
{
    private const int Cells = 16;
    private const float CellSize = 4f;
    private const float Half = Cells * CellSize / 2;

    // Sharp enough that the fine points between two coarse ones lie well above and below the coarse line.
    private static float Bumpy(float x, float z) => 3f * MathF.Sin(x * 0.9f) * MathF.Cos(z * 0.7f) + 0.05f * x;

    private static Rgba Tint(float x, float y, float z) => new(0.5f + 0.01f * x, 0.5f + 0.05f * y, 0.5f + 0.01f * z);

    private static readonly Mesh Fine = MeshBuilder.Terrain(Cells, Cells, CellSize, Bumpy, Tint);
    private static readonly Mesh Coarse = CoarseTerrain.Build(Cells, CellSize, Bumpy, Tint);

    private static bool OnEdge(Vector3 v) => MathF.Abs(MathF.Abs(v.X) - Half) < 1e-3f || MathF.Abs(MathF.Abs(v.Z) - Half) < 1e-3f;

    private static int FineAt(float x, float z) =>
        Array.FindIndex(Fine.Vertices, v => MathF.Abs(v.X - x) < 1e-3f && MathF.Abs(v.Z - z) < 1e-3f);

    [Fact]
    public void EveryCoarsePointIsAFineGridPointWithItsHeightNormalAndColourOrASkirtBelowAnEdge()
    {
        int onSurface = 0;
        for (int i = 0; i < Coarse.Vertices.Length; i++)
        {
            var v = Coarse.Vertices[i];
            int fine = FineAt(v.X, v.Z);
            Assert.True(fine >= 0, $"coarse point {v} is not on the fine grid");
            if (MathF.Abs(Fine.Vertices[fine].Y - v.Y) < 1e-5f)
            {
                onSurface++;
                Assert.True(Vector3.Distance(Fine.Normals[fine], Coarse.Normals[i]) < 1e-5f, $"normal at {v}");
                Assert.Equal(Fine.Colors[fine], Coarse.Colors[i]);
                continue;
            }
            Assert.True(OnEdge(v) && v.Y < Fine.Vertices[fine].Y, $"coarse point {v} is neither on the ground nor a skirt hanging below an edge");
        }
        Assert.Equal((Cells / 2 + 1) * (Cells / 2 + 1), onSurface);
    }

    [Fact]
    public void AQuarterOfTheCellsTrianglesPlusTwoPerSkirtSegment()
    {
        Assert.Equal(Cells * Cells * 2 / 4 + 4 * (Cells / 2) * 2, Coarse.TriangleCount);
        Assert.True(Coarse.TriangleCount < 0.4f * Fine.TriangleCount);
    }

    /// <summary>
    /// Along each edge the fine neighbour's edge runs through every fine point. Seen from the fine side (the
    /// camera's), a gap opens wherever that edge dips below the coarse one; the skirt must reach below the
    /// fine edge everywhere, or the sky shows through.
    /// </summary>
    [Theory]
    [InlineData("near edge", 0f, -1f)]
    [InlineData("far edge", 0f, 1f)]
    [InlineData("left edge", -1f, 0f)]
    [InlineData("right edge", 1f, 0f)]
    public void TheSkirtClosesTheCrackAgainstAFineNeighbourAtEveryFineEdgePoint(string edge, float outX, float outZ)
    {
        var outward = new Vector3(outX, 0, outZ);
        for (int s = 0; s <= Cells; s++)
        {
            float along = -Half + s * CellSize;
            var (x, z) = outX != 0 ? (outX * Half, along) : (along, outZ * Half);
            float fineHeight = Bumpy(x, z);
            float skirtBottom = SkirtBottomAt(x, z, outward);
            Assert.True(skirtBottom < fineHeight - 0.1f, $"{edge}: at ({x}, {z}) the fine edge is at {fineHeight} but the skirt reaches down to {skirtBottom} only");
        }
    }

    [Fact]
    public void SurfaceFacesUpAndSkirtsFaceOutOfThePatch()
    {
        var v = Coarse.Vertices;
        var triangles = Coarse.GetTriangles(0);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (v[triangles[t]], v[triangles[t + 1]], v[triangles[t + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            var middle = (a + b + c) / 3;
            if (MathF.Abs(normal.Y) > 1e-4f * normal.Length())
            {
                Assert.True(normal.Y > 0, $"surface triangle at {middle} faces down");
                continue;
            }
            var outward = MathF.Abs(MathF.Abs(middle.X) - Half) < 1e-3f ? new Vector3(MathF.Sign(middle.X), 0, 0) : new Vector3(0, 0, MathF.Sign(middle.Z));
            Assert.True(Vector3.Dot(normal, outward) > 0, $"skirt triangle at {middle} faces into the patch");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void APatchThatCannotBeHalvedIsRefused(int cells)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CoarseTerrain.Build(cells, CellSize, Bumpy, Tint));
    }

    /// <summary>The lowest height the skirt's triangles reach on the vertical line through an edge point.</summary>
    private static float SkirtBottomAt(float x, float z, Vector3 outward)
    {
        float low = float.MaxValue;
        var v = Coarse.Vertices;
        var triangles = Coarse.GetTriangles(0);
        var across = new Vector3(outward.Z, 0, outward.X);
        var point = new Vector3(x, 0, z);
        float at = Vector3.Dot(point, across);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var corners = new[] { v[triangles[t]], v[triangles[t + 1]], v[triangles[t + 2]] };
            // Only triangles lying in the edge's vertical plane: the skirt's and none of the surface's.
            if (!corners.All(c => MathF.Abs(Vector3.Dot(c - point, outward)) < 1e-3f)) continue;
            for (int e = 0; e < 3; e++)
            {
                var (p, q) = (corners[e], corners[(e + 1) % 3]);
                float pa = Vector3.Dot(p, across), qa = Vector3.Dot(q, across);
                if (MathF.Abs(qa - pa) < 1e-6f || at < MathF.Min(pa, qa) - 1e-4f || at > MathF.Max(pa, qa) + 1e-4f) continue;
                float y = p.Y + (q.Y - p.Y) * (at - pa) / (qa - pa);
                low = MathF.Min(low, y);
            }
        }
        return low;
    }
}
