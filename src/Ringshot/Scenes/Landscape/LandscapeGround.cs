using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's ground baked on a grid from its relief and the features that shape it (ponds, hollows),
/// coloured by its style's palette. It is drawn in square patches (so that patches out of view can be culled)
/// and answers the height of the drawn surface anywhere, so that whatever stands on it stands on what the
/// player sees.
/// </summary>
internal sealed class LandscapeGround
{
    public const float CellSize = 4f;
    private const int PatchCells = 16;
    private const float PatchSize = PatchCells * CellSize;

    /// <summary>
    /// Patches whose middle is this far from the camera or farther are drawn coarse (a cell two fine ones
    /// wide): their nearest edge is then some forty units off, where at 1280x720 a fine cell is about two
    /// pixels deep (the camera stands less than two units over the ground) and a coarse one four, too thin for
    /// the fine cells' colouring to show.
    /// </summary>
    private const float CoarseFrom = 72f;

    /// <summary>
    /// Patches whose middle is this far or farther, or where the fog has veiled half the ground at their
    /// nearest edge if that comes sooner, are drawn distant (a cell four fine ones wide): their nearest edge
    /// is then some 140 units off, where a distant cell is under a pixel deep and the fog has begun to wash
    /// out the colours it merges.
    /// </summary>
    private const float DistantFrom = 170f;

    /// <summary>How far a patch's nearest edge lies inside its middle's distance, looking straight at it.</summary>
    private const float MiddleToEdge = PatchSize / 2;

    private const int CoarseSpread = 2;
    private const int DistantSpread = 4;

    private readonly LandscapeRelief relief;
    private readonly IReadOnlyList<IGroundFeature> features;
    private readonly GroundPalette palette;
    private readonly GroundCover cover;
    private readonly Vector3[] cameras;
    private readonly float originX;
    private readonly float originZ;
    private readonly int columns;
    private readonly int rows;
    private readonly float[] heights;
    private readonly Task<List<PatchMeshes>> patchMeshes;

    public LandscapeGround(LandscapeRelief relief, IReadOnlyList<IGroundFeature> features, GroundPalette palette, GroundCover cover)
    {
        this.relief = relief;
        this.features = features;
        this.palette = palette;
        this.cover = cover;
        cameras = relief.Places.Select(p => p.Launch + RigOffsets.Camera).ToArray();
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
        // The patches' meshes are made alongside whatever the style lays out on the ground next.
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

    /// <summary>
    /// Adds the ground patches that some place can see, as children of the parent, each switching to less
    /// detail as the camera's distance and the sky's fog allow. A patch's detail goes by its middle's distance,
    /// so of two neighbours the one on the camera's side of their shared edge is never the coarser: the
    /// farther one's skirts close every crack between them.
    /// </summary>
    public void BuildPatches(Scene scene, SceneObject parent, LandscapeSky sky)
    {
        float distantFrom = DistantFromIn(sky);
        foreach (var made in patchMeshes.Result)
        {
            var patch = scene.CreateObject("ground", parent);
            patch.LocalPosition = made.Centre;
            // A patch that is coarse already has its distant mesh as its one far stand-in.
            patch.AddComponent(made.Coarse is { } coarse
                ? new MeshRenderer(made.Mesh, Rgba.White) { FarMesh = coarse, FarFrom = CoarseFrom, DistantMesh = made.Distant, DistantFrom = distantFrom }
                : new MeshRenderer(made.Mesh, Rgba.White) { FarMesh = made.Distant, FarFrom = distantFrom });
        }
    }

    /// <summary>Where patches turn distant under this sky: see <see cref="DistantFrom"/>.</summary>
    private static float DistantFromIn(LandscapeSky sky) =>
        Math.Clamp(sky.FogStart + (sky.FogEnd - sky.FogStart) / 2 + MiddleToEdge, CoarseFrom, DistantFrom);

    /// <summary>
    /// The patches' meshes, made once: every copy of the world shares them (nothing ever changes ground).
    /// A patch some place sees gets a fine mesh with a coarse and a distant one; where the cover asks for the
    /// land between places too, every other patch of the grid gets the coarse and the distant meshes alone, so
    /// the ground runs on without a gap however far apart the places lie.
    /// </summary>
    private List<PatchMeshes> MakePatchMeshes()
    {
        int patchColumns = (columns - 1) / PatchCells, patchRows = (rows - 1) / PatchCells;
        var made = new PatchMeshes?[patchColumns * patchRows];
        Parallel.For(0, made.Length, p =>
        {
            float cx = originX + (p % patchColumns + 0.5f) * PatchSize, cz = originZ + (p / patchColumns + 0.5f) * PatchSize;
            bool seen = cameras.Any(c => Sees(c, cx, cz));
            if (!seen && cover == GroundCover.SeenPatches) return;
            float Height(float x, float z) => GridAt(cx + x, cz + z);
            Rgba Color(float x, float y, float z) => GroundColor(cx + x, y, cz + z);
            var coarse = CoarseTerrain.Build(PatchCells, CoarseSpread, CellSize, Height, Color);
            coarse.Name = $"far {palette.Name} ground";
            var distant = CoarseTerrain.Build(PatchCells, DistantSpread, CellSize, Height, Color);
            distant.Name = $"distant {palette.Name} ground";
            var centre = new Vector3(cx, 0, cz);
            if (!seen)
            {
                made[p] = new PatchMeshes(centre, coarse, null, distant);
                return;
            }
            var mesh = MeshBuilder.Terrain(PatchCells, PatchCells, CellSize, Height, Color);
            mesh.Name = $"{palette.Name} ground";
            made[p] = new PatchMeshes(centre, mesh, coarse, distant);
        });
        return [.. made.OfType<PatchMeshes>()];
    }

    /// <summary>One patch's meshes: what it draws near by, and its coarse and distant stand-ins (no coarse one where the mesh is coarse already).</summary>
    private sealed record PatchMeshes(Vector3 Centre, Mesh Mesh, Mesh? Coarse, Mesh Distant);

    private float Height(float x, float z)
    {
        float h = relief.Natural(x, z);
        foreach (var feature in features) h = feature.Shape(x, z, h);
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
        var color = palette.ColorAt(x, y, z);
        foreach (var feature in features) color = feature.Tint(x, z, color);
        return color;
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
