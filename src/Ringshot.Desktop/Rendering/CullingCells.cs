using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// A scene's mesh renderers sorted for culling. Those on stationary objects (see
/// <see cref="SceneObject.Stationary"/>) lie in square cells of the ground plane, each with a sphere round
/// everything it holds, so that a cell the camera cannot see, or one wholly in total fog, is passed over in
/// one test instead of one per tree; in a cell in view, each renderer's kept sphere is tested before the
/// renderer itself is looked at. A renderer larger than a cell (a patch of ground) lies in the cell of its
/// centre and widens that cell's sphere. Everything else (what moves, the sky) is looked at one by one.
/// The cells are sorted again whenever the scene's renderers or its stationary things change.
/// </summary>
public sealed class CullingCells
{
    /// <summary>The side of a cell: a few trees' spacing, so that a cell is rarely half in view.</summary>
    public const float CellSize = 40f;

    private readonly List<Cell> cells = [];
    private readonly List<MeshRenderer> loose = [];
    private Scene? scene;
    private IReadOnlyList<MeshRenderer>? sorted;
    private int sortedVersion;

    /// <summary>How many times the renderers have been sorted into cells (for tests and benches).</summary>
    public int Sorts { get; private set; }

    /// <summary>
    /// Puts into <paramref name="candidates"/> every renderer that may be in view: all loose ones, and those of
    /// the cells in view whose kept spheres are in view too. Returns how many renderers were passed over.
    /// </summary>
    public int Collect(Scene scene, ViewCamera camera, List<MeshRenderer> candidates)
    {
        SortIfChanged(scene);
        candidates.Clear();
        candidates.AddRange(loose);
        int passedOver = 0;
        foreach (var cell in cells)
        {
            if (InView(scene.Environment, camera, cell.Centre, cell.Radius))
            {
                // The kept spheres sit side by side: testing them spares a look at each renderer out of view.
                for (int i = 0; i < cell.Renderers.Length; i++)
                {
                    if (InView(scene.Environment, camera, cell.Centres[i], cell.Radii[i])) candidates.Add(cell.Renderers[i]);
                    else passedOver++;
                }
            }
            else passedOver += cell.Renderers.Length;
        }
        return passedOver;
    }

    // Stationary things in cells are never sky, so fog may hide them as it hides lit things.
    private static bool InView(SceneEnvironment environment, ViewCamera camera, Vector3 centre, float radius) =>
        camera.Sees(environment, centre, radius, Shading.Lit, out _);

    /// <summary>The sphere a renderer's meshes keep within wherever its object turns about its origin; null without a mesh.</summary>
    public static (Vector3 Centre, float Radius)? BoundsOf(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh) return null;
        var world = renderer.Owner.WorldMatrix;
        var radius = MathF.Max(mesh.BoundingRadius, MathF.Max(renderer.FarMesh?.BoundingRadius ?? 0f, renderer.DistantMesh?.BoundingRadius ?? 0f));
        return (world.Translation, radius * RenderMath.MaxScale(world));
    }

    private void SortIfChanged(Scene current)
    {
        var renderers = current.ComponentsOf<MeshRenderer>();
        if (ReferenceEquals(current, scene) && ReferenceEquals(renderers, sorted) && current.StationaryVersion == sortedVersion) return;
        scene = current;
        sorted = renderers;
        sortedVersion = current.StationaryVersion;
        Sorts++;
        cells.Clear();
        loose.Clear();
        var byCell = new Dictionary<(int X, int Z), List<(MeshRenderer Renderer, Vector3 Centre, float Radius)>>();
        foreach (var renderer in renderers)
        {
            if (!renderer.Owner.Stationary || ShadingOf.Renderer(renderer) == Shading.Sky || BoundsOf(renderer) is not { } bounds)
            {
                loose.Add(renderer);
                continue;
            }
            var key = ((int)MathF.Floor(bounds.Centre.X / CellSize), (int)MathF.Floor(bounds.Centre.Z / CellSize));
            if (!byCell.TryGetValue(key, out var members)) byCell[key] = members = [];
            members.Add((renderer, bounds.Centre, bounds.Radius));
        }
        foreach (var members in byCell.Values) cells.Add(Cell.Round(members));
    }

    /// <summary>A cell's renderers with the sphere each keeps within, and a sphere round them all.</summary>
    private sealed class Cell(Vector3 centre, float radius, MeshRenderer[] renderers, Vector3[] centres, float[] radii)
    {
        public Vector3 Centre { get; } = centre;
        public float Radius { get; } = radius;
        public MeshRenderer[] Renderers { get; } = renderers;
        public Vector3[] Centres { get; } = centres;
        public float[] Radii { get; } = radii;

        public static Cell Round(List<(MeshRenderer Renderer, Vector3 Centre, float Radius)> members)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var (_, centre, radius) in members)
            {
                min = Vector3.Min(min, centre - new Vector3(radius));
                max = Vector3.Max(max, centre + new Vector3(radius));
            }
            var middle = (min + max) / 2;
            var reach = members.Max(m => Vector3.Distance(middle, m.Centre) + m.Radius);
            return new Cell(middle, reach, [.. members.Select(m => m.Renderer)], [.. members.Select(m => m.Centre)], [.. members.Select(m => m.Radius)]);
        }
    }
}
