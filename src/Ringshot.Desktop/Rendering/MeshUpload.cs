using System.Numerics;
using Raylib_cs;
using Rgba = Ringshot.Engine.Effects.Rgba;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Copies one submesh of an engine mesh into a raylib mesh on the GPU: positions, normals and
/// vertex colours (white when the mesh has none). raylib indexes with 16 bits, so a mesh may have at
/// most 65,536 vertices. Only the GPU holds the result's vertices (the indices stay in memory too); free it with Raylib.UnloadMesh.
/// </summary>
public static unsafe class MeshUpload
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public static Mesh Upload(EngineMesh source, int subMesh = 0)
    {
        var vertices = source.Vertices;
        var normals = source.Normals;
        var colors = source.Colors;
        var triangles = source.GetTriangles(subMesh);
        if (vertices.Length > MaxVertices) throw new ArgumentException($"mesh \"{source.Name}\" has {vertices.Length} vertices, more than {MaxVertices}", nameof(source));
        if (normals.Length != vertices.Length) throw new ArgumentException($"mesh \"{source.Name}\" needs one normal per vertex", nameof(source));
        if (colors.Length != 0 && colors.Length != vertices.Length) throw new ArgumentException($"mesh \"{source.Name}\" needs one colour per vertex or none", nameof(source));
        var outside = Array.FindIndex(triangles, index => (uint)index >= (uint)vertices.Length);
        if (outside >= 0) throw new ArgumentException($"mesh \"{source.Name}\" has a triangle index {triangles[outside]} outside its {vertices.Length} vertices", nameof(source));

        var mesh = new Mesh(vertices.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positionData = mesh.VerticesAs<Vector3>();
        var normalData = mesh.NormalsAs<Vector3>();
        var colorData = mesh.ColorsAs<Color>();
        var indexData = mesh.IndicesAs<ushort>();
        for (var i = 0; i < vertices.Length; i++)
        {
            positionData[i] = vertices[i];
            normalData[i] = normals[i];
            colorData[i] = colors.Length == 0 ? Color.White : ToColor(colors[i]);
        }
        for (var i = 0; i < triangles.Length; i++) indexData[i] = (ushort)triangles[i];
        Raylib.UploadMesh(ref mesh, false);
        // Drawing reads only the GPU's copy, and the engine keeps its own: the CPU arrays would be a third.
        // The indices stay, as raylib draws a mesh indexed only while it has them.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }

    public static Color ToColor(Rgba c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
