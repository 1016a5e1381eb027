using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// The first world's style: a sunny meadow round its levels' sites. Rolling grass with a level pad for each
/// cannon, swaying trees, stones and flowers, stone walls and fences (tagged "wall") beside and far behind
/// the rings, props that make each place its own (a windmill, whose sails the M key stops and starts, a
/// cottage, hay, a pond), under a blue midday sky. Nothing is put in any level's shot corridor or just in
/// front of its camera. The same seed always builds the same meadow.
/// </summary>
public static class MeadowLandscape
{
    private const int TreesPerPlace = 165;
    private const float TreeViewDepth = 150f;
    private const int StonesPerPlace = 22;
    private const int FlowersPerPlace = 24;

    private const string Walls = "walls";
    private const string Props = "props";
    private const string Stones = "stones";
    private const string Flowers = "flowers";
    private const string Trees = "trees";

    /// <summary>Flower patches farther than this are left out: their blooms would be a pixel or so.</summary>
    private const float FlowersWithin = 70f;

    /// <summary>Flower patches are drawn with their far meshes from this far: a bloom is then some three pixels across, too few to show it is round.</summary>
    private const float FlowersFarFrom = 30f;

    private static readonly Rgba Horizon = new(0.8f, 0.89f, 0.98f);

    private static readonly LandscapeSky Sky = new(
        Horizon: Horizon,
        Zenith: new Rgba(0.3f, 0.55f, 0.9f),
        FogStart: 60f,
        FogEnd: 260f,
        LightDirection: Vector3.Normalize(new Vector3(0.35f, -0.85f, -0.4f)),
        LightColor: new Rgba(1f, 0.96f, 0.86f),
        Ambient: new Rgba(0.44f, 0.48f, 0.56f));

    /// <summary>
    /// The lie of the land and where everything stands on it, worked out once for the world's sites and seed
    /// and shared by every copy of the meadow: each level loads a fresh scene, and the meadow is the same every time.
    /// </summary>
    public static IPreparedLandscape Prepare(IReadOnlyList<LevelSite> sites, int seed)
    {
        var places = LevelPlaces.Of(sites, "meadow");
        var relief = new LandscapeRelief(sites, places, seed);
        var layout = new LandscapeLayout(new ShotCorridors(sites));
        var ponds = PondSites.Plan(new Random(seed + 2), places, relief, layout)
            .Select(p => new MeadowPond(p.Centre, p.Radius, p.Level)).ToList();
        var ground = new LandscapeGround(relief, ponds, new MeadowPalette(relief, seed + 1), GroundCover.SeenPatches);
        var plan = Scatter(seed, places, ponds, layout, ground);
        return new PreparedLandscape("meadow", ground, plan, [Walls, Props, Stones, Flowers, Trees], Sky,
            set => set.Root.AddComponent(new windmill_switch { sails = [.. set.Turning] }));
    }

    private static LandscapePlan Scatter(int seed, List<LevelSite> places, List<MeadowPond> ponds, LandscapeLayout layout, LandscapeGround ground)
    {
        var random = new Random(seed);
        var plan = new LandscapePlan();
        var props = new MeadowProps();
        var flora = new MeadowFlora(random);
        var scatter = new LandscapeScatter(plan, random, layout, ground);

        for (int i = 0; i < places.Count; i++)
        {
            bool stone = random.Next(2) == 0;
            var (wall, far) = props.Wall(stone);
            scatter.Walls(places[i], Walls, wall, far);
        }
        foreach (var pond in ponds)
        {
            var water = MeadowProps.PondWater(pond);
            plan.AddScenery(set => props.Pond(set.Scene, set.Group(Props), pond, water));
        }
        for (int i = 0; i < places.Count; i++) Landmarks(scatter, props, places[i], i);
        var flowers = new CoverKind("flowers", Flowers, flora.Flowers, 0.7f, 0.45f, 45f, FlowersWithin, flora.FarFlowers, FlowersFarFrom);
        foreach (var place in places)
        {
            scatter.Stones(place, StonesPerPlace, flora.Stones, "stone", Stones);
            scatter.Cover(place, FlowersPerPlace, flowers);
        }
        foreach (var place in places)
            scatter.Trees(flora.Trees, place, TreesPerPlace, TreeViewDepth, (kind, at, size) => set => LandscapeScatter.SwayingTree(set, Trees, kind, at, size, Sky));
        return plan;
    }

    /// <summary>What makes a place its own: a windmill or a cottage by turns, and hay bales at most of them.</summary>
    private static void Landmarks(LandscapeScatter scatter, MeadowProps props, LevelSite place, int index)
    {
        var (random, layout, ground, plan) = (scatter.Random, scatter.Layout, scatter.Ground, scatter.Plan);
        var camera = place.Launch + RigOffsets.Camera;
        if (index % 3 == 0 && scatter.FindSpot(place, 45f, 85f, MeadowProps.WindmillRadius, MeadowProps.WindmillHeight) is { } mill)
        {
            var at = scatter.OnGround(mill, -0.1f);
            plan.Add(set => set.Turning.Add(props.Windmill(set.Scene, set.Group(Props), at, camera)));
        }
        if (index % 3 == 2 && scatter.FindSpot(place, 25f, 60f, MeadowProps.CottageRadius, MeadowProps.CottageHeight) is { } home)
        {
            var at = scatter.OnGround(home, -0.3f);
            plan.AddScenery(set => props.Cottage(set.Scene, set.Group(Props), at, camera));
        }
        if (random.NextDouble() < 0.6 && scatter.FindSpot(place, 14f, 40f, 3.5f, 1.4f) is { } field)
        {
            int bales = 3 + random.Next(3);
            for (int i = 0; i < bales; i++)
            {
                var at = field + new Vector2(((float)random.NextDouble() - 0.5f) * 5f, ((float)random.NextDouble() - 0.5f) * 5f);
                if (!layout.IsFree(at, MeadowProps.BaleRadius, ground.HeightAt(at.X, at.Y) + 1.4f)) continue;
                layout.Take(at, MeadowProps.BaleRadius);
                var spot = scatter.OnGround(at, 0f);
                float turn = (float)random.NextDouble() * 360f;
                plan.AddScenery(set => props.HayBale(set.Scene, set.Group(Props), spot, turn));
            }
        }
    }
}
