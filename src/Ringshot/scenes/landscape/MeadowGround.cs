using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The meadow's ground baked on a grid from its relief and ponds. It is drawn in square patches (so that
/// patches out of view can be culled) and answers the height of the drawn surface anywhere, so that whatever
/// stands on it stands on what the player sees.
/// </summary>
internal sealed class MeadowGround
{
    public const float CellSize = 4f;
    private const int PatchCells = 16;
    private const float PatchSize = PatchCells * CellSize;

    /// <summary>
    /// Patches whose middle is this far from the camera or farther are drawn coarse: their nearest edge is
    /// then some eighty units off, where a coarse cell is a few pixels deep and fog has begun.
    /// </summary>
    private const float CoarseFrom = 120f;

    private readonly MeadowRelief relief;
    private readonly IReadOnlyList<MeadowPond> ponds;
    private readonly ValueNoise patches;
    private readonly Vector3[] cameras;
    private readonly float originX;
    private readonly float originZ;
    private readonly int columns;
    private readonly int rows;
    private readonly float[] heights;
    private readonly Task<List<(Vector3 Centre, Mesh Mesh, Mesh FarMesh)>> patchMeshes;

    public MeadowGround(MeadowRelief relief, IReadOnlyList<MeadowPond> ponds, int seed)
    {
        this.relief = relief;
        this.ponds = ponds;
        patches = new ValueNoise(seed);
        cameras = relief.Places.Select(p => p.Launch + ShotCorridors.CameraOffset).ToArray();
        originX = Snap(cameras.Min(c => c.X) - 330f);
        originZ = Snap(cameras.Min(c => c.Z) - 310f);
        columns = (int)((Snap(cameras.Max(c => c.X) + 330f) - originX) / CellSize) + 1;
        rows = (int)((Snap(cameras.Max(c => c.Z) + 70f) - originZ) / CellSize) + 1;
        heights = new float[columns * rows];
        // Every point of the grid is its own sum over all the levels' sites: rows are worked out side by side.
        Parallel.For(0, rows, k =>
        {
            for (int i = 0; i < columns; i++)
                heights[k * columns + i] = Height(originX + i * CellSize, originZ + k * CellSize);
        });
        // The patches' meshes are made alongside whatever the meadow lays out on the ground next.
        patchMeshes = Task.Run(MakePatchMeshes);
    }

    /// <summary>The height of the drawn ground at (x, z), as the triangles of the grid give it.</summary>
    public float HeightAt(float x, float z)
    {
        float gx = Math.Clamp((x - originX) / CellSize, 0f, columns - 1.001f);
        float gz = Math.Clamp((z - originZ) / CellSize, 0f, rows - 1.001f);
        int i = (int)gx, k = (int)gz;
        float u = gx - i, v = gz - k;
        float a = Grid(i, k), b = Grid(i, k + 1), c = Grid(i + 1, k + 1), d = Grid(i + 1, k);
        // Each cell is split along its diagonal from (i, k) to (i + 1, k + 1), as the terrain mesh is.
        return v >= u ? a + u * (c - b) + v * (b - a) : a + u * (d - a) + v * (c - d);
    }

    /// <summary>Adds the ground patches that some place can see, as children of the parent.</summary>
    public void BuildPatches(Scene scene, SceneObject parent)
    {
        foreach (var (centre, mesh, far) in patchMeshes.Result)
        {
            var patch = scene.CreateObject("ground", parent);
            patch.LocalPosition = centre;
            patch.AddComponent(new MeshRenderer(mesh, Rgba.White) { FarMesh = far, FarFrom = CoarseFrom });
        }
    }

    /// <summary>
    /// The patches' meshes, fine and coarse, made once: every copy of the meadow shares them (nothing ever
    /// changes ground).
    /// </summary>
    private List<(Vector3 Centre, Mesh Mesh, Mesh FarMesh)> MakePatchMeshes()
    {
        int patchColumns = (columns - 1) / PatchCells, patchRows = (rows - 1) / PatchCells;
        var made = new (Vector3 Centre, Mesh Mesh, Mesh FarMesh)?[patchColumns * patchRows];
        Parallel.For(0, made.Length, p =>
        {
            float cx = originX + (p % patchColumns + 0.5f) * PatchSize, cz = originZ + (p / patchColumns + 0.5f) * PatchSize;
            if (!cameras.Any(c => Sees(c, cx, cz))) return;
            float Height(float x, float z) => GridAt(cx + x, cz + z);
            Rgba Color(float x, float y, float z) => GroundColor(cx + x, y, cz + z);
            var mesh = MeshBuilder.Terrain(PatchCells, PatchCells, CellSize, Height, Color);
            mesh.Name = "meadow ground";
            var far = CoarseTerrain.Build(PatchCells, CellSize, Height, Color);
            far.Name = "far meadow ground";
            made[p] = (new Vector3(cx, 0, cz), mesh, far);
        });
        return [.. made.OfType<(Vector3, Mesh, Mesh)>()];
    }

    private float Height(float x, float z)
    {
        float h = relief.Natural(x, z);
        foreach (var pond in ponds) h = pond.Shape(x, z, h);
        return MathF.Min(h, relief.Ceiling(x, z));
    }

    /// <summary>A patch is worth drawing when it lies ahead of a camera within the fog, or just beside or behind it.</summary>
    private static bool Sees(Vector3 camera, float x, float z)
    {
        float ahead = camera.Z - z;
        return ahead >= -PatchSize && ahead <= 300f + PatchSize && MathF.Abs(x - camera.X) <= PatchSize + 1.15f * MathF.Max(ahead, 0f);
    }

    private Rgba GroundColor(float x, float y, float z)
    {
        float patch = patches.At(x / 22f, z / 22f) + 0.5f * patches.At(x / 7f + 31f, z / 7f - 17f);
        var grass = Rgba.Lerp(new Rgba(0.22f, 0.42f, 0.15f), new Rgba(0.4f, 0.56f, 0.2f), Math.Clamp(0.5f + 0.4f * patch, 0f, 1f));
        float dry = MeadowRelief.SmoothStep(6f, 16f, y - relief.NearestPadHeight(x, z));
        grass = Rgba.Lerp(grass, new Rgba(0.52f, 0.55f, 0.27f), 0.6f * dry);
        if (relief.InCorridor(x, z))
        {
            // The shooting grounds are mown, in light and dark stripes across the line of fire.
            float stripe = MathF.Floor(z / (4f * CellSize)) % 2 == 0 ? 1.1f : 0.97f;
            grass = new Rgba(grass.R * stripe, grass.G * stripe * 1.04f, grass.B * stripe);
        }
        for (int place = 0; place < relief.Places.Count; place++)
        {
            float d = relief.DistanceToPad(place, x, z);
            // Worn grass where the cannons stand: a gentle shade, since the ground is drawn in broad flat-coloured facets.
            if (d < 3f) grass = Rgba.Lerp(grass, new Rgba(0.4f, 0.46f, 0.22f), 0.6f * (1f - MeadowRelief.SmoothStep(1f, 3f, d)));
        }
        foreach (var pond in ponds) grass = pond.Tint(x, z, grass);
        return grass;
    }

    private float GridAt(float x, float z)
    {
        int i = (int)MathF.Round((x - originX) / CellSize);
        int k = (int)MathF.Round((z - originZ) / CellSize);
        return Grid(i, k);
    }

    private float Grid(int i, int k) => heights[Math.Clamp(k, 0, rows - 1) * columns + Math.Clamp(i, 0, columns - 1)];

    private static float Snap(float value) => MathF.Floor(value / PatchSize) * PatchSize;
}
