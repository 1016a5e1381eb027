using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Builds the first world's meadow around its levels' sites: rolling ground with a level pad for each
/// cannon, swaying trees, stones and flowers, stone walls and fences (tagged "wall") beside and far behind
/// the rings, props that make each place its own (a windmill, whose sails the M key stops and starts, a
/// cottage, hay, a pond), the sky and the light. Nothing is put in any level's shot corridor or just in front of its camera. The same seed
/// always builds the same meadow.
/// </summary>
public sealed class MeadowLandscape : IPreparedLandscape
{
    private const int TreesPerPlace = 165;
    private const float TreeViewDepth = 150f;
    private const int StonesPerPlace = 22;
    private const int FlowersPerPlace = 24;

    private static readonly Rgba Horizon = new(0.8f, 0.89f, 0.98f);
    private static readonly Rgba Zenith = new(0.3f, 0.55f, 0.9f);

    private readonly MeadowGround ground;
    private readonly MeadowPlan plan;

    private MeadowLandscape(MeadowGround ground, MeadowPlan plan)
    {
        this.ground = ground;
        this.plan = plan;
    }

    public void BuildIn(Scene scene)
    {
        var meadow = scene.CreateObject("meadow");
        meadow.AddComponent(new SwayCulling());
        ground.BuildPatches(scene, scene.CreateObject("ground patches", meadow));
        var set = new MeadowSet(scene, meadow);
        plan.MakeIn(set);
        meadow.AddComponent(new windmill_switch { sails = [.. set.Sails] });

        SkyDome.Build(scene, Horizon, Zenith);
        var environment = scene.Environment;
        environment.SkyTop = Zenith;
        environment.SkyHorizon = Horizon;
        environment.FogColor = Horizon;
        environment.FogStart = 60f;
        environment.FogEnd = 260f;
        environment.LightDirection = Vector3.Normalize(new Vector3(0.35f, -0.85f, -0.4f));
        environment.LightColor = new Rgba(1f, 0.96f, 0.86f);
        environment.Ambient = new Rgba(0.44f, 0.48f, 0.56f);
        environment.DrawWorld = true;
    }

    /// <summary>
    /// The lie of the land and where everything stands on it, worked out once for the world's sites and seed
    /// and shared by every copy of the meadow: each level loads a fresh scene, and the meadow is the same every time.
    /// </summary>
    public static IPreparedLandscape Prepare(IReadOnlyList<LevelSite> sites, int seed)
    {
        ArgumentNullException.ThrowIfNull(sites);
        if (sites.Count == 0) throw new ArgumentException("the meadow needs at least one level site", nameof(sites));
        var places = Places(sites);
        var relief = new MeadowRelief(sites, places, seed);
        var ponds = PlanPonds(new Random(seed + 2), places, relief, new MeadowLayout(new ShotCorridors(sites)));
        var ground = new MeadowGround(relief, ponds, seed + 1);
        return new MeadowLandscape(ground, Scatter(sites, seed, places, ponds, ground));
    }

    private static MeadowPlan Scatter(IReadOnlyList<LevelSite> sites, int seed, List<LevelSite> places, List<MeadowPond> ponds, MeadowGround ground)
    {
        var random = new Random(seed);
        var layout = new MeadowLayout(new ShotCorridors(sites));
        foreach (var pond in ponds) layout.Take(pond.Centre, pond.Radius + 2f);
        var plan = new MeadowPlan();
        var props = new MeadowProps();
        var flora = new MeadowFlora(random);
        var scatter = new MeadowScatter(plan, random, layout, ground);

        for (int i = 0; i < places.Count; i++) scatter.Walls(props, places[i], stone: random.Next(2) == 0);
        foreach (var pond in ponds)
        {
            var water = MeadowProps.PondWater(pond);
            plan.Add(set => props.Pond(set.Scene, set.Props, pond, water));
        }
        for (int i = 0; i < places.Count; i++) scatter.Landmarks(props, places[i], i);
        foreach (var place in places)
        {
            scatter.Stones(flora, place, StonesPerPlace);
            scatter.Flowers(flora, place, FlowersPerPlace);
        }
        foreach (var place in places) scatter.Trees(flora, place, TreesPerPlace, TreeViewDepth);
        return plan;
    }

    /// <summary>One site per launch point, with the rings' spans of every level played from there taken together.</summary>
    private static List<LevelSite> Places(IReadOnlyList<LevelSite> sites) =>
        sites.GroupBy(s => s.Launch).Select(g => g.First() with
        {
            RingMinX = g.Min(s => s.RingMinX),
            RingMaxX = g.Max(s => s.RingMaxX),
            RingMinY = g.Min(s => s.RingMinY),
            RingMaxY = g.Max(s => s.RingMaxY),
        }).ToList();

    /// <summary>Ponds for every third place and a few others, beside the shooting ground, their water no higher than the land round them.</summary>
    private static List<MeadowPond> PlanPonds(Random random, List<LevelSite> places, MeadowRelief relief, MeadowLayout layout)
    {
        var ponds = new List<MeadowPond>();
        for (int i = 0; i < places.Count; i++)
        {
            if (i % 3 != 1 && random.NextDouble() > 0.3) continue;
            float radius = 6f + 3f * (float)random.NextDouble();
            for (int attempt = 0; attempt < 60; attempt++)
            {
                var at = MeadowLayout.SpotAhead(random, places[i], 16f, 50f);
                float level = LowestAround(relief, at, radius + 4f);
                if (!layout.IsFree(at, radius + 6f, level)) continue;
                layout.Take(at, radius + 2f);
                ponds.Add(new MeadowPond(at, radius, level));
                break;
            }
        }
        return ponds;
    }

    private static float LowestAround(MeadowRelief relief, Vector2 centre, float radius)
    {
        float Ground(Vector2 p) => MathF.Min(relief.Natural(p.X, p.Y), relief.Ceiling(p.X, p.Y));
        float lowest = Ground(centre);
        for (int i = 0; i < 12; i++)
        {
            float angle = MathF.Tau * i / 12;
            lowest = MathF.Min(lowest, Ground(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }
        return lowest;
    }
}
