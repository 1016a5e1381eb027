using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>What the meadow draws in less detail far away, on the meadow as the game builds it.</summary>
public class MeadowDetailTests(MeadowFixture meadow) : IClassFixture<MeadowFixture>
{
    [Fact]
    public void EveryGroundPatchHasACoarseMeshOnTheFineOnesHeightsAtTheirSharedGridPoints()
    {
        Assert.NotEmpty(meadow.Ground);
        foreach (var patch in meadow.Ground)
        {
            var renderer = patch.GetComponent<MeshRenderer>()!;
            var (fine, coarse) = (renderer.Mesh!, renderer.FarMesh!);
            Assert.True(coarse.TriangleCount < 0.4f * fine.TriangleCount);
            var fineHeights = new Dictionary<(int, int), float>();
            foreach (var v in fine.Vertices) fineHeights[Key(v)] = v.Y;
            int shared = 0;
            foreach (var v in coarse.Vertices)
            {
                Assert.True(fineHeights.TryGetValue(Key(v), out float height), $"patch at {patch.Position}: coarse point {v} is off the fine grid");
                if (MathF.Abs(v.Y - height) < 1e-4f) shared++;
                else Assert.True(v.Y < height, $"patch at {patch.Position}: coarse point {v} is above the ground at {height}");
            }
            // Every second point of the 17 by 17 fine grid stands on the ground; the rest hang as skirts below it.
            Assert.Equal(81, shared);
        }
    }

    [Fact]
    public void FarGroundAndTreesSwitchToCoarseMeshesAndFarFlowersAreNotDrawn()
    {
        var renderers = meadow.Scene.ComponentsOf<MeshRenderer>();
        var trees = renderers.Where(r => r.Owner.Tag == GameTags.Tree).ToList();
        var flowers = renderers.Where(r => r.Owner.Name == "flowers").ToList();

        Assert.NotEmpty(trees);
        Assert.NotEmpty(flowers);
        Assert.All(trees, t => Assert.True(t.FarMesh is not null && t.FarMesh.TriangleCount < t.Mesh!.TriangleCount && float.IsFinite(t.FarFrom)));
        Assert.All(meadow.Ground.Select(g => g.GetComponent<MeshRenderer>()!), g => Assert.True(float.IsFinite(g.FarFrom)));
        Assert.All(flowers, f => Assert.InRange(f.DrawnWithin, 40f, 120f));
    }

    private static (int, int) Key(Vector3 v) => ((int)MathF.Round(v.X * 4), (int)MathF.Round(v.Z * 4));
}
