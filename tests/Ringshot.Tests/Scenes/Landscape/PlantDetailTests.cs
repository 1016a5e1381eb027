/*
 * Checks, world by world, that plants and stones can drop detail without the player losing
 * anything. The scenes come from WorldSceneries, which builds each world once and shares it, so
 * the tests only read them. Two tests look at the distances at which trees switch meshes, and the
 * third pairs the open edges found by OpenRim with the ground height from SceneGeometry.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>What every world's plants and stones draw in less detail far off, on the landscapes as the game builds them.</summary>
public class PlantDetailTests
{
    public static IEnumerable<object[]> Worlds => WorldSceneries.WorldNames;

    [Theory]
    [MemberData(nameof(Worlds))]
    public void EveryTreeDrawnFarEnoughTakesADistantMeshOfFewerTrianglesAfterItsFarOne(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        var renderers = scene.ComponentsOf<MeshRenderer>();
        var distant = renderers.Where(r => r.DistantMesh is not null).ToList();
        var trees = renderers.Where(r => IsTree(r.Owner)).ToList();

        Assert.NotEmpty(trees);
        Assert.NotEmpty(distant);
        // A tree without a distant mesh passes only if it stops being drawn by the distance where
        // that mesh would take over. A DrawnWithin of zero does not count as such a limit.
        Assert.All(trees, t => Assert.True(t.DistantMesh is not null || t.DrawnWithin > 0f && t.DrawnWithin <= t.DistantFrom,
            $"{t.Mesh!.Name} is drawn out to {t.DrawnWithin} but has no distant mesh"));
        foreach (var r in distant)
        {
            // With no drawing limit of its own, a plant is taken to be visible until the fog ends.
            float reach = r.DrawnWithin > 0f ? r.DrawnWithin : scene.Environment.FogEnd;
            // The order near, far, distant, gone must hold strictly, or one of the meshes would
            // have no stretch of distance to be drawn in.
            Assert.True(r.FarFrom < r.DistantFrom && r.DistantFrom < reach, $"{r.Mesh!.Name}: far from {r.FarFrom}, distant from {r.DistantFrom}, drawn within {reach}");
            Assert.True(r.DistantMesh!.TriangleCount < r.FarMesh!.TriangleCount, $"{r.DistantMesh.Name} has {r.DistantMesh.TriangleCount} triangles, the far one {r.FarMesh.TriangleCount}");
        }
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void ASmallerPlantTakesItsFarAndDistantMeshesSoonerWhereItIsAsSmallOnScreenButNotBeforeTheFog(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        float fogStart = scene.Environment.FogStart;
        // Trees whose far mesh is the very mesh they show close up are left out, since their
        // switch changes nothing.
        var trees = scene.ComponentsOf<MeshRenderer>().Where(r => IsTree(r.Owner) && r.FarMesh != r.Mesh).ToList();
        float farthest = trees.Max(t => t.FarFrom), distantFarthest = trees.Max(t => t.DistantFrom);

        // At least one tree must switch sooner on both counts; if all switched at the same
        // distances, the checks below would prove little.
        Assert.Contains(trees, t => t.FarFrom < farthest && t.DistantFrom < distantFarthest);
        foreach (var kind in trees.GroupBy(t => t.Mesh!.Name))
        {
            Assert.All(kind, t => Assert.InRange(t.FarFrom, fogStart, farthest));
            // Between those bounds a plant of the kind grown twice as high switches twice as far off.
            var scaled = kind.Where(t => t.FarFrom > fogStart && t.FarFrom < farthest).ToList();
            // Distance divided by scale must agree within a kind: a plant at scale 1 switching at
            // 40 matches one at scale 1.5 switching at 60. Plants held at either bound were
            // filtered out because clamping breaks the ratio.
            foreach (var t in scaled)
                Assert.Equal(scaled[0].FarFrom / ScaleOf(scaled[0]), t.FarFrom / ScaleOf(t), 3);
        }
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void WhatAStoneOrCragLeavesOutOfItsUndersideLiesUnderTheGroundWhereverItStands(string world)
    {
        var scene = WorldSceneries.SceneOf(world);
        var ground = scene.Objects.Where(o => o.Name == "ground").ToList();
        var stones = scene.Objects.Where(o => o.Name is "stone" or "crag").ToList();
        Assert.NotEmpty(stones);
        var faults = new List<string>();
        foreach (var stone in stones)
        {
            var renderer = stone.GetComponent<MeshRenderer>()!;
            // A stone may have no far mesh; OfType drops the null.
            foreach (var mesh in new[] { renderer.Mesh!, renderer.FarMesh }.OfType<Mesh>())
            {
                var rim = OpenRim(mesh);
                // A closed mesh would have no rim, leaving the loop below nothing to check.
                Assert.NotEmpty(rim);
                foreach (var corner in rim)
                {
                    var at = Vector3.Transform(corner, stone.WorldMatrix);
                    var height = SceneGeometry.GroundHeight(ground, at.X, at.Z) ?? throw new Xunit.Sdk.XunitException($"no ground under the stone at {stone.Position}");
                    // A corner exactly level with the ground is a fault too. Faults are gathered
                    // so that a failure can list up to ten.
                    if (at.Y >= height) faults.Add($"{mesh.Name} at {stone.Position}: its open rim at {at} stands above the ground at {height}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>How many times its mesh's height a plant stands in the world.</summary>
    private static float ScaleOf(MeshRenderer plant) => Vector3.TransformNormal(Vector3.UnitY, plant.Owner.WorldMatrix).Length();

    /// <summary>A plant that sways ("tree") carries its mesh itself or on a child the wind bends.</summary>
    private static bool IsTree(SceneObject owner) => owner.Tag == GameTags.Tree || owner.Parent?.Tag == GameTags.Tree;

    /// <summary>The corners on the edges that only one triangle has: where the mesh is open.</summary>
    private static List<Vector3> OpenRim(Mesh mesh)
    {
        // Corners are matched by position, rounded to 1/10000 of a unit, because triangles may
        // hold separate vertices at one place: x = 1 and x = 1.00001 both give 10000.
        static (int, int, int) Key(Vector3 v) => ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
        // One table serves all submeshes, so an edge where two of them meet counts as shared, not
        // open.
        var edges = new Dictionary<((int, int, int), (int, int, int)), (Vector3, Vector3, int)>();
        var v = mesh.Vertices;
        foreach (var triangles in mesh.AllSubMeshes)
            for (int t = 0; t < triangles.Length; t += 3)
                for (int e = 0; e < 3; e++)
                {
                    var (a, b) = (v[triangles[t + e]], v[triangles[t + (e + 1) % 3]]);
                    var (ka, kb) = (Key(a), Key(b));
                    // Neighbouring triangles usually run along their common edge in opposite
                    // directions; ordering the two ends gives both the same key.
                    var key = ka.CompareTo(kb) < 0 ? (ka, kb) : (kb, ka);
                    edges[key] = edges.TryGetValue(key, out var seen) ? (a, b, seen.Item3 + 1) : (a, b, 1);
                }
        // A corner where two open edges meet is returned twice, which only repeats its check.
        return [.. edges.Values.Where(e => e.Item3 == 1).SelectMany(e => new[] { e.Item1, e.Item2 })];
    }
}
