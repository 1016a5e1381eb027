/*
 * Builds the scenery around a set of level sites in one pass through Build. Each site is first
 * reduced to a ShotCorridor, a rectangle seen from above; the corridors of all sites together then
 * shape the ground and veto walls and trees. MeadowGround answers height and colour for a world
 * position, and the terrain mesh, walls and trees all ask the same instance, so that they agree on
 * where the surface is. Placement depends only on the sites and the seed.
 */
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Physics;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>
/// The first world's meadow: one rolling green terrain around every level's site, a few trees, and stone
/// walls tagged "wall" beside and far behind the rings, never in the corridor a shot through a ring flies.
/// </summary>
public static class MeadowLandscape
{
    private const float CellSize = 6f;
    /// <summary>
    /// Must outreach the scenery: a tree stands up to 38 from its target and the back wall 24
    /// behind it, so both still have terrain under them on the far side.
    /// </summary>
    private const float Margin = 70f;

    /// <summary>How far below the launch point the ground lies: the cannon's wheels stand on it.</summary>
    private const float GroundBelowLaunch = 1.1f;

    private static readonly Rgba WallStone = new(0.62f, 0.6f, 0.56f);
    private static readonly Rgba Trunk = new(0.45f, 0.3f, 0.18f);
    private static readonly Rgba Leaves = new(0.2f, 0.5f, 0.2f);

    public static void Build(Scene scene, IReadOnlyList<LevelSite> sites, int seed)
    {
        // Min and Max in AddTerrain throw on an empty sequence, and HeightAt would divide zero by
        // zero.
        if (sites.Count == 0) return;
        var corridors = sites.Select(ShotCorridor.Of).ToArray();
        var ground = new MeadowGround(corridors, seed);
        AddTerrain(scene, sites, ground);
        // One generator serves all sites in turn, so a change in the sites or their order moves
        // the trees of later ones.
        var random = new Random(seed);
        // Levels sharing a launch point get one set of walls and trees, placed by the first of
        // them; the corridors of the others still count.
        foreach (var site in sites.DistinctBy(s => s.Launch))
        {
            AddWalls(scene, site, corridors, ground);
            AddTrees(scene, site, corridors, ground, random);
        }
    }

    private static void AddTerrain(Scene scene, IReadOnlyList<LevelSite> sites, MeadowGround ground)
    {
        float minX = sites.Min(s => MathF.Min(s.Launch.X, s.RingMinX)) - Margin;
        float maxX = sites.Max(s => MathF.Max(s.Launch.X, s.RingMaxX)) + Margin;
        float minZ = sites.Min(s => s.Target.Z) - Margin;
        float maxZ = sites.Max(s => s.Launch.Z) + Margin;
        int cellsX = (int)MathF.Ceiling((maxX - minX) / CellSize);
        int cellsZ = (int)MathF.Ceiling((maxZ - minZ) / CellSize);
        // Rounding up to whole cells can pass maxX or maxZ, so the centre comes from the cell
        // count: a span of 200 takes 34 cells, 204 wide, centred at minX + 102. The height and
        // colour callbacks add it back to turn mesh coordinates into world ones.
        var centre = new Vector3(minX + cellsX * CellSize / 2, 0, minZ + cellsZ * CellSize / 2);
        var mesh = MeshBuilder.Terrain(cellsX, cellsZ, CellSize,
            (x, z) => ground.HeightAt(x + centre.X, z + centre.Z),
            (x, y, z) => ground.ColourAt(x + centre.X, z + centre.Z));
        var terrain = scene.CreateObject("terrain");
        terrain.Position = centre;
        terrain.AddComponent(new MeshRenderer(mesh, Rgba.White));
    }

    /// <summary>Fences beside the rings' band and a long wall far behind the miss point, each kept only where no shot can meet it.</summary>
    private static void AddWalls(Scene scene, LevelSite site, ShotCorridor[] corridors, MeadowGround ground)
    {
        float middleZ = site.Target.Z + 2;
        var candidates = new (Vector3 Centre, Vector3 Size)[]
        {
            (new Vector3(site.RingMinX - 6, 0, middleZ), new Vector3(0.6f, 1.6f, 18f)),
            (new Vector3(site.RingMaxX + 6, 0, middleZ), new Vector3(0.6f, 1.6f, 18f)),
            (new Vector3(site.Target.X, 0, site.Target.Z - 24), new Vector3(28f, 2.6f, 1f)),
        };
        foreach (var (centre, size) in candidates)
        {
            // Half the size plus 0.5 clearance: a fence 0.6 thick is tested as 0.8 to either side.
            var half = size / 2 + new Vector3(0.5f);
            if (corridors.Any(c => c.Overlaps(centre.X - half.X, centre.X + half.X, centre.Z - half.Z, centre.Z + half.Z))) continue;
            var wall = scene.CreateObject("wall");
            wall.Tag = "wall";
            // Height is sampled at the centre only, and the wall is sunk 0.2 there: a 1.6 fence
            // shows 1.4.
            wall.Position = centre with { Y = ground.HeightAt(centre.X, centre.Z) + size.Y / 2 - 0.2f };
            wall.AddComponent(new MeshRenderer(MeshBuilder.Box(size, WallStone), Rgba.White));
            wall.AddComponent(new BoxCollider { Size = size });
        }
    }

    private static void AddTrees(Scene scene, LevelSite site, ShotCorridor[] corridors, MeadowGround ground, Random random)
    {
        var tree = MeshBuilder.Combine(
            (MeshBuilder.Cylinder(0.25f, 1.6f, 6, color: Trunk), Matrix4x4.Identity),
            (MeshBuilder.Cone(1.4f, 3.2f, 7, Leaves), Matrix4x4.CreateTranslation(0, 1.3f, 0)));
        for (int i = 0; i < 8; i++)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            float distance = 16f + (float)random.NextDouble() * 22f;
            float x = site.Target.X + MathF.Cos(angle) * distance;
            float z = site.Target.Z + MathF.Sin(angle) * distance;
            // A rejected spot is not retried, so a site gets at most eight trees. It also skips
            // the scale draw below, which shifts the draws that follow. The margin of 2 covers the
            // widest crown, 1.4 × 1.4 = 1.96.
            if (corridors.Any(c => c.Overlaps(x - 2, x + 2, z - 2, z + 2))) continue;
            var trunk = scene.CreateObject("tree");
            trunk.Tag = "tree";
            trunk.Position = new Vector3(x, ground.HeightAt(x, z) - 0.1f, z);
            trunk.LocalScale = new Vector3(0.8f + (float)random.NextDouble() * 0.6f);
            trunk.AddComponent(new MeshRenderer(tree, Rgba.White));
        }
    }

    /// <summary>The ground seen from above where a shot of a level can fly: the rings' band and the line from the launch point past the miss point.</summary>
    private readonly record struct ShotCorridor(float MinX, float MaxX, float MinZ, float MaxZ, float Ground)
    {
        public static ShotCorridor Of(LevelSite site) => new(
            MathF.Min(site.RingMinX, site.Launch.X) - 2,
            MathF.Max(site.RingMaxX, site.Launch.X) + 2,
            site.Target.Z - 17,
            site.Launch.Z + 4,
            site.Launch.Y - GroundBelowLaunch);

        /// <summary>
        /// Edges that only touch count as overlapping.
        /// </summary>
        public bool Overlaps(float minX, float maxX, float minZ, float maxZ) =>
            minX <= MaxX && maxX >= MinX && minZ <= MaxZ && maxZ >= MinZ;

        /// <summary>
        /// Zero inside or on the edge, which HeightAt relies on; 3 off in x and 4 off in z gives 5.
        /// </summary>
        public float DistanceTo(float x, float z)
        {
            float dx = MathF.Max(0, MathF.Max(MinX - x, x - MaxX));
            float dz = MathF.Max(0, MathF.Max(MinZ - z, z - MaxZ));
            return MathF.Sqrt(dx * dx + dz * dz);
        }
    }

    /// <summary>The meadow's height and colour: level under every corridor, rolling hills further away.</summary>
    private sealed class MeadowGround(ShotCorridor[] corridors, int seed)
    {
        private readonly float phase = seed * 1.7f;

        public float HeightAt(float x, float z)
        {
            float weights = 0, sum = 0, nearest = float.MaxValue, lowest = float.MaxValue;
            foreach (var c in corridors)
            {
                float d = c.DistanceTo(x, z);
                // The added 1 keeps the weight finite inside a corridor, where d is 0.
                float w = 1f / (d * d + 1f);
                weights += w;
                sum += w * c.Ground;
                nearest = MathF.Min(nearest, d);
                if (d == 0) lowest = MathF.Min(lowest, c.Ground);
            }
            float height = sum / weights + Hills(x, z) * MathF.Min(1f, nearest / 25f);
            // Blending can lift a corridor's floor towards a higher neighbour: ground 0 here and
            // 10 at distance 3 average 0.91, and the cap brings that back to 0. Where corridors
            // overlap the lowest wins; outside them lowest is still float.MaxValue and changes
            // nothing.
            return MathF.Min(height, lowest);
        }

        public Rgba ColourAt(float x, float z)
        {
            float shade = 0.5f + 0.5f * MathF.Sin(x * 0.11f + phase) * MathF.Cos(z * 0.13f - phase);
            return Rgba.Lerp(new Rgba(0.3f, 0.58f, 0.22f), new Rgba(0.46f, 0.7f, 0.28f), shade);
        }

        /// <summary>
        /// Ranges within -2.7 to 6.3, mostly above zero because of the 0.6; HeightAt fades it in
        /// over the first 25 units from the nearest corridor.
        /// </summary>
        private float Hills(float x, float z) =>
            3f * (MathF.Sin(x * 0.045f + phase) * MathF.Cos(z * 0.05f + phase * 0.5f) + 0.6f) + 1.5f * MathF.Sin(x * 0.13f - z * 0.09f);
    }
}
