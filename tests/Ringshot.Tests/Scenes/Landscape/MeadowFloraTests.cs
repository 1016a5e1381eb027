using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Scenes.Landscape.Meadow;

namespace Ringshot.Tests.Scenes.Landscape;

public class MeadowFloraTests
{
    private static readonly MeadowFlora Flora = new(new Random(7));

    /// <summary>Every tree kind, stone and flower patch with its far mesh, by index.</summary>
    private static readonly (Mesh Near, Mesh Far)[] Pairs =
        [.. Flora.Trees.Select(t => (t.Mesh, t.FarMesh)), .. Flora.Stones.Select(s => (s.Mesh, s.FarMesh)), .. Flora.Flowers.Zip(Flora.FarFlowers)];

    /// <summary>Every tree kind with its far and distant meshes, by index.</summary>
    private static readonly (Mesh Near, Mesh Far, Mesh Distant)[] Triples = [.. Flora.Trees.Select(t => (t.Mesh, t.FarMesh, t.DistantMesh!))];

    public static TheoryData<int> Kinds() => [.. Enumerable.Range(0, Pairs.Length)];

    public static TheoryData<int> TreeKinds() => [.. Enumerable.Range(0, Triples.Length)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFarMeshHasAtMostTwoThirdsOfTheTriangles(int kind)
    {
        var (near, far) = Pairs[kind];

        Assert.True(far.TriangleCount <= 2 * near.TriangleCount / 3, $"{far.Name}: {far.TriangleCount} triangles against {near.TriangleCount} near");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFarMeshKeepsWithinTheNearOnesBoundsAndFillsMostOfThem(int kind) => AssertWithin(Pairs[kind].Near, Pairs[kind].Far, 0.85f);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFarMeshUsesOnlyTheNearOnesColours(int kind) => AssertColoursOf(Pairs[kind].Near, Pairs[kind].Far);

    /// <summary>
    /// The stand-in keeps within the mesh's reach, from its foot to its top and out from its upright axis, and
    /// fills at least the share of both.
    /// </summary>
    private static void AssertWithin(Mesh near, Mesh standIn, float share)
    {
        static (float Low, float High, float Out) Reach(Mesh mesh) =>
            (mesh.Bounds.Min.Y, mesh.Bounds.Max.Y, mesh.Vertices.Max(v => new Vector2(v.X, v.Z).Length()));
        var (nearLow, nearHigh, nearOut) = Reach(near);
        var (low, high, out_) = Reach(standIn);
        const float Slack = 1e-3f;

        Assert.True(low >= nearLow - Slack && high <= nearHigh + Slack && out_ <= nearOut + Slack,
            $"{standIn.Name} {low}..{high}, out to {out_}, leaves near {nearLow}..{nearHigh}, out to {nearOut}");
        Assert.True((high - low) / (nearHigh - nearLow) >= share && out_ / nearOut >= share, $"{standIn.Name}'s outline is a small part of the near one");
    }

    private static void AssertColoursOf(Mesh near, Mesh standIn)
    {
        static (float Low, float High) Span(Rgba[] colors, Func<Rgba, float> channel) => (colors.Min(channel), colors.Max(channel));
        foreach (var channel in new Func<Rgba, float>[] { c => c.R, c => c.G, c => c.B })
        {
            var (low, high) = Span(near.Colors, channel);
            var (standLow, standHigh) = Span(standIn.Colors, channel);
            Assert.True(standLow >= low - 1e-4f && standHigh <= high + 1e-4f, $"{standIn.Name}'s colours {standLow}..{standHigh} outside the near {low}..{high}");
        }
    }

    [Theory]
    [MemberData(nameof(TreeKinds))]
    public void ADistantMeshHasFewerTrianglesThanTheFarOneWithinTheNearOnesBoundsAndColours(int kind)
    {
        var (near, far, distant) = Triples[kind];

        Assert.True(distant.TriangleCount <= 2 * far.TriangleCount / 3, $"{distant.Name}: {distant.TriangleCount} triangles against {far.TriangleCount} far");
        // Three or four corners round a crown fill less of its box than six do.
        AssertWithin(near, distant, 0.65f);
        AssertColoursOf(near, distant);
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
