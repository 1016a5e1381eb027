/*
 * Builds each world's landscape from a seed and its sites, then compares builds as text.
 * Fingerprint prepares the recipe, builds it into a fresh scene and describes each object in scene
 * order, so equal arrays mean the same objects in the same order. The other test expects Prepare
 * itself to refuse an empty site list, before anything is built.
 */
using Ringshot.Engine.Effects;
using Ringshot.Scenes.Landscape;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>What every world's landscape promises alike: the same seed builds the same scenery, another seed another, and no sites no landscape.</summary>
public class LandscapeSeedTests
{
    [Theory]
    [MemberData(nameof(WorldSceneries.WorldNames), MemberType = typeof(WorldSceneries))]
    public void TheSameSeedBuildsTheSameLandscapeAndAnotherSeedAnother(string world)
    {
        var sites = WorldSceneries.SitesOf(world).Take(8).ToArray();
        Assert.Equal(Fingerprint(world, 3, sites), Fingerprint(world, 3, sites));
        Assert.NotEqual(Fingerprint(world, 3, sites), Fingerprint(world, 4, sites));
    }

    [Theory]
    [MemberData(nameof(WorldSceneries.WorldNames), MemberType = typeof(WorldSceneries))]
    public void ALandscapeNeedsAtLeastOneSite(string world) =>
        Assert.Equal("sites", Assert.Throws<ArgumentException>(() => LandscapeRecipe.Of(WorldSceneries.Named(world)).Prepare([], 1)).ParamName);

    private static string[] Fingerprint(string world, int seed, IReadOnlyList<LevelSite> sites)
    {
        var scene = new SceneT(world);
        LandscapeRecipe.Of(WorldSceneries.Named(world)).Prepare(sites, seed).BuildIn(scene);
        return [.. scene.Objects.Select(o =>
        {
            var mesh = o.GetComponent<MeshRenderer>()?.Mesh;
            // Vertex count and summed heights stand for the mesh, and both stay blank for an
            // object without one.
            return $"{o.Name}|{o.Tag}|{o.LocalPosition}|{o.LocalRotation}|{o.LocalScale}|{mesh?.Vertices.Length}|{mesh?.Vertices.Sum(v => v.Y)}";
        })];
    }
}
