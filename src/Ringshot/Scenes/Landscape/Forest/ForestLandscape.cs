using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape.Forest;

/// <summary>
/// The forest world's style: a dense wood of spruces, pines and firs of many heights round its levels'
/// sites, each cannon in a grassy clearing with a trodden path down the line of fire, log fences (tagged
/// "wall") along the clearing's sides and behind it, fallen logs, stumps, mossy rocks, ferns, grass and
/// mushrooms, and a log cabin at every other place. The light is cool and dim under a pale, misty sky and the
/// fog comes in nearer than the meadow's. The level's wind bends the trees and grass downwind and carries
/// leaves across the view. The ground runs on between the places, which lie hundreds of units apart. Nothing
/// stands in any level's shot or just in front of its camera, whichever way the trees bend. The same seed
/// always builds the same forest.
/// </summary>
public static class ForestLandscape
{
    /// <summary>Level 27's ring stands still on the target, and its wind carries every shot 1.54 to the side of it.</summary>
    public const float RingScale = 1.6f;

    private const int TreesPerPlace = 420;
    private const int EdgeTreesPerPlace = 260;
    private const float EdgeDepth = 75f;
    private const float TreeViewDepth = 130f;
    private const int StonesPerPlace = 26;
    private const int FernsPerPlace = 44;
    private const int MushroomsPerPlace = 10;
    private const int GrassPerPlace = 40;
    private const int BushesPerPlace = 24;
    private const int LogsPerPlace = 3;
    private const int StumpsPerPlace = 6;

    private const string Fences = "fences";
    private const string Props = "props";
    private const string Stones = "stones";
    private const string Undergrowth = "undergrowth";
    private const string Trees = "trees";

    /// <summary>
    /// Plants farther than this stand still: a tree there is drawn with its far mesh half in the mist, and
    /// its sway a pixel or so.
    /// </summary>
    private const float SwayWithin = 100f;

    /// <summary>How far the camera goes from where it waits: it follows a shot to 8 before the target.</summary>
    private const float CameraTravel = 10f;

    /// <summary>Ferns, mushrooms, grass and bushes farther than this are left out: they would be a few pixels.</summary>
    private const float UndergrowthWithin = 50f;

    /// <summary>
    /// How far out a plant's top may swing per unit of its height, for a plant of the given flexibility: its
    /// lean in the strongest wind on top of its own sway (<see cref="anim_trees"/>, 6.9 degrees at most about z).
    /// </summary>
    private static float SwingPerHeight(float flexibility) => MathF.Sin((WindSway.MostLean * flexibility + 7f) * MathF.PI / 180f);

    private static readonly LandscapeSky Sky = new(
        Horizon: new Rgba(0.6f, 0.68f, 0.67f),
        Zenith: new Rgba(0.34f, 0.5f, 0.63f),
        FogStart: 25f,
        FogEnd: 150f,
        LightDirection: Vector3.Normalize(new Vector3(0.3f, -0.8f, -0.45f)),
        LightColor: new Rgba(0.78f, 0.84f, 0.8f),
        Ambient: new Rgba(0.3f, 0.38f, 0.38f))
    {
        // Past four fifths of the fog a tree is a faint shape the wood behind it would show as well.
        TreesWithin = 125f,
    };

    /// <summary>
    /// The lie of the land and where everything stands on it, worked out once for the world's sites and seed
    /// and shared by every copy of the forest.
    /// </summary>
    public static IPreparedLandscape Prepare(IReadOnlyList<LevelSite> sites, int seed)
    {
        var places = LevelPlaces.Of(sites, "forest");
        var relief = new LandscapeRelief(sites, places, seed, RingScale);
        var ground = new LandscapeGround(relief, [], new ForestPalette(relief, seed + 1), GroundCover.Everywhere);
        var random = new Random(seed);
        var plan = new LandscapePlan();
        var scatter = new LandscapeScatter(plan, random, new LandscapeLayout(new ShotCorridors(sites)), ground);
        var flora = new ForestFlora(random);
        var props = new ForestProps();
        var leaves = LeafMeshes();

        foreach (var place in places)
            scatter.Walls(place, Fences, props.Fence);
        for (int i = 0; i < places.Count; i++) Landmarks(scatter, props, places[i], i);
        var ferns = new CoverKind("fern", Undergrowth, flora.Ferns, 0.8f, 0.6f, 45f, UndergrowthWithin);
        var mushrooms = new CoverKind("mushrooms", Undergrowth, flora.Mushrooms, 0.4f, 0.3f, 30f, UndergrowthWithin);
        var grass = flora.Grass.Select(mesh => new TreeKind(mesh, mesh, null, 0.35f, 0.8f, 1, 0.8f * SwingPerHeight(WindSway.MostFlexibility))).ToArray();
        foreach (var place in places)
        {
            scatter.Stones(place, StonesPerPlace, flora.Stones, "stone", Stones);
            scatter.Cover(place, FernsPerPlace, ferns);
            scatter.Cover(place, MushroomsPerPlace, mushrooms);
        }
        // Trees bend no more than flexibility 1 (the bigger, the less: see Leaning).
        var bushes = flora.Bushes.Select(k => k with { Swing = k.Height * SwingPerHeight(1f) }).ToArray();
        var trees = flora.Trees.Select(k => k with { Swing = k.Height * SwingPerHeight(1f) }).ToArray();
        var cameras = places.Select(p => new Vector2(p.Launch.X, p.Launch.Z + RigOffsets.Camera.Z)).ToArray();
        foreach (var place in places)
        {
            scatter.Trees(grass, place, GrassPerPlace, 40f, (kind, at, size) => set => Leaning(set, kind, at, size, WindSway.MostFlexibility, UndergrowthWithin), 0.8f, 0.5f);
            scatter.Trees(bushes, place, GrassPerPlace + BushesPerPlace, 60f, (kind, at, size) => set => Leaning(set, kind, at, size, 1f, UndergrowthWithin), 0.6f, 0.6f);
            // First the walls of trees close round the clearing, then the wood all round.
            scatter.Trees(trees, place, EdgeTreesPerPlace, EdgeDepth, Tree, 1.2f, 1f, besideShare: 0.3);
            scatter.Trees(trees, place, TreesPerPlace, TreeViewDepth, Tree, 1f, 1f);
        }
        // A tree that no camera ever comes near enough to see sway stands still, and costs no frame work.
        Action<LandscapeSet> Tree(TreeKind kind, Vector3 at, float size)
        {
            var spot = new Vector2(at.X, at.Z);
            if (!cameras.Any(c => Vector2.Distance(c, spot) < SwayWithin + CameraTravel)) return set => StandingStill(set, kind, at, size);
            float flexibility = MathF.Min(1f, 1f / size);
            return set => Leaning(set, kind, at, size, flexibility);
        }
        return new PreparedLandscape("forest", ground, plan, [Fences, Props, Stones, Undergrowth, Trees], Sky, set =>
        {
            var wind = set.Root.AddComponent(new WindSway());
            wind.AddAll(set.Leaning);
            set.Root.AddComponent(new DriftingLeaves { Meshes = leaves });
        })
        { SwayReach = SwayWithin };
    }

    /// <summary>A tree that neither sways nor bends, for the distance: only drawn, so left out of a copy nobody watches.</summary>
    private static void StandingStill(LandscapeSet set, TreeKind kind, Vector3 at, float size)
    {
        if (!set.Drawn) return;
        var tree = set.Scene.CreateObject(kind.Mesh.Name, set.Group(Trees));
        tree.LocalPosition = at;
        tree.LocalScale = new Vector3(size);
        tree.AddComponent(kind.Renderer(Sky, size));
    }

    /// <summary>
    /// A plant that sways ("tree") with its mesh on a child that the wind bends (the bigger, the less), drawn within the distance
    /// given (0: as far as the trees are); in a copy nobody watches only its sway's draws are made.
    /// </summary>
    private static void Leaning(LandscapeSet set, TreeKind kind, Vector3 at, float size, float flexibility, float drawnWithin = 0f)
    {
        if (!set.Drawn)
        {
            set.SwayUnseen(Trees);
            return;
        }
        var plant = set.Scene.CreateObject(GameTags.Tree, set.Group(Trees));
        plant.Tag = GameTags.Tree;
        plant.LocalPosition = at;
        plant.LocalScale = new Vector3(size);
        plant.AddComponent<anim_trees>();
        var lean = set.Scene.CreateObject(kind.Mesh.Name, plant);
        lean.AddComponent(kind.Renderer(Sky, size, drawnWithin));
        set.Leaning.Add((lean, flexibility));
    }

    /// <summary>What makes a place its own: a log cabin at every other place, fallen logs and stumps at all of them.</summary>
    private static void Landmarks(LandscapeScatter scatter, ForestProps props, LevelSite place, int index)
    {
        var camera = place.Launch + RigOffsets.Camera;
        if (index % 2 == 0 && scatter.FindSpot(place, 30f, 70f, ForestProps.CabinRadius, ForestProps.CabinHeight) is { } home)
        {
            var at = scatter.OnGround(home, -0.2f);
            scatter.Plan.AddScenery(set => props.Cabin(set.Scene, set.Group(Props), at, camera));
        }
        for (int i = 0; i < LogsPerPlace; i++)
        {
            if (scatter.FindSpot(place, 8f, 55f, ForestProps.LogRadius, ForestProps.LogHeight) is not { } spot) continue;
            var at = scatter.OnGround(spot, -0.1f);
            float turn = (float)scatter.Random.NextDouble() * 360f;
            scatter.Plan.AddScenery(set => props.FallenLogAt(set.Scene, set.Group(Props), at, turn));
        }
        for (int i = 0; i < StumpsPerPlace; i++)
        {
            if (scatter.FindSpot(place, 4f, 50f, 0.5f, 0.5f) is not { } spot) continue;
            var at = scatter.OnGround(spot, 0f);
            float turn = (float)scatter.Random.NextDouble() * 360f;
            scatter.Plan.AddScenery(set => props.StumpAt(set.Scene, set.Group(Props), at, turn));
        }
    }

    /// <summary>Leaves and winged seeds in autumn colours: small diamonds seen from both sides.</summary>
    private static Mesh[] LeafMeshes()
    {
        Mesh Leaf(Rgba color, float length)
        {
            var mesh = new Mesh
            {
                Name = "leaf",
                Vertices = [new(0, 0, -length / 2), new(0.07f, 0, 0), new(0, 0, length / 2), new(-0.07f, 0, 0)],
                Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
                Colors = [color, color, color, color],
            };
            mesh.SetTriangles([0, 2, 1, 0, 3, 2, 0, 1, 2, 0, 2, 3], 0);
            return MeshBuilder.FlatShade(mesh);
        }
        return [Leaf(new Rgba(0.88f, 0.46f, 0.12f), 0.2f), Leaf(new Rgba(0.92f, 0.74f, 0.2f), 0.18f), Leaf(new Rgba(0.5f, 0.62f, 0.2f), 0.16f), Leaf(new Rgba(0.7f, 0.3f, 0.12f), 0.22f)];
    }
}
