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

    private static Mesh Coarse(int spread) => CoarseTerrain.Build(Cells, spread, CellSize, Bumpy, Tint);

    public static TheoryData<int> Spreads => [2, 4];

    private static bool OnEdge(Vector3 v) => MathF.Abs(MathF.Abs(v.X) - Half) < 1e-3f || MathF.Abs(MathF.Abs(v.Z) - Half) < 1e-3f;

    private static int FineAt(float x, float z) =>
        Array.FindIndex(Fine.Vertices, v => MathF.Abs(v.X - x) < 1e-3f && MathF.Abs(v.Z - z) < 1e-3f);

    [Theory]
    [MemberData(nameof(Spreads))]
    public void EveryCoarsePointIsAFineGridPointWithItsHeightNormalAndColourOrASkirtBelowAnEdge(int spread)
    {
        var coarse = Coarse(spread);
        int onSurface = 0;
        for (int i = 0; i < coarse.Vertices.Length; i++)
        {
            var v = coarse.Vertices[i];
            int fine = FineAt(v.X, v.Z);
            Assert.True(fine >= 0, $"coarse point {v} is not on the fine grid");
            if (MathF.Abs(Fine.Vertices[fine].Y - v.Y) < 1e-5f)
            {
                onSurface++;
                Assert.True(Vector3.Distance(Fine.Normals[fine], coarse.Normals[i]) < 1e-5f, $"normal at {v}");
                Assert.Equal(Fine.Colors[fine], coarse.Colors[i]);
                continue;
            }
            Assert.True(OnEdge(v) && v.Y < Fine.Vertices[fine].Y, $"coarse point {v} is neither on the ground nor a skirt hanging below an edge");
        }
        Assert.Equal((Cells / spread + 1) * (Cells / spread + 1), onSurface);
    }

    /// <summary>
    /// Two triangles a coarse cell, and at most two for each stretch of edge between two coarse points: a
    /// tilted plane keeps every skirt (its edges meet a neighbour's exactly), a dome (every fine edge point
    /// above the coarse edge) needs none.
    /// </summary>
    [Theory]
    [InlineData(2, "plane", 4)]
    [InlineData(4, "plane", 4)]
    [InlineData(2, "dome", 0)]
    [InlineData(4, "dome", 0)]
    public void TheCellsTrianglesPlusTwoForEachSkirtThatHangs(int spread, string ground, int skirtedSides)
    {
        Func<float, float, float> height = ground == "plane" ? (x, z) => 0.1f * x - 0.05f * z : (x, z) => 20f - 0.01f * (x * x + z * z);
        var coarse = CoarseTerrain.Build(Cells, spread, CellSize, height, Tint);
        int cells = Cells / spread;
        Assert.Equal(cells * cells * 2 + skirtedSides * cells * 2, coarse.TriangleCount);
        Assert.True(Coarse(spread).TriangleCount <= cells * cells * 2 + 4 * cells * 2);
        Assert.True(Coarse(spread).TriangleCount < 0.4f * Fine.TriangleCount);
    }

    /// <summary>
    /// Along each edge a finer neighbour's edge runs through every fine point (or every second, for a coarse
    /// neighbour of a distant patch). Seen from that neighbour's side (the camera's), a gap opens wherever its
    /// edge dips below this one; the skirt must reach below it there, or the sky shows through.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    public void TheSkirtClosesTheCrackAgainstAFinerNeighbourAlongEveryEdge(int spread, int neighbourSpread)
    {
        var coarse = Coarse(spread);
        var neighbour = neighbourSpread == 1 ? Fine : Coarse(neighbourSpread);
        foreach (var (outX, outZ) in new[] { (0f, -1f), (0f, 1f), (-1f, 0f), (1f, 0f) })
        {
            for (int s = 0; s < Cells; s++)
            {
                // Halfway between fine points too: a coarse neighbour's edge runs straight between its own.
                float along = -Half + (s + 0.5f) * CellSize;
                foreach (float a in new[] { along - CellSize / 2, along })
                {
                    var (x, z) = outX != 0 ? (outX * Half, a) : (a, outZ * Half);
                    bool alongX = outX == 0;
                    float across = alongX ? z : x;
                    float neighbourTop = SceneGeometry.EdgeReach(SceneGeometry.EdgesInPlane(neighbour, across, alongX), a, alongX)!.Value.Top;
                    float reach = SceneGeometry.EdgeReach(SceneGeometry.EdgesInPlane(coarse, across, alongX), a, alongX)!.Value.Bottom;
                    Assert.True(reach <= neighbourTop + 1e-4f, $"spread {spread} against {neighbourSpread}: at ({x}, {z}) the neighbour's edge is at {neighbourTop} but this edge reaches down to {reach} only");
                }
            }
        }
    }

    [Fact]
    public void SurfaceFacesUpAndSkirtsFaceOutOfThePatch()
    {
        var coarse = Coarse(4);
        var v = coarse.Vertices;
        var triangles = coarse.GetTriangles(0);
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
    [InlineData(0, 2)]
    [InlineData(7, 2)]
    [InlineData(6, 4)]
    [InlineData(16, 1)]
    public void APatchThatCannotBeSpreadIsRefused(int cells, int spread)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CoarseTerrain.Build(cells, spread, CellSize, Bumpy, Tint));
    }
}
