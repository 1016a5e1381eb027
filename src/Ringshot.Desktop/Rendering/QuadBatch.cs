using System.Numerics;
using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Camera-facing textured quads drawn in one call: their corners and colours are written into a mesh
/// kept on the GPU and sent over in two buffer updates, where raylib's immediate mode would take a dozen
/// calls into the native library for every quad. The corners' texture coordinates and the indices never
/// change and are sent once. Holds up to <see cref="MaxQuads"/> quads (16-bit indices); the caller keeps to that.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    public const int MaxQuads = (ushort.MaxValue + 1) / 4;
    private const int PositionBuffer = 0;
    private const int ColorBuffer = 3;

    private Mesh mesh;
    private int capacity;
    private Material material = Raylib.LoadMaterialDefault();
    private bool disposed;

    public QuadBatch(Texture2D texture) => material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    /// <summary>A quad: its centre, half its side, its colour.</summary>
    public readonly record struct Quad(Vector3 Centre, float Half, Color Color);

    /// <summary>Draws the quads in their order, facing the camera whose right and up are given; a 3D pass must be active.</summary>
    public void Draw(ReadOnlySpan<Quad> quads, Vector3 right, Vector3 up)
    {
        if (quads.Length > MaxQuads) throw new ArgumentException($"a batch holds at most {MaxQuads} quads, not {quads.Length}", nameof(quads));
        var count = quads.Length;
        if (count == 0) return;
        if (count > capacity) Grow(count);
        var corners = mesh.VerticesAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        for (var i = 0; i < count; i++)
        {
            var quad = quads[i];
            var r = right * quad.Half;
            var u = up * quad.Half;
            var at = i * 4;
            corners[at] = quad.Centre - r - u;
            corners[at + 1] = quad.Centre + r - u;
            corners[at + 2] = quad.Centre + r + u;
            corners[at + 3] = quad.Centre - r + u;
            colors[at] = colors[at + 1] = colors[at + 2] = colors[at + 3] = quad.Color;
        }
        Raylib.UpdateMeshBuffer(mesh, PositionBuffer, mesh.Vertices, count * 4 * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, ColorBuffer, mesh.Colors, count * 4 * sizeof(Color), 0);
        var drawn = mesh;
        drawn.TriangleCount = count * 2;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!Raylib.IsWindowReady()) return;
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        // The texture belongs to the caller: the material must not unload it with itself.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(material);
    }

    // Room for at least the given number of quads, doubling, so a growing effect settles after a few frames.
    private void Grow(int needed)
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        capacity = Math.Min(MaxQuads, Math.Max(needed, Math.Max(256, capacity * 2)));
        mesh = new Mesh(capacity * 4, capacity * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var uv = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (var q = 0; q < capacity; q++)
        {
            var corner = q * 4;
            uv[corner] = new Vector2(0, 1);
            uv[corner + 1] = new Vector2(1, 1);
            uv[corner + 2] = new Vector2(1, 0);
            uv[corner + 3] = new Vector2(0, 0);
            var at = q * 6;
            indices[at] = (ushort)corner;
            indices[at + 1] = (ushort)(corner + 1);
            indices[at + 2] = (ushort)(corner + 2);
            indices[at + 3] = (ushort)corner;
            indices[at + 4] = (ushort)(corner + 2);
            indices[at + 5] = (ushort)(corner + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
    }
}
