using System.Numerics;

namespace Ringshot.Engine.Effects;

/// <summary>
/// Low-poly primitive meshes that drawing and collision share. Every mesh comes with outward unit normals,
/// front faces wound counter-clockwise seen from outside, one submesh, and per-vertex colours only when a
/// colour is given (no colours draws white). Shapes are centred at the origin of their own space unless
/// a builder says otherwise.
/// </summary>
public static class MeshBuilder
{
    /// <summary>A sphere of latitude rings (pole to pole) and longitude segments, smooth-shaded.</summary>
    public static Mesh Sphere(float radius, int rings = 8, int segments = 12, Rgba? color = null)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var g = new Geometry();
        int top = g.Add(new Vector3(0, radius, 0), Vector3.UnitY);
        for (int ring = 1; ring < rings; ring++)
        {
            float theta = MathF.PI * ring / rings;
            for (int s = 0; s < segments; s++)
            {
                var n = Around(s, segments) * MathF.Sin(theta) + new Vector3(0, MathF.Cos(theta), 0);
                g.Add(n * radius, n);
            }
        }
        int bottom = g.Add(new Vector3(0, -radius, 0), -Vector3.UnitY);
        int At(int ring, int s) => 1 + (ring - 1) * segments + s % segments;
        for (int s = 0; s < segments; s++)
        {
            g.Triangle(top, At(1, s + 1), At(1, s));
            for (int ring = 1; ring < rings - 1; ring++)
                g.Quad(At(ring + 1, s), At(ring, s), At(ring, s + 1), At(ring + 1, s + 1));
            g.Triangle(bottom, At(rings - 1, s), At(rings - 1, s + 1));
        }
        return g.ToMesh("sphere", color);
    }

    /// <summary>A ring in the XY plane with its axis along Z: the tube circles the origin at the major radius.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int majorSegments = 24, int minorSegments = 8, Rgba? color = null)
    {
        RequirePositive(minorRadius, nameof(minorRadius));
        if (!(majorRadius > minorRadius)) throw new ArgumentOutOfRangeException(nameof(majorRadius), majorRadius, "a torus needs a major radius larger than its tube so that it has an opening");
        ArgumentOutOfRangeException.ThrowIfLessThan(majorSegments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(minorSegments, 3);
        var g = new Geometry();
        for (int i = 0; i < majorSegments; i++)
        {
            float u = 2 * MathF.PI * i / majorSegments;
            var outward = new Vector3(MathF.Cos(u), MathF.Sin(u), 0);
            for (int j = 0; j < minorSegments; j++)
            {
                float v = 2 * MathF.PI * j / minorSegments;
                var n = outward * MathF.Cos(v) + Vector3.UnitZ * MathF.Sin(v);
                g.Add(outward * majorRadius + n * minorRadius, n);
            }
        }
        int At(int i, int j) => i % majorSegments * minorSegments + j % minorSegments;
        for (int i = 0; i < majorSegments; i++)
            for (int j = 0; j < minorSegments; j++)
                g.Quad(At(i, j), At(i + 1, j), At(i + 1, j + 1), At(i, j + 1));
        return g.ToMesh("torus", color);
    }

    /// <summary>A flat disc in the XY plane facing +Z, with a second face towards -Z when double-sided.</summary>
    public static Mesh Disc(float radius, int segments = 24, Rgba? color = null, bool doubleSided = true)
    {
        RequirePositive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var g = new Geometry();
        AddFan(g, Vector3.Zero, Vector3.UnitZ, segments, s => radius * new Vector3(MathF.Cos(Angle(s, segments)), MathF.Sin(Angle(s, segments)), 0));
        if (doubleSided)
            AddFan(g, Vector3.Zero, -Vector3.UnitZ, segments, s => radius * new Vector3(MathF.Cos(Angle(s, segments)), -MathF.Sin(Angle(s, segments)), 0));
        return g.ToMesh("disc", color);
    }

    /// <summary>A flat-shaded box: four vertices of its own per face, so each face has one normal.</summary>
    public static Mesh Box(Vector3 size, Rgba? color = null)
    {
        RequirePositive(size.X, nameof(size));
        RequirePositive(size.Y, nameof(size));
        RequirePositive(size.Z, nameof(size));
        var half = size / 2;
        var g = new Geometry();
        foreach (var (n, u) in BoxFaces)
        {
            var v = Vector3.Cross(n, u);
            int first = g.Add((n - u - v) * half, n);
            g.Add((n + u - v) * half, n);
            g.Add((n + u + v) * half, n);
            g.Add((n - u + v) * half, n);
            g.Quad(first, first + 1, first + 2, first + 3);
        }
        return g.ToMesh("box", color);
    }

    /// <summary>A cylinder standing on the origin along +Y up to the height; smooth sides, flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 10, bool caps = true, Rgba? color = null)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var g = new Geometry();
        var up = new Vector3(0, height, 0);
        for (int s = 0; s < segments; s++)
        {
            var n = Around(s, segments);
            g.Add(n * radius, n);
            g.Add(n * radius + up, n);
        }
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            g.Quad(2 * s, 2 * s + 1, 2 * next + 1, 2 * next);
        }
        if (caps)
        {
            AddFan(g, Vector3.Zero, -Vector3.UnitY, segments, s => Around(s, segments) * radius);
            AddFan(g, up, Vector3.UnitY, segments, s => Around((segments - s) % segments, segments) * radius + up);
        }
        return g.ToMesh("cylinder", color);
    }

    /// <summary>A cone with its base circle on the origin and its apex at the height along +Y, with a base cap.</summary>
    public static Mesh Cone(float radius, float height, int segments = 10, Rgba? color = null)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var g = new Geometry();
        var apex = new Vector3(0, height, 0);
        // The side leans in: its normal tilts up by the ratio of radius to height. The apex gets one vertex
        // per face so each face's normal there points midway between its edges.
        Vector3 SideNormal(float angle) => Vector3.Normalize(new Vector3(height * MathF.Cos(angle), radius, height * MathF.Sin(angle)));
        for (int s = 0; s < segments; s++)
        {
            var n = SideNormal(Angle(s, segments));
            g.Add(Around(s, segments) * radius, n);
            g.Add(apex, SideNormal(Angle(s, segments) + MathF.PI / segments));
        }
        for (int s = 0; s < segments; s++)
            g.Triangle(2 * s, 2 * s + 1, 2 * ((s + 1) % segments));
        AddFan(g, Vector3.Zero, -Vector3.UnitY, segments, s => Around(s, segments) * radius);
        return g.ToMesh("cone", color);
    }

    /// <summary>A rectangle in the XZ plane facing +Y, width along X and depth along Z.</summary>
    public static Mesh Plane(float width, float depth, Rgba? color = null)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(depth, nameof(depth));
        float x = width / 2, z = depth / 2;
        var g = new Geometry();
        g.Add(new Vector3(-x, 0, -z), Vector3.UnitY);
        g.Add(new Vector3(-x, 0, z), Vector3.UnitY);
        g.Add(new Vector3(x, 0, z), Vector3.UnitY);
        g.Add(new Vector3(x, 0, -z), Vector3.UnitY);
        g.Quad(0, 1, 2, 3);
        return g.ToMesh("plane", color);
    }

    /// <summary>
    /// A height-field grid of cells centred at the origin in XZ. Heights come from the function of local
    /// (x, z); normals from its slope by central differences one cell wide; colours from colorAt(x, y, z).
    /// </summary>
    public static Mesh Terrain(int cellsX, int cellsZ, float cellSize, Func<float, float, float> height, Func<float, float, float, Rgba>? colorAt = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(cellsZ, 1);
        RequirePositive(cellSize, nameof(cellSize));
        ArgumentNullException.ThrowIfNull(height);
        float x0 = -cellsX * cellSize / 2, z0 = -cellsZ * cellSize / 2;
        var g = new Geometry();
        var colors = new List<Rgba>();
        for (int k = 0; k <= cellsZ; k++)
        {
            for (int i = 0; i <= cellsX; i++)
            {
                float x = x0 + i * cellSize, z = z0 + k * cellSize;
                float y = height(x, z);
                if (!float.IsFinite(y)) throw new ArgumentException($"the terrain height at ({x}, {z}) is {y}, not a number", nameof(height));
                float slopeX = (height(x + cellSize, z) - height(x - cellSize, z)) / (2 * cellSize);
                float slopeZ = (height(x, z + cellSize) - height(x, z - cellSize)) / (2 * cellSize);
                g.Add(new Vector3(x, y, z), Vector3.Normalize(new Vector3(-slopeX, 1, -slopeZ)));
                if (colorAt != null) colors.Add(colorAt(x, y, z));
            }
        }
        int row = cellsX + 1;
        for (int k = 0; k < cellsZ; k++)
            for (int i = 0; i < cellsX; i++)
                g.Quad(k * row + i, (k + 1) * row + i, (k + 1) * row + i + 1, k * row + i + 1);
        var mesh = g.ToMesh("terrain", null);
        mesh.Colors = [.. colors];
        return mesh;
    }

    /// <summary>
    /// Merges transformed parts into one mesh with a single submesh, so that a composite shape is one draw.
    /// Normals go through the inverse transpose (right under non-uniform scale) and are renormalised; a
    /// mirroring transform has its triangles rewound so front faces stay outside. When any part has colours,
    /// parts without get white.
    /// </summary>
    public static Mesh Combine(params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        int vertexCount = 0, indexCount = 0;
        bool anyColors = false;
        foreach (var (mesh, _) in parts)
        {
            if (mesh.Normals.Length != mesh.Vertices.Length) throw new ArgumentException($"mesh '{mesh.Name}' has {mesh.Normals.Length} normals for {mesh.Vertices.Length} vertices", nameof(parts));
            if (mesh.Colors.Length != 0 && mesh.Colors.Length != mesh.Vertices.Length) throw new ArgumentException($"mesh '{mesh.Name}' has {mesh.Colors.Length} colours for {mesh.Vertices.Length} vertices", nameof(parts));
            vertexCount += mesh.Vertices.Length;
            foreach (var triangles in mesh.AllSubMeshes) indexCount += triangles.Length;
            anyColors |= mesh.Colors.Length != 0;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = anyColors ? new Rgba[vertexCount] : [];
        var indices = new int[indexCount];
        int vertexAt = 0, indexAt = 0;
        foreach (var (mesh, transform) in parts)
        {
            if (!Matrix4x4.Invert(transform, out var inverse)) throw new ArgumentException($"the transform of mesh '{mesh.Name}' squashes it flat", nameof(parts));
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices[vertexAt + i] = Vector3.Transform(mesh.Vertices[i], transform);
                normals[vertexAt + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                if (anyColors) colors[vertexAt + i] = mesh.Colors.Length == 0 ? Rgba.White : mesh.Colors[i];
            }
            bool mirrored = transform.GetDeterminant() < 0;
            foreach (var triangles in mesh.AllSubMeshes)
            {
                for (int t = 0; t < triangles.Length; t += 3)
                {
                    indices[indexAt++] = vertexAt + triangles[t];
                    indices[indexAt++] = vertexAt + triangles[mirrored ? t + 2 : t + 1];
                    indices[indexAt++] = vertexAt + triangles[mirrored ? t + 1 : t + 2];
                }
            }
            vertexAt += mesh.Vertices.Length;
        }
        var combined = new Mesh { Name = "combined", Vertices = vertices, Normals = normals, Colors = colors };
        combined.SetTriangles(indices, 0);
        return combined;
    }

    /// <summary>A copy of the mesh with every vertex in one colour.</summary>
    public static Mesh Recolor(Mesh mesh, Rgba color)
    {
        var copy = mesh.Clone();
        copy.Colors = Filled(color, copy.Vertices.Length);
        return copy;
    }

    /// <summary>
    /// A copy with its own three vertices per triangle, each carrying the face's normal: the faceted
    /// low-poly look. Submeshes and colours are kept. A triangle without area gets an upward normal.
    /// </summary>
    public static Mesh FlatShade(Mesh mesh)
    {
        int count = 0;
        foreach (var triangles in mesh.AllSubMeshes) count += triangles.Length;
        var source = mesh.Vertices;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var colors = mesh.Colors.Length == 0 ? [] : new Rgba[count];
        var result = new Mesh { Name = mesh.Name };
        int at = 0, subMesh = 0;
        foreach (var triangles in mesh.AllSubMeshes)
        {
            var indices = new int[triangles.Length];
            for (int t = 0; t < triangles.Length; t += 3)
            {
                var face = Vector3.Cross(source[triangles[t + 1]] - source[triangles[t]], source[triangles[t + 2]] - source[triangles[t]]);
                var n = face.LengthSquared() > 0 ? Vector3.Normalize(face) : Vector3.UnitY;
                for (int corner = 0; corner < 3; corner++)
                {
                    vertices[at] = source[triangles[t + corner]];
                    normals[at] = n;
                    if (colors.Length != 0) colors[at] = mesh.Colors[triangles[t + corner]];
                    indices[t + corner] = at++;
                }
            }
            result.SetTriangles(indices, subMesh++);
        }
        result.Vertices = vertices;
        result.Normals = normals;
        result.Colors = colors;
        return result;
    }

    // Each face of a box as (outward normal, first edge direction); the second edge is normal x first, so
    // corners taken -u-v, +u-v, +u+v, -u+v run counter-clockwise seen from outside.
    private static readonly (Vector3 Normal, Vector3 U)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX),
    ];

    private static float Angle(int step, int steps) => 2 * MathF.PI * step / steps;

    /// <summary>The unit direction in the XZ plane at step of steps round the Y axis, from +X towards +Z.</summary>
    private static Vector3 Around(int step, int steps) => new(MathF.Cos(Angle(step, steps)), 0, MathF.Sin(Angle(step, steps)));

    /// <summary>A flat fan from a centre; the rim points must run counter-clockwise seen from the normal's side.</summary>
    private static void AddFan(Geometry g, Vector3 centre, Vector3 normal, int segments, Func<int, Vector3> rim)
    {
        int middle = g.Add(centre, normal);
        for (int s = 0; s < segments; s++) g.Add(rim(s), normal);
        for (int s = 0; s < segments; s++) g.Triangle(middle, middle + 1 + s, middle + 1 + (s + 1) % segments);
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "must be a positive finite number");
    }

    private static Rgba[] Filled(Rgba color, int count)
    {
        var colors = new Rgba[count];
        Array.Fill(colors, color);
        return colors;
    }

    /// <summary>Vertices and triangles gathered while a shape is built.</summary>
    private sealed class Geometry
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<Vector3> normals = [];
        private readonly List<int> indices = [];

        public int Add(Vector3 position, Vector3 normal)
        {
            vertices.Add(position);
            normals.Add(normal);
            return vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c) => indices.AddRange([a, b, c]);

        /// <summary>Two triangles over corners given counter-clockwise seen from the front.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public Mesh ToMesh(string name, Rgba? color)
        {
            var mesh = new Mesh
            {
                Name = name,
                Vertices = [.. vertices],
                Normals = [.. normals],
                Colors = color is { } c ? Filled(c, vertices.Count) : [],
            };
            mesh.SetTriangles([.. indices], 0);
            return mesh;
        }
    }
}
