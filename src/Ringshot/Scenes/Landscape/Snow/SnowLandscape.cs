using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// The snow world's style: a winter valley round its levels' sites under a pale sky, with snowy mountains
/// all round the horizon. Snow lies everywhere but on the steepest slopes, where rock shows; firs and spruces
/// carry snow on every tier among bare birches and buried bushes; snow-capped fences and stone walls (tagged
/// "wall") line the shooting grounds; red cabins with lit windows and smoking chimneys, snowmen and frozen
/// ponds make each place its own; snow falls gently round the player; the light is cold and bright. Nothing
/// stands in any level's shot corridor or just in front of its camera. The same seed always builds the same valley.
/// </summary>
public static class SnowLandscape
{
    private const int TreesPerPlace = 180;
    private const float TreeViewDepth = 150f;
    private const int StonesPerPlace = 24;
    private const int GrassPerPlace = 30;
    private const int CragsPerPlace = 2;

    private const string Walls = "walls";
    private const string Props = "props";
    private const string Stones = "stones";
    private const string Grass = "dry grass";
    private const string Trees = "trees";

    /// <summary>Tufts of grass farther than this are left out: they would be a pixel or two.</summary>
    private const float GrassWithin = 50f;

    private static readonly Rgba Horizon = new(0.85f, 0.9f, 0.96f);

    // The air is hazy with falling snow: the land fades into the pale sky well before the peaks, which stand clear.
    private static readonly LandscapeSky Sky = new(
        Horizon: Horizon,
        Zenith: new Rgba(0.48f, 0.64f, 0.86f),
        FogStart: 55f,
        FogEnd: 205f,
        LightDirection: Vector3.Normalize(new Vector3(-0.45f, -0.7f, -0.5f)),
        LightColor: new Rgba(0.74f, 0.78f, 0.82f),
        Ambient: new Rgba(0.4f, 0.45f, 0.54f))
    {
        // The sites lie close together, so every view looks out over the woods of many others: past two
        // thirds of the fog their trees are faint specks that cost as much to draw as near ones.
        TreesWithin = 155f,
    };

    /// <summary>
    /// The lie of the land and where everything stands on it, worked out once for the world's sites and seed
    /// and shared by every copy of the snow world.
    /// </summary>
    public static IPreparedLandscape Prepare(IReadOnlyList<LevelSite> sites, int seed)
    {
        var places = LevelPlaces.Of(sites, "snow world");
        var relief = new LandscapeRelief(sites, places, seed);
        var layout = new LandscapeLayout(new ShotCorridors(sites));
        var ponds = PondSites.Plan(new Random(seed + 2), places, relief, layout)
            .Select(p => new FrozenPond(p.Centre, p.Radius, p.Level)).ToList();
        var ground = new LandscapeGround(relief, ponds, new SnowPalette(relief, seed + 1), GroundCover.SeenPatches);
        var random = new Random(seed);
        var plan = new LandscapePlan();
        var scatter = new LandscapeScatter(plan, random, layout, ground);
        var flora = new SnowFlora(random);
        var props = new SnowProps();

        foreach (var place in places)
        {
            bool stone = random.Next(3) == 0;
            var (wall, far) = props.Wall(stone);
            scatter.Walls(place, Walls, wall, far);
        }
        foreach (var pond in ponds)
        {
            var ice = SnowProps.PondIce(pond);
            plan.AddScenery(set => SnowProps.Pond(set.Scene, set.Group(Props), pond, ice));
        }
        for (int i = 0; i < places.Count; i++) Landmarks(scatter, props, flora, places[i], i);
        var grass = new CoverKind("dry grass", Grass, flora.DryGrass, 0.4f, 0.6f, 40f, GrassWithin);
        foreach (var place in places)
        {
            scatter.Stones(place, StonesPerPlace, flora.Stones, "stone", Stones);
            scatter.Cover(place, GrassPerPlace, grass);
        }
        foreach (var place in places)
            scatter.Trees(flora.Trees, place, TreesPerPlace, TreeViewDepth, (kind, at, size) => set => LandscapeScatter.SwayingTree(set, Trees, kind, at, size, Sky));
        return new PreparedLandscape("snow", ground, plan, [Walls, Props, Stones, Grass, Trees], Sky, set =>
        {
            // The mountains are only seen, and cost the most of a copy to make.
            if (set.Drawn) SnowPeaks.Build(set.Scene, set.Root, Horizon, seed + 3);
            Snowfall.Build(set.Scene, set.Root);
        });
    }

    /// <summary>What makes a place its own: a cabin, at every other place a second one farther off, a snowman at most, and crags of rock out in the snow.</summary>
    private static void Landmarks(LandscapeScatter scatter, SnowProps props, SnowFlora flora, LevelSite place, int index)
    {
        var camera = place.Launch + RigOffsets.Camera;
        foreach (var (nearest, farthest) in index % 2 == 0 ? [(30f, 75f), (60f, 110f)] : new[] { (30f, 75f) })
        {
            if (scatter.FindSpot(place, nearest, farthest, SnowProps.CabinRadius, SnowProps.CabinHeight) is not { } home) continue;
            var at = scatter.OnGround(home, -0.2f);
            scatter.Plan.AddScenery(set => props.Cabin(set.Scene, set.Group(Props), at, camera));
        }
        if (index % 3 != 2 && scatter.FindSpot(place, 9f, 30f, SnowProps.SnowmanRadius, SnowProps.SnowmanHeight) is { } yard)
        {
            var at = scatter.OnGround(yard, -0.1f);
            scatter.Plan.AddScenery(set => props.Snowman(set.Scene, set.Group(Props), at, camera));
        }
        for (int i = 0; i < CragsPerPlace; i++)
        {
            if (scatter.FindSpot(place, 35f, 120f, SnowProps.CragRadius, SnowProps.CragHeight) is not { } spot) continue;
            var at = scatter.OnGround(spot, -SnowFlora.CragSunk);
            var crag = flora.Crags[scatter.Random.Next(flora.Crags.Length)];
            float turn = (float)scatter.Random.NextDouble() * 360f;
            scatter.Plan.AddScenery(set => PropPlacing.Turned(set.Scene, set.Group(Stones), crag, at, turn));
        }
    }
}
