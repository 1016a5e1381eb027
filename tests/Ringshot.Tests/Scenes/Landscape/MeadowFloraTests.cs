using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Scenes.Landscape.Meadow;

namespace Ringshot.Tests.Scenes.Landscape;

public class MeadowFloraTests
{
    private static readonly MeadowFlora Flora = new(new Random(7));

    /// <summary>Every tree kind and stone with its far mesh, by index.</summary>
    private static readonly (Mesh Near, Mesh Far)[] Pairs =
        [.. Flora.Trees.Select(t => (t.Mesh, t.FarMesh)), .. Flora.Stones.Zip(Flora.FarStones)];

    public static TheoryData<int> Kinds() => [.. Enumerable.Range(0, Pairs.Length)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFarMeshHasAtMostTwoThirdsOfTheTriangles(int kind)
    {
        var (near, far) = Pairs[kind];

        Assert.True(far.TriangleCount <= 2 * near.TriangleCount / 3, $"{far.Name}: {far.TriangleCount} triangles against {near.TriangleCount} near");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFarMeshKeepsWithinTheNearOnesBoundsAndFillsMostOfThem(int kind)
    {
        var (nearMin, nearMax) = Pairs[kind].Near.Bounds;
        var (farMin, farMax) = Pairs[kind].Far.Bounds;
        var slack = new Vector3(1e-3f);

        Assert.True(Vector3.Min(farMin, nearMin - slack) == nearMin - slack && Vector3.Max(farMax, nearMax + slack) == nearMax + slack,
            $"far {farMin}..{farMax} leaves near {nearMin}..{nearMax}");
        var fill = (farMax - farMin) / (nearMax - nearMin);
        Assert.True(fill.X >= 0.85f && fill.Y >= 0.85f && fill.Z >= 0.85f, $"the far outline is only {fill} of the near one");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFarMeshUsesOnlyTheNearOnesColours(int kind)
    {
        var (near, far) = Pairs[kind];
        static (float Low, float High) Span(Rgba[] colors, Func<Rgba, float> channel) => (colors.Min(channel), colors.Max(channel));
        foreach (var channel in new Func<Rgba, float>[] { c => c.R, c => c.G, c => c.B })
        {
            var (low, high) = Span(near.Colors, channel);
            var (farLow, farHigh) = Span(far.Colors, channel);
            Assert.True(farLow >= low - 1e-4f && farHigh <= high + 1e-4f, $"far colours {farLow}..{farHigh} outside the near {low}..{high}");
        }
    }

    [Fact]
    public void FarMeshesDoNotDrawFromTheMeadowsRandomNumbers()
    {
        var random = new Random(11);
        _ = new MeadowFlora(random);
        int next = random.Next();

        // Replays the draws the near meshes make, in order: the lumps of two crowns, the corners of three
        // stones and the blooms of four patches. Any further draw would move everything the meadow lays out.
        var replay = new Random(11);
        for (int crown = 0; crown < 2; crown++)
            for (int v = 0; v < MeshBuilder.Sphere(1f, 4, 6).Vertices.Length; v++) replay.NextDouble();
        for (int stone = 0; stone < 3; stone++)
            for (int v = 0; v < 2 * MeshBuilder.Sphere(1f, 3, 6).Vertices.Length; v++) replay.NextDouble();
        for (int patch = 0; patch < 4; patch++)
            for (int bloom = 0; bloom < 12; bloom++) replay.NextDouble();

        Assert.Equal(replay.Next(), next);
    }
}
