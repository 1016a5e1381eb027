using System.Collections.Concurrent;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;
using Ringshot.Scenes.Landscape;
using Ringshot.Worlds;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>Each world's level sites from the survey and its landscape as its style builds it, alone in a scene: made once per world and shared by the tests.</summary>
internal static class WorldSceneries
{
    private static readonly ConcurrentDictionary<string, Lazy<(IReadOnlyList<LevelSite> Sites, SceneT Scene)>> built = [];

    public static IEnumerable<object[]> WorldNames => WorldCatalogue.All.Select(w => new object[] { w.Name });

    public static World Named(string name) => WorldCatalogue.All.Single(w => w.Name == name);

    public static IReadOnlyList<LevelSite> SitesOf(string world) => Of(world).Sites;

    public static SceneT SceneOf(string world) => Of(world).Scene;

    /// <summary>
    /// Everything drawn that stands on the ground: trees, stones, walls, props; not the ground, drifting leaves,
    /// nor what travels with the camera far off (the sky, far mountains).
    /// </summary>
    public static IEnumerable<SceneObject> Standing(SceneT scene) => scene.Objects.Where(o =>
        o.GetComponent<MeshRenderer>() is { Mesh: not null } && o.Name is not ("ground" or "leaf") && o.GetComponent<SkyAnchor>() is null);

    private static (IReadOnlyList<LevelSite> Sites, SceneT Scene) Of(string name) => built.GetOrAdd(name, n => new(() =>
    {
        var world = Named(n);
        var sites = LevelSiteSurvey.Survey(world);
        var scene = new SceneT(world.SceneName);
        LandscapeRecipe.Of(world).Prepare(sites, LandscapeRecipe.Of(world).Seed).BuildIn(scene);
        return (sites, scene);
    })).Value;
}
