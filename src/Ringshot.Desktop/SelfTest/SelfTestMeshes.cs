using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.SelfTest;

/// <summary>The self-test's geometry: a low-poly cone (a stand-in tree) and a gridded ground.</summary>
internal static class SelfTestMeshes
{
    /// <summary>An eight-sided cone on the origin, flat-shaded, dark at the base and light at the tip.</summary>
    public static Mesh Cone(float radius = 0.6f, float height = 1.8f, int sides = 8)
    {
        var dark = new Rgba(0.13f, 0.42f, 0.18f);
        var light = new Rgba(0.42f, 0.74f, 0.32f);
        var apex = new Vector3(0, height, 0);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Rgba>();
        for (var i = 0; i < sides; i++)
        {
            var b0 = Rim(radius, i, sides);
            var b1 = Rim(radius, i + 1, sides);
            var side = Vector3.Normalize(Vector3.Cross(apex - b0, b1 - b0));
            vertices.AddRange([b0, apex, b1]);
            normals.AddRange([side, side, side]);
            colors.AddRange([dark, light, dark]);
            vertices.AddRange([Vector3.Zero, b0, b1]);
            normals.AddRange([-Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY]);
            colors.AddRange([dark, dark, dark]);
        }
        var mesh = new Mesh { Name = "self-test cone", Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colors] };
        mesh.SetTriangles([.. Enumerable.Range(0, vertices.Count)], 0);
        return mesh;
    }

    /// <summary>A flat square of <paramref name="cells"/> by <paramref name="cells"/> cells centred on the origin, in two greens.</summary>
    public static Mesh Ground(float size, int cells)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Rgba>();
        var step = size / cells;
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
        {
            vertices.Add(new Vector3(-size / 2 + x * step, 0, -size / 2 + z * step));
            colors.Add((x + z) % 2 == 0 ? new Rgba(0.45f, 0.66f, 0.3f) : new Rgba(0.5f, 0.72f, 0.34f));
        }
        var triangles = new List<int>();
        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++)
        {
            var corner = z * (cells + 1) + x;
            var below = corner + cells + 1;
            triangles.AddRange([corner, below, corner + 1, corner + 1, below, below + 1]);
        }
        var mesh = new Mesh
        {
            Name = "self-test ground",
            Vertices = [.. vertices],
            Normals = [.. Enumerable.Repeat(Vector3.UnitY, vertices.Count)],
            Colors = [.. colors],
        };
        mesh.SetTriangles([.. triangles], 0);
        return mesh;
    }

    /// <summary>Placements of <paramref name="count"/> cones in rows in front of the camera, each a little different in size.</summary>
    public static Matrix4x4[] Field(int count, int perRow)
    {
        var placements = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var column = i % perRow;
            var jitter = Jitter(i);
            var position = new Vector3((column - (perRow - 1) / 2f) * 2f + jitter, 0, -2f - row * 2f + jitter * 0.7f);
            var scale = 0.8f + 0.5f * (jitter + 0.5f);
            placements[i] = Matrix4x4.CreateScale(scale, scale * (1.1f - jitter * 0.3f), scale)
                * Matrix4x4.CreateRotationY(i * 0.7f)
                * Matrix4x4.CreateTranslation(position);
        }
        return placements;
    }

    private static Vector3 Rim(float radius, int step, int sides)
    {
        var angle = MathF.Tau * step / sides;
        return new Vector3(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
    }

    // A fixed, evenly spread value in -0.5..0.5 per cone, so every run draws the same field.
    private static float Jitter(int index) => ((index * 0.6180339887f) % 1f) - 0.5f;
}
