using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// A scene's mesh renderers sorted for culling, and the cull itself: which renderers the camera may see
/// this frame. Those on stationary objects (see <see cref="SceneObject.Stationary"/>) lie in square cells of
/// the ground plane, each with a sphere round everything it holds, so that a cell the camera cannot see, or
/// one wholly in total fog, is passed over in one test instead of one per tree; each keeps its renderers'
/// centres, spheres and shadings side by side, worked out once when sorted, so that a cell in view costs
/// one test per renderer. A renderer larger than a cell (a patch of ground) lies in the cell of its centre
/// and widens that cell's sphere. Everything else (what moves, the sky) is worked out every frame. The
/// cells are sorted again whenever the scene's renderers or its stationary things change.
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
    /// Puts into <paramref name="candidates"/> every renderer to be drawn (enabled and visible with a mesh, on
    /// an active object) whose own mesh's sphere the camera sees: in the frustum and not wholly in total fog.
    /// Returns how many renderers it left out for being out of sight.
    /// </summary>
    public int Collect(Scene scene, ViewCamera camera, List<Candidate> candidates)
    {
        SortIfChanged(scene);
        candidates.Clear();
        var environment = scene.Environment;
        int passedOver = 0;
        for (int i = 0; i < loose.Count; i++)
        {
            var renderer = loose[i];
            if (!IsDrawn(renderer) || renderer.Mesh is not { } mesh) continue;
            var world = renderer.Owner.WorldMatrix;
            var shading = ShadingOf.Renderer(renderer);
            if (camera.Sees(environment, world.Translation, mesh.BoundingRadius * RenderMath.MaxScale(world), shading, out var distance))
                candidates.Add(new Candidate(renderer, shading, distance));
            else passedOver++;
        }
        foreach (var cell in cells)
        {
            var members = cell.Members;
            // Stationary things in cells are never sky, so fog may hide them as it hides lit things.
            if (!camera.Sees(environment, cell.Centre, cell.Radius, Shading.Lit, out _))
            {
                passedOver += members.Length;
                continue;
            }
            for (int i = 0; i < members.Length; i++)
            {
                ref readonly var member = ref members[i];
                // The sphere first: it sits in the cell, while the renderer's switches lie wherever it was made.
                if (!camera.Sees(environment, member.Centre, member.Radius, member.Shading, out var distance)) passedOver++;
                else if (IsDrawn(member.Renderer)) candidates.Add(new Candidate(member.Renderer, member.Shading, distance));
            }
        }
        return passedOver;
    }

    private static bool IsDrawn(MeshRenderer renderer) => renderer.Enabled && renderer.Visible && renderer.Owner.ActiveInHierarchy;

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
        var byCell = new Dictionary<(int X, int Z), List<(Member Member, float Reach)>>();
        foreach (var renderer in renderers)
        {
            var shading = ShadingOf.Renderer(renderer);
            if (!renderer.Owner.Stationary || shading == Shading.Sky || BoundsOf(renderer) is not { } bounds)
            {
                loose.Add(renderer);
                continue;
            }
            var key = ((int)MathF.Floor(bounds.Centre.X / CellSize), (int)MathF.Floor(bounds.Centre.Z / CellSize));
            if (!byCell.TryGetValue(key, out var members)) byCell[key] = members = [];
            var world = renderer.Owner.WorldMatrix;
            var own = renderer.Mesh!.BoundingRadius * RenderMath.MaxScale(world);
            members.Add((new Member(renderer, bounds.Centre, own, shading), bounds.Radius));
        }
        foreach (var members in byCell.Values) cells.Add(Cell.Round(members));
    }

    /// <summary>A renderer the camera may see this frame, with its shading and its centre's distance from the camera.</summary>
    public readonly record struct Candidate(MeshRenderer Renderer, Shading Shading, float Distance);

    /// <summary>A stationary renderer as sorted: its centre, its own mesh's sphere about it, and its shading.</summary>
    private readonly record struct Member(MeshRenderer Renderer, Vector3 Centre, float Radius, Shading Shading);

    /// <summary>A cell's renderers, and a sphere round everything they may show wherever they turn.</summary>
    private sealed class Cell(Vector3 centre, float radius, Member[] members)
    {
        public Vector3 Centre { get; } = centre;
        public float Radius { get; } = radius;
        public Member[] Members { get; } = members;

        public static Cell Round(List<(Member Member, float Reach)> members)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var (member, reach) in members)
            {
                min = Vector3.Min(min, member.Centre - new Vector3(reach));
                max = Vector3.Max(max, member.Centre + new Vector3(reach));
            }
            var middle = (min + max) / 2;
            var radius = members.Max(m => Vector3.Distance(middle, m.Member.Centre) + m.Reach);
            return new Cell(middle, radius, [.. members.Select(m => m.Member)]);
        }
    }
}
