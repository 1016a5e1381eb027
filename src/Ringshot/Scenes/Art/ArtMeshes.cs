using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Art;

/// <summary>
/// Shapes the landscape and the cannons are made of, beyond the engine's primitives: turned profiles
/// (barrels, towers), lumpy stones, and a small assembler that merges coloured, placed parts into one mesh.
/// </summary>
internal static class ArtMeshes
{
    /// <summary>One point of a turned profile: height along +Y, radius, and the colour of the band above it.</summary>
    public readonly record struct ProfilePoint(float Y, float R, Rgba Color);

    /// <summary>
    /// A profile turned about the Y axis. The profile runs from the bottom of the outline to its top with the
    /// outside on its right, so a step inwards at one height makes an upward face and a step back down
    /// makes a bore. Each band has its own vertices and colour; triangles face outwards.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<ProfilePoint> profile, int segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Rgba>();
        var indices = new List<int>();
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            var (p0, p1) = (profile[k], profile[k + 1]);
            var slope = new Vector2(p1.Y - p0.Y, -(p1.R - p0.R));
            if (slope.LengthSquared() < 1e-12f) continue;
            slope = Vector2.Normalize(slope);
            int start = vertices.Count;
            for (int s = 0; s < segments; s++)
            {
                float angle = 2 * MathF.PI * s / segments;
                var around = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                var normal = around * slope.X + Vector3.UnitY * slope.Y;
                vertices.Add(around * p0.R + Vector3.UnitY * p0.Y);
                vertices.Add(around * p1.R + Vector3.UnitY * p1.Y);
                normals.Add(normal);
                normals.Add(normal);
                colors.Add(p0.Color);
                colors.Add(p0.Color);
            }
            for (int s = 0; s < segments; s++)
            {
                int a = start + 2 * s, b = a + 1;
                int a2 = start + 2 * ((s + 1) % segments), b2 = a2 + 1;
                AddFacing(vertices, normals, indices, a, b, b2);
                AddFacing(vertices, normals, indices, a, b2, a2);
            }
        }
        var mesh = new Mesh { Name = "lathe", Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colors] };
        mesh.SetTriangles([.. indices], 0);
        return mesh;
    }

    /// <summary>A squat, faceted stone: a coarse sphere with every corner pushed in or out at random, flat-shaded.</summary>
    public static Mesh Stone(Random random, float radius, Rgba color)
    {
        var sphere = MeshBuilder.Sphere(radius, 3, 6);
        var vertices = sphere.Vertices;
        var colors = new Rgba[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            float push = 0.75f + 0.4f * (float)random.NextDouble();
            vertices[i] = new Vector3(vertices[i].X * push, vertices[i].Y * push * 0.62f, vertices[i].Z * push);
            float shade = 0.85f + 0.25f * (float)random.NextDouble();
            colors[i] = new Rgba(color.R * shade, color.G * shade, color.B * shade);
        }
        sphere.Vertices = vertices;
        sphere.Colors = colors;
        return MeshBuilder.FlatShade(sphere);
    }

    /// <summary>
    /// A coarser stand-in for a round or pointed shape, seen from far away: each vertex of the coarse shape is
    /// moved along its ray from the centre onto the fine mesh's surface and takes the fine mesh's colour there,
    /// so the outline and colours follow the fine mesh with the coarse shape's triangles; then flat-shaded.
    /// Both shapes are in the same space and the fine one must surround the centre.
    /// </summary>
    public static Mesh Resampled(Mesh fine, Mesh coarse, Vector3 centre)
    {
        var vertices = new Vector3[coarse.Vertices.Length];
        var colors = new Rgba[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var direction = coarse.Vertices[i] - centre;
            if (direction.LengthSquared() < 1e-12f) throw new ArgumentException("a coarse vertex sits on the centre and has no ray", nameof(coarse));
            (vertices[i], colors[i]) = SurfaceAlong(fine, centre, Vector3.Normalize(direction));
        }
        var reshaped = new Mesh { Name = fine.Name, Vertices = vertices, Normals = coarse.Normals, Colors = colors };
        int subMesh = 0;
        foreach (var triangles in coarse.AllSubMeshes) reshaped.SetTriangles(triangles, subMesh++);
        return MeshBuilder.FlatShade(reshaped);
    }

    /// <summary>
    /// A coarse unit ball for <see cref="Resampled"/>: a pole on top and at the bottom and a ring of corners
    /// at each angle from the top pole (degrees, top to bottom), the first corner of each ring towards +X.
    /// </summary>
    public static Mesh Globe(int segments, params float[] ringAngles)
    {
        var vertices = new List<Vector3> { Vector3.UnitY };
        foreach (float angle in ringAngles)
        {
            float theta = angle * MathF.PI / 180f;
            for (int s = 0; s < segments; s++)
            {
                float around = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Sin(theta) * MathF.Cos(around), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(around)));
            }
        }
        vertices.Add(-Vector3.UnitY);
        int bottom = vertices.Count - 1, rings = ringAngles.Length;
        int At(int ring, int s) => 1 + ring * segments + s % segments;
        var indices = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            indices.AddRange([0, At(0, s + 1), At(0, s)]);
            for (int ring = 0; ring + 1 < rings; ring++)
                indices.AddRange([At(ring + 1, s), At(ring, s), At(ring, s + 1), At(ring + 1, s), At(ring, s + 1), At(ring + 1, s + 1)]);
            indices.AddRange([bottom, At(rings - 1, s), At(rings - 1, s + 1)]);
        }
        var mesh = new Mesh { Name = "globe", Vertices = [.. vertices], Normals = [.. vertices] };
        mesh.SetTriangles([.. indices], 0);
        return mesh;
    }

    /// <summary>A copy of the mesh that keeps only its first triangles (a cone without its base cap, say).</summary>
    public static Mesh FirstTriangles(Mesh mesh, int count)
    {
        var copy = mesh.Clone();
        copy.SetTriangles(mesh.GetTriangles(0)[..(3 * count)], 0);
        return copy;
    }

    /// <summary>A copy of the mesh without the triangles that lie wholly below the height, such as what is buried.</summary>
    public static Mesh Above(Mesh mesh, float height)
    {
        var copy = mesh.Clone();
        var v = mesh.Vertices;
        var kept = new List<int>();
        var triangles = mesh.GetTriangles(0);
        for (int t = 0; t < triangles.Length; t += 3)
            if (MathF.Max(v[triangles[t]].Y, MathF.Max(v[triangles[t + 1]].Y, v[triangles[t + 2]].Y)) > height)
                kept.AddRange([triangles[t], triangles[t + 1], triangles[t + 2]]);
        copy.SetTriangles([.. kept], 0);
        return copy;
    }

    /// <summary>A copy of the mesh whose colours darken towards its bottom and lighten towards its top.</summary>
    public static Mesh ShadeByHeight(Mesh mesh, Rgba bottom, Rgba top)
    {
        var (min, max) = mesh.Bounds;
        float span = MathF.Max(max.Y - min.Y, 1e-4f);
        var copy = mesh.Clone();
        copy.Colors = copy.Vertices.Select(v => Rgba.Lerp(bottom, top, (v.Y - min.Y) / span)).ToArray();
        return copy;
    }

    /// <summary>A box of the given width and height whose length runs from one point to the other.</summary>
    public static (Mesh Mesh, Matrix4x4 Transform) Beam(Vector3 from, Vector3 to, float width, float height, Rgba color)
    {
        var along = to - from;
        var z = Vector3.Normalize(along);
        var x = MathF.Abs(z.Y) > 0.99f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, z));
        var y = Vector3.Cross(z, x);
        var middle = (from + to) / 2;
        var frame = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, middle.X, middle.Y, middle.Z, 1);
        return (MeshBuilder.Box(new Vector3(width, height, along.Length()), color), frame);
    }

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Scaled(float x, float y, float z) => Matrix4x4.CreateScale(x, y, z);

    public static Matrix4x4 TurnedX(float degrees) => Matrix4x4.CreateRotationX(degrees * MathF.PI / 180f);

    public static Matrix4x4 TurnedY(float degrees) => Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f);

    public static Matrix4x4 TurnedZ(float degrees) => Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f);

    /// <summary>Parts gathered for one combined mesh, each with its placement.</summary>
    public sealed class Assembly
    {
        private readonly List<(Mesh Mesh, Matrix4x4 Transform)> parts = [];

        public Assembly Add(Mesh mesh, Matrix4x4 transform)
        {
            parts.Add((mesh, transform));
            return this;
        }

        public Assembly Add(Mesh mesh) => Add(mesh, Matrix4x4.Identity);

        public Assembly Add((Mesh Mesh, Matrix4x4 Transform) part) => Add(part.Mesh, part.Transform);

        /// <summary>Adds every part of another assembly, each placed once more by the transform.</summary>
        public Assembly Add(Assembly other, Matrix4x4 transform)
        {
            foreach (var (mesh, placement) in other.parts) parts.Add((mesh, placement * transform));
            return this;
        }

        public Mesh Build(string name)
        {
            var mesh = MeshBuilder.Combine([.. parts]);
            mesh.Name = name;
            return mesh;
        }
    }

    /// <summary>The farthest point where the ray from the origin meets the mesh, and the mesh's colour there.</summary>
    private static (Vector3 Point, Rgba Color) SurfaceAlong(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        float best = -1f;
        Rgba color = Rgba.White;
        var v = mesh.Vertices;
        foreach (var triangles in mesh.AllSubMeshes)
        {
            for (int t = 0; t < triangles.Length; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                if (!RayHits(origin, direction, v[a], v[b], v[c], out float distance, out float u, out float w) || distance <= best) continue;
                best = distance;
                color = mesh.Colors.Length == 0 ? Rgba.White
                    : Blend(mesh.Colors[a], 1f - u - w, mesh.Colors[b], u, mesh.Colors[c], w);
            }
        }
        if (best < 0f) throw new ArgumentException($"a ray from {origin} along {direction} misses mesh '{mesh.Name}': it does not surround the centre", nameof(mesh));
        return (origin + direction * best, color);
    }

    /// <summary>Where a ray crosses a triangle (either face), as its distance and the barycentric weights of the second and third corners.</summary>
    private static bool RayHits(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance, out float u, out float w)
    {
        const float Slack = 1e-5f;
        distance = u = w = 0f;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        float determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-12f) return false;
        var s = origin - a;
        u = Vector3.Dot(s, p) / determinant;
        if (u < -Slack || u > 1f + Slack) return false;
        var q = Vector3.Cross(s, edge1);
        w = Vector3.Dot(direction, q) / determinant;
        if (w < -Slack || u + w > 1f + Slack) return false;
        distance = Vector3.Dot(edge2, q) / determinant;
        return distance > 0f;
    }

    private static Rgba Blend(Rgba a, float wa, Rgba b, float wb, Rgba c, float wc) =>
        new(a.R * wa + b.R * wb + c.R * wc, a.G * wa + b.G * wb + c.G * wc, a.B * wa + b.B * wb + c.B * wc, a.A * wa + b.A * wb + c.A * wc);

    private static void AddFacing(List<Vector3> vertices, List<Vector3> normals, List<int> indices, int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.LengthSquared() < 1e-14f) return;
        bool outwards = Vector3.Dot(face, normals[a] + normals[b] + normals[c]) >= 0;
        indices.AddRange(outwards ? [a, b, c] : [a, c, b]);
    }
}
