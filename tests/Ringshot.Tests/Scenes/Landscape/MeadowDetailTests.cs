/*
 * Checks on the fixture's built meadow that trees and ground carry coarser meshes with finite
 * switching distances, and that flowers have a limited drawing distance.
 */
using Ringshot.Engine.Effects;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>What the meadow draws in less detail far away, on the meadow as the game builds it.</summary>
public class MeadowDetailTests(MeadowFixture meadow) : IClassFixture<MeadowFixture>
{
    [Fact]
    public void FarGroundAndTreesSwitchToCoarseMeshesAndFarFlowersAreNotDrawn()
    {
        var renderers = meadow.Scene.ComponentsOf<MeshRenderer>();
        var trees = renderers.Where(r => r.Owner.Tag == GameTags.Tree).ToList();
        var flowers = renderers.Where(r => r.Owner.Name == "flowers").ToList();

        Assert.NotEmpty(trees);
        Assert.NotEmpty(flowers);
        // Having a far mesh is not enough: with an infinite FarFrom no distance would ever reach
        // it, so both are checked together.
        Assert.All(trees, t => Assert.True(t.FarMesh is not null && t.FarMesh.TriangleCount < t.Mesh!.TriangleCount && float.IsFinite(t.FarFrom)));
        Assert.All(meadow.Ground.Select(g => g.GetComponent<MeshRenderer>()!), g => Assert.True(float.IsFinite(g.FarFrom) && g.DistantMesh is not null && float.IsFinite(g.DistantFrom)));
        Assert.All(flowers, f => Assert.InRange(f.DrawnWithin, 40f, 120f));
    }
}
