using Raylib_cs;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Engine meshes on the GPU: each one is uploaded the first time it is drawn and again whenever its
/// <see cref="EngineMesh.Version"/> changes; every submesh becomes one raylib mesh, or several when it
/// has more vertices than raylib's 16-bit indices reach; faceted submeshes are packed for flat shading
/// first. A mesh that cannot be uploaded is reported once and then drawn as nothing.
/// </summary>
public sealed class MeshCache(Action<string> report) : IDisposable
{
    private readonly Dictionary<EngineMesh, (int Version, GpuMesh[] Parts)> entries = [];

    public int Count => entries.Count;

    public IReadOnlyList<GpuMesh> Get(EngineMesh mesh)
    {
        if (entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Parts;
            Unload(entry.Parts);
        }
        var parts = Upload(mesh);
        entries[mesh] = (mesh.Version, parts);
        return parts;
    }

    /// <summary>Unloads every mesh not in <paramref name="keep"/>; the renderer calls it when a new scene starts.</summary>
    public void KeepOnly(IReadOnlySet<EngineMesh> keep)
    {
        foreach (var mesh in entries.Keys.Where(m => !keep.Contains(m)).ToList())
        {
            Unload(entries[mesh].Parts);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var (_, parts) in entries.Values) Unload(parts);
        entries.Clear();
    }

    private GpuMesh[] Upload(EngineMesh mesh)
    {
        var parts = new List<GpuMesh>();
        try
        {
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var triangles = mesh.GetTriangles(subMesh).Length / 3;
                if (triangles == 0) continue;
                var packed = FlatMeshPacker.Pack(mesh, subMesh);
                var (source, index, flat) = packed is null ? (mesh, subMesh, false) : (packed, 0, true);
                if (source.Vertices.Length <= MeshUpload.MaxVertices)
                {
                    parts.Add(new GpuMesh(MeshUpload.Upload(source, index), triangles, flat));
                    continue;
                }
                foreach (var piece in MeshChunker.Split(source, index, MeshUpload.MaxVertices))
                    parts.Add(new GpuMesh(MeshUpload.Upload(piece), piece.TriangleCount, flat));
            }
        }
        catch (ArgumentException e)
        {
            report($"mesh \"{mesh.Name}\" is not drawn: {e.Message}");
            Unload([.. parts]);
            return [];
        }
        return [.. parts];
    }

    private static void Unload(GpuMesh[] parts)
    {
        // Closing the window already freed every buffer with the GL context.
        if (!Raylib.IsWindowReady()) return;
        foreach (var part in parts) Raylib.UnloadMesh(part.Mesh);
    }
}
