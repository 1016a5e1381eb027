using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringshot.Desktop.Native;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Draws a scene's 3D world from a camera: the visible mesh renderers that the camera can see (each
/// object's bounding sphere against the frustum, stationary scenery a cell at a time first, see
/// <see cref="CullingCells"/>) and that the fog does not hide (<see cref="FogReach"/>), each in the detail
/// its distance calls for (<see cref="DetailLevel"/>); opaque ones first, roughly front to back and the
/// sky last, with repeated meshes (as drawn) of one colour drawn instanced; then see-through ones
/// back to front with blending and without depth writes; then trails and particles. Light and fog come
/// from the scene's environment. The opaque draws go to the driver in slices of about
/// <see cref="FlushTriangles"/> triangles (<see cref="GpuFlush"/>), so that a software renderer fills the
/// pixels of one slice while the next is being transformed.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    // Each hand-over wakes every raster thread of the driver (about 0.2 ms here): a few large slices, not many small.
    private const long FlushTriangles = 12000;

    // About two seconds of frames.
    private const int ForgetAfterFrames = 120;

    private readonly LitMaterial[] materials =
    [
        new(instanced: false, flat: false), new(instanced: true, flat: false),
        new(instanced: false, flat: true), new(instanced: true, flat: true),
    ];
    private readonly ParticlePainter particles = new();
    private readonly Dictionary<GroupKey, MeshGroup> groups = [];
    private readonly List<MeshGroup> opaque = [];
    private readonly List<Placed> transparent = [];
    private readonly CullingCells cells = new();
    private readonly List<CullingCells.Candidate> candidates = [];
    private readonly List<GroupKey> unused = [];
    // The sky goes last: the depth test then spares every pixel the land already covers.
    private static readonly Comparison<MeshGroup> NearestFirstSkyLast = (a, b) =>
        (a.Shading == Shading.Sky).CompareTo(b.Shading == Shading.Sky) is var sky and not 0 ? sky : a.Nearest.CompareTo(b.Nearest);
    private static readonly Comparison<Placed> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private Matrix4x4[] instanceBuffer = new Matrix4x4[256];
    private readonly MeshGroup?[] recentGroups = new MeshGroup?[64];
    private long frame;
    private bool disposed;

    public WorldRenderer() => IsLit = materials.All(m => m.IsLit);

    /// <summary>False when the lit shaders did not compile: meshes then draw unlit with raylib's own shader, one at a time.</summary>
    public bool IsLit { get; }

    /// <summary>True when the last <see cref="Gather"/> found a sky dome of the scene's own, which covers the whole view.</summary>
    public bool HasOwnSky { get; private set; }

    /// <summary>Sorts out what the camera sees this frame, before anything is drawn.</summary>
    public void Gather(Scene scene, ViewCamera camera, RenderStats stats)
    {
        frame++;
        foreach (var group in opaque) group.Clear();
        opaque.Clear();
        transparent.Clear();
        Array.Clear(recentGroups);
        HasOwnSky = false;
        stats.AddCulled(cells.Collect(scene, camera, candidates));
        for (int i = 0; i < candidates.Count; i++) Consider(candidates[i], stats);
        // Groups of meshes no longer drawn are forgotten after a while, so a scene's meshes do not outlive it
        // here, while a group that drops out of view for a moment is not made anew when it comes back.
        if (groups.Count > opaque.Count)
        {
            unused.Clear();
            foreach (var (key, group) in groups)
                if (frame - group.LastFrame > ForgetAfterFrames) unused.Add(key);
            foreach (var key in unused) groups.Remove(key);
        }
        foreach (var group in opaque) group.SortNearestFirst();
        opaque.Sort(NearestFirstSkyLast);
        transparent.Sort(FarthestFirst);
    }

    /// <summary>Draws what <see cref="Gather"/> found, then the scene's trails and particles; a 3D pass with the camera must be active (see <see cref="WorldPass"/>).</summary>
    public void Draw(Scene scene, ViewCamera camera, MeshCache meshes, double sceneTime, RenderStats stats)
    {
        foreach (var material in materials) material.SetEnvironment(scene.Environment, camera.Position);
        DrawOpaque(meshes, stats);
        DrawTransparent(meshes, stats);
        RibbonPainter.Draw(scene, camera, sceneTime, stats);
        particles.Draw(scene, camera, stats);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var material in materials) material.Dispose();
        particles.Dispose();
    }

    private void Consider(in CullingCells.Candidate candidate, RenderStats stats)
    {
        var renderer = candidate.Renderer;
        if (candidate.Shading == Shading.Sky) HasOwnSky = true;
        if (DetailLevel.MeshAt(renderer, candidate.Distance) is not { } drawn)
        {
            stats.AddCulled();
            return;
        }
        var world = renderer.Owner.WorldMatrix;
        if (renderer.IsTransparent)
        {
            transparent.Add(new Placed(drawn, renderer.Color, candidate.Shading, world, candidate.Distance));
            return;
        }
        GroupOf(new GroupKey(drawn, renderer.Color, candidate.Shading)).Add(world, candidate.Distance);
    }

    // The groups of this frame are kept by their mesh in a small table that is tried before the dictionary:
    // a scene has a few dozen meshes, and each is asked for hundreds of times a frame.
    private MeshGroup GroupOf(GroupKey key)
    {
        ref var recent = ref recentGroups[RuntimeHelpers.GetHashCode(key.Mesh) & (recentGroups.Length - 1)];
        if (recent is { } known && known.Key.Equals(key)) return known;
        if (!groups.TryGetValue(key, out var group)) groups[key] = group = new MeshGroup(key);
        if (group.Count == 0)
        {
            opaque.Add(group);
            group.LastFrame = frame;
        }
        return recent = group;
    }

    private void DrawOpaque(MeshCache meshes, RenderStats stats)
    {
        // Opaque pixels replace what is behind them: blending would only cost fill time.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var flushedAt = stats.Triangles;
        foreach (var group in opaque)
        {
            var parts = meshes.Get(group.Mesh);
            if (parts.Count == 0) continue;
            if (group.Count > 1 && IsLit) DrawInstanced(group, parts, stats);
            else for (int i = 0; i < group.Count; i++) DrawSingle(group.Worlds[i], group.Color, group.Shading, parts, stats);
            if (stats.Triangles - flushedAt < FlushTriangles) continue;
            GpuFlush.Now();
            flushedAt = stats.Triangles;
        }
        if (stats.Triangles > flushedAt) GpuFlush.Now();
        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent(MeshCache meshes, RenderStats stats)
    {
        if (transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        foreach (var item in transparent) DrawSingle(item.World, item.Color, item.Shading, meshes.Get(item.Mesh), stats);
        Rlgl.EnableDepthMask();
    }

    private void DrawSingle(Matrix4x4 world, Rgba color, Shading shading, IReadOnlyList<GpuMesh> parts, RenderStats stats)
    {
        var transform = MatrixConvert.ToRaylib(world);
        // Indexed loops: a foreach over the list's interface would box an enumerator every draw.
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var material = MaterialFor(part, instanced: false);
            material.Prepare(color, shading);
            Raylib.DrawMesh(part.Mesh, material.Material, transform);
            stats.AddDraw(part.Triangles);
        }
    }

    private void DrawInstanced(MeshGroup group, IReadOnlyList<GpuMesh> parts, RenderStats stats)
    {
        var count = group.Count;
        if (instanceBuffer.Length < count) instanceBuffer = new Matrix4x4[Math.Max(count, instanceBuffer.Length * 2)];
        for (var i = 0; i < count; i++) instanceBuffer[i] = MatrixConvert.ToRaylib(group.Worlds[i]);
        for (int p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var material = MaterialFor(part, instanced: true);
            material.Prepare(group.Color, group.Shading);
            Raylib.DrawMeshInstanced(part.Mesh, material.Material, instanceBuffer, count);
            stats.AddDraw((long)part.Triangles * count);
        }
    }

    private LitMaterial MaterialFor(GpuMesh part, bool instanced) => materials[(part.Flat ? 2 : 0) + (instanced ? 1 : 0)];

    /// <summary>A see-through mesh renderer to draw this frame, with its world matrix and distance from the camera.</summary>
    private readonly record struct Placed(EngineMesh Mesh, Rgba Color, Shading Shading, Matrix4x4 World, float Distance);

    /// <summary>What opaque renderers must share to be drawn together: the mesh as drawn, the colour and the shading.</summary>
    private readonly struct GroupKey(EngineMesh mesh, Rgba color, Shading shading) : IEquatable<GroupKey>
    {
        public EngineMesh Mesh { get; } = mesh;
        public Rgba Color { get; } = color;
        public Shading Shading { get; } = shading;

        // Compared field by field: a key must never box its parts on the way, as a tuple's comparer may.
        public bool Equals(GroupKey other) =>
            ReferenceEquals(Mesh, other.Mesh) && (int)Shading == (int)other.Shading && Color.Equals(other.Color);

        public override bool Equals(object? obj) => obj is GroupKey other && Equals(other);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), (int)Shading, Color.GetHashCode());
    }

    /// <summary>The opaque renderers of one mesh in one colour: drawn together, instanced when there are several.</summary>
    private sealed class MeshGroup(GroupKey key)
    {
        public GroupKey Key { get; } = key;
        public EngineMesh Mesh => Key.Mesh;
        public Rgba Color => Key.Color;
        public Shading Shading => Key.Shading;
        private readonly List<float> distances = [];
        private readonly List<Matrix4x4> worlds = [];

        public int Count => worlds.Count;
        public IReadOnlyList<Matrix4x4> Worlds => worlds;

        /// <summary>The last frame of <see cref="Gather"/> that drew the group.</summary>
        public long LastFrame { get; set; }
        public float Nearest => distances[0];

        public void Add(Matrix4x4 world, float distance)
        {
            worlds.Add(world);
            distances.Add(distance);
        }

        public void Clear()
        {
            worlds.Clear();
            distances.Clear();
        }

        public void SortNearestFirst() => CollectionsMarshal.AsSpan(distances).Sort(CollectionsMarshal.AsSpan(worlds));
    }
}
