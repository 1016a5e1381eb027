using System.Numerics;
using Ringshot.Engine.Effects;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Repacks a faceted submesh (every corner's normal is its face's normal, as MeshBuilder.FlatShade makes
/// them) for drawing without interpolation, where a triangle takes its colour from its last corner. Corners
/// at one position become one vertex, and each triangle is turned (keeping its winding) so that its last
/// corner is a vertex no other triangle ends on, carrying the face's normal and colour. A faceted tree of
/// 22 triangles drops from 66 vertices to about 24, and vertex work is what a software renderer spends
/// most on for many small meshes.
/// </summary>
public static class FlatMeshPacker
{
    private const float SameDirection = 0.999f;

    /// <summary>The packed submesh, or null when it is not faceted (its shading must be interpolated).</summary>
    public static EngineMesh? Pack(EngineMesh source, int subMesh)
    {
        var triangles = source.GetTriangles(subMesh);
        var sourceColors = source.Colors;
        // A mesh that does not hold together is left to the upload, which says what is wrong with it.
        if (sourceColors.Length != 0 && sourceColors.Length != source.Vertices.Length) return null;
        if (Array.Exists(triangles, i => (uint)i >= (uint)source.Vertices.Length)) return null;
        if (triangles.Length == 0 || !IsFaceted(source, triangles)) return null;
        var atPosition = new Dictionary<Vector3, int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Rgba>();
        var ends = new List<bool>();
        var packed = new int[triangles.Length];
        Span<int> corners = stackalloc int[3];

        int Add(Vector3 position)
        {
            vertices.Add(position);
            normals.Add(Vector3.UnitY);
            colors.Add(Rgba.White);
            ends.Add(false);
            return vertices.Count - 1;
        }

        for (var t = 0; t < triangles.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var position = source.Vertices[triangles[t + k]];
                if (!atPosition.TryGetValue(position, out var index)) atPosition[position] = index = Add(position);
                corners[k] = index;
            }
            var last = 2;
            while (last >= 0 && ends[corners[last]]) last--;
            if (last < 0)
            {
                last = 2;
                corners[2] = Add(vertices[corners[2]]);
            }
            var end = corners[last];
            ends[end] = true;
            normals[end] = source.Normals[triangles[t + last]];
            colors[end] = sourceColors.Length == 0 ? Rgba.White : sourceColors[triangles[t + last]];
            // Turning a triangle's corners round keeps its winding.
            packed[t] = corners[(last + 1) % 3];
            packed[t + 1] = corners[(last + 2) % 3];
            packed[t + 2] = end;
        }

        var mesh = new EngineMesh
        {
            Name = source.Name,
            Vertices = [.. vertices],
            Normals = [.. normals],
            Colors = sourceColors.Length == 0 ? [] : [.. colors],
        };
        mesh.SetTriangles(packed, 0);
        return mesh;
    }

    private static bool IsFaceted(EngineMesh mesh, int[] triangles)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        if (normals.Length != vertices.Length) return false;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            var face = Vector3.Cross(vertices[triangles[t + 1]] - a, vertices[triangles[t + 2]] - a);
            // A triangle without area draws nothing, whatever its normals say.
            if (face.LengthSquared() < 1e-12f) continue;
            face = Vector3.Normalize(face);
            for (var k = 0; k < 3; k++)
                if (Vector3.Dot(normals[triangles[t + k]], face) < SameDirection) return false;
        }
        return true;
    }
}
