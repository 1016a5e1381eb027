/*
 * Checks the meshes that MeshBuilder makes and the ones it derives by combining, recolouring and
 * flat shading. The table of shapes feeds several theories, which look an entry up by name, build
 * it and compare it with the facts stored beside it. AssertWellFormed is the shared test of
 * indices, normals and winding, used on plain and derived meshes alike. Derived meshes are also
 * compared corner by corner with their sources, since vertex numbering may change while triangles
 * must not.
 */
using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Engine.Tests.Effects;

public class MeshBuilderTests
{
    /// <summary>A builder under test: how to build it with a colour, what "outward" means for it, and its extent.</summary>
    private sealed record Shape(Func<Rgba?, Mesh> Build, Func<Vector3, Vector3, bool> Outward, bool Closed, Vector3 Min, Vector3 Max, int Triangles);

    /// <summary>
    /// Works for a convex shape around the given point: there, an outward normal makes an angle of
    /// less than 90 degrees with the line from that point to the vertex.
    /// </summary>
    private static Func<Vector3, Vector3, bool> AwayFrom(Vector3 inside) => (v, n) => Vector3.Dot(n, v - inside) > 0;

    /// <summary>
    /// Tilted along x and curved along z, so swapped axes would show in the bounds.
    /// </summary>
    private static float Slope(float x, float z) => 0.3f * x + 0.1f * z * z;

    /// <summary>
    /// Each entry states its facts independently of the builder. The torus measures outward from
    /// the nearest point of its centre circle, as no single inner point would do. A double-sided
    /// disc counts as closed because its back walks each edge the other way. The terrain has 4 by 3
    /// cells of size 2, thus 24 triangles; its grid lines lie at z = -3, -1, 1 and 3, so its lowest
    /// vertex is at z = 1 or -1, not at 0.
    /// </summary>
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["sphere"] = new(c => MeshBuilder.Sphere(1.5f, color: c), AwayFrom(Vector3.Zero), true, new(-1.5f), new(1.5f), 168),
        ["sphere of two caps"] = new(c => MeshBuilder.Sphere(1, 2, 4, c), AwayFrom(Vector3.Zero), true, new(-1), new(1), 8),
        ["torus"] = new(c => MeshBuilder.Torus(2, 0.5f, color: c), (v, n) => Vector3.Dot(n, v - 2 * Vector3.Normalize(v with { Z = 0 })) > 0,
            true, new(-2.5f, -2.5f, -0.5f), new(2.5f, 2.5f, 0.5f), 384),
        ["disc"] = new(c => MeshBuilder.Disc(1, color: c), (_, n) => MathF.Abs(n.Z) == 1, true, new(-1, -1, 0), new(1, 1, 0), 48),
        ["one-sided disc"] = new(c => MeshBuilder.Disc(1, 8, c, doubleSided: false), (_, n) => n == Vector3.UnitZ, false, new(-1, -1, 0), new(1, 1, 0), 8),
        ["box"] = new(c => MeshBuilder.Box(new(1, 2, 3), c), AwayFrom(Vector3.Zero), true, new(-0.5f, -1, -1.5f), new(0.5f, 1, 1.5f), 12),
        ["cylinder"] = new(c => MeshBuilder.Cylinder(0.5f, 2, 12, color: c), AwayFrom(new(0, 1, 0)), true, new(-0.5f, 0, -0.5f), new(0.5f, 2, 0.5f), 48),
        ["open cylinder"] = new(c => MeshBuilder.Cylinder(0.5f, 2, 8, caps: false, color: c), (v, n) => Vector3.Dot(n, v with { Y = 0 }) > 0 && n.Y == 0,
            false, new(-0.5f, 0, -0.5f), new(0.5f, 2, 0.5f), 16),
        ["cone"] = new(c => MeshBuilder.Cone(1, 3, 12, c), AwayFrom(new(0, 0.75f, 0)), true, new(-1, 0, -1), new(1, 3, 1), 24),
        ["plane"] = new(c => MeshBuilder.Plane(4, 6, c), (_, n) => n == Vector3.UnitY, false, new(-2, 0, -3), new(2, 0, 3), 2),
        ["terrain"] = new(c => MeshBuilder.Terrain(4, 3, 2, Slope, c is { } k ? (_, _, _) => k : null), (_, n) => n.Y > 0,
            false, new(-4, Slope(-4, 1), -3), new(4, Slope(4, 3), 3), 24),
    };

    /// <summary>
    /// Theories receive only the key, so a new entry in the table is picked up by every theory that
    /// reads these names.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void ShapeIsWellFormedWithFrontFacesOutside(string name)
    {
        var shape = Shapes[name];
        var mesh = shape.Build(null);
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(shape.Triangles, mesh.TriangleCount);
        AssertWellFormed(mesh);
        // Winding was compared with the normals above; this compares the normals with the shape
        // itself, so a mesh turned inside out as a whole is caught too.
        for (int i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(shape.Outward(mesh.Vertices[i], mesh.Normals[i]), $"normal {mesh.Normals[i]} at {mesh.Vertices[i]} does not point out");
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void ShapeLiesWhereItsBuilderSays(string name)
    {
        var shape = Shapes[name];
        var (min, max) = shape.Build(null).Bounds;
        AssertNear(shape.Min, min);
        AssertNear(shape.Max, max);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void ClosedShapesHaveNoHoles(string name)
    {
        var shape = Shapes[name];
        var mesh = shape.Build(null);
        // Counts directed edges by position and not by index. A box has three vertices at each
        // corner, one per face, so by index the edges of neighbouring faces would never match.
        var edges = new Dictionary<(Key, Key), int>();
        var triangles = mesh.GetTriangles(0);
        for (int t = 0; t < triangles.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // The remainder takes the last corner back to the first: for k = 2 the edge runs
                // from corner 2 to corner 0.
                var edge = (Key.Of(mesh.Vertices[triangles[t + k]]), Key.Of(mesh.Vertices[triangles[t + (k + 1) % 3]]));
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        // A closed surface wound consistently walks every edge as often one way as the other.
        bool closed = edges.All(e => edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == e.Value);
        // Compared in both directions: an open shape must show its rim, for example the outer edge
        // of a plane, which is walked one way only.
        Assert.Equal(shape.Closed, closed);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void ColourFillsEveryVertexOnlyWhenGiven(string name)
    {
        var shape = Shapes[name];
        // Without a colour the array is empty rather than filled with white.
        Assert.Empty(shape.Build(null).Colors);
        var tinted = shape.Build(Rgba.Red);
        Assert.Equal(tinted.Vertices.Length, tinted.Colors.Length);
        Assert.All(tinted.Colors, c => Assert.Equal(Rgba.Red, c));
    }

    [Fact]
    public void BoxHasFourVerticesOfItsOwnPerFace()
    {
        var box = MeshBuilder.Box(new(1, 2, 3));
        Assert.Equal(24, box.Vertices.Length);
        // Grouping by normal splits the 24 vertices into faces, six groups of four. Corners shared
        // between faces would need blended normals and break the count.
        Assert.All(box.Normals.GroupBy(n => n), face => Assert.Equal(4, face.Count()));
        Assert.Equal(6, box.Normals.Distinct().Count());
    }

    [Fact]
    public void TerrainFollowsTheHeightFunctionWithSlopeNormalsAndColours()
    {
        // Two by two cells of size 1 give 3 * 3 vertices with x at -1, 0 and 1, so heights of 0.5,
        // 1 and 1.5. Only the row at x = 1 lies above 1 and turns red.
        var terrain = MeshBuilder.Terrain(2, 2, 1, (x, _) => 0.5f * x + 1, (_, y, _) => y > 1 ? Rgba.Red : Rgba.Green);
        Assert.Equal(9, terrain.Vertices.Length);
        // The height rises by 0.5 per unit of x and not at all along z, so every normal leans back
        // by that slope, at the border as well as inside.
        var expectedNormal = Vector3.Normalize(new(-0.5f, 1, 0));
        for (int i = 0; i < terrain.Vertices.Length; i++)
        {
            var v = terrain.Vertices[i];
            Assert.Equal(0.5f * v.X + 1, v.Y, 1e-5f);
            AssertNear(expectedNormal, terrain.Normals[i]);
            Assert.Equal(v.Y > 1 ? Rgba.Red : Rgba.Green, terrain.Colors[i]);
        }
    }

    /// <summary>
    /// Each case spoils one argument and keeps the others usable. NaN has its own case because it
    /// compares false with everything, so a plain "radius &lt;= 0" check would let it through. The
    /// torus sits on the limit, where equal radii close the hole.
    /// </summary>
    public static TheoryData<string, Action> BadArguments => new()
    {
        { "sphere of no radius", () => MeshBuilder.Sphere(0) },
        { "sphere of NaN radius", () => MeshBuilder.Sphere(float.NaN) },
        { "sphere of one ring", () => MeshBuilder.Sphere(1, rings: 1) },
        { "torus without an opening", () => MeshBuilder.Torus(1, 1) },
        { "torus of two segments", () => MeshBuilder.Torus(2, 1, majorSegments: 2) },
        { "flat box", () => MeshBuilder.Box(new(1, 0, 1)) },
        { "cylinder of negative height", () => MeshBuilder.Cylinder(1, -1) },
        { "terrain without cells", () => MeshBuilder.Terrain(0, 4, 1, (_, _) => 0) },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadSizesAreRefusedClearly(string name, Action build)
    {
        // Assert.Throws accepts this exact type only, and the parameter name must be filled in so
        // that a caller learns which size was wrong.
        var error = Assert.Throws<ArgumentOutOfRangeException>(build);
        Assert.False(string.IsNullOrEmpty(error.ParamName), name);
    }

    [Fact]
    public void TerrainRefusesAHeightThatIsNotANumber()
    {
        // Only the vertices with x > 0 get NaN, so the check has to cover the whole grid and not
        // just its first corner.
        var error = Assert.Throws<ArgumentException>(() => MeshBuilder.Terrain(2, 2, 1, (x, _) => x > 0 ? float.NaN : 0));
        Assert.Contains("height", error.Message);
    }

    [Fact]
    public void CombineKeepsEveryTriangleAndTransformsItsCorners()
    {
        (Mesh, Matrix4x4)[] parts =
        [
            (MeshBuilder.Box(Vector3.One), Matrix4x4.CreateTranslation(10, 0, 0)),
            (MeshBuilder.Sphere(1), Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(0, 5, 0)),
            (TwoSubMeshes(), Matrix4x4.CreateTranslation(0, 0, -3)),
        ];
        // The parts cover a plain shift, a scale with rotation and shift, and a mesh with two
        // submeshes. The matrices apply from left to right: the sphere is scaled, then turned, and
        // moved up by 5 last, so the shift is not scaled.
        var combined = MeshBuilder.Combine(parts);

        Assert.Equal(1, combined.SubMeshCount);
        Assert.Equal(parts.Sum(p => p.Item1.TriangleCount), combined.TriangleCount);
        // Resolves indices to transformed positions, part by part and submesh by submesh.
        // Comparing the resulting corners in order also fixes the order of the triangles, whatever
        // the new vertex numbers are.
        var expected = parts.SelectMany(p => p.Item1.AllSubMeshes.SelectMany(t => t).Select(i => Vector3.Transform(p.Item1.Vertices[i], p.Item2))).ToArray();
        var actual = combined.GetTriangles(0).Select(i => combined.Vertices[i]).ToArray();
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) AssertNear(expected[i], actual[i]);
        AssertWellFormed(combined);
    }

    [Fact]
    public void CombineTurnsNormalsCorrectlyUnderUnevenScale()
    {
        var sphere = MeshBuilder.Sphere(1);
        // Normals cannot simply take the same matrix: scaling x by 2 would tip them towards x,
        // while on the stretched surface they must lean away from it. On a unit sphere a vertex
        // equals its own normal, so v serves for both.
        var ellipsoid = MeshBuilder.Combine((sphere, Matrix4x4.CreateScale(2, 1, 1)));
        for (int i = 0; i < sphere.Vertices.Length; i++)
        {
            var v = sphere.Vertices[i];
            // The surface (x/2)^2 + y^2 + z^2 = 1 has its gradient along (x/4, y, z) at world point x.
            AssertNear(Vector3.Normalize(new(v.X / 2, v.Y, v.Z)), ellipsoid.Normals[i]);
        }
        AssertWellFormed(ellipsoid);
    }

    [Fact]
    public void CombineRewindsAMirroredPartSoItsFrontStaysOutside()
    {
        // Mirroring reverses the winding, so Combine has to swap corners to keep the fronts
        // outside. The well-formed check compares faces with normals, and the loop below catches
        // both being turned inward together.
        var mirrored = MeshBuilder.Combine((MeshBuilder.Cone(1, 2), Matrix4x4.CreateScale(-1, 1, 1)));
        AssertWellFormed(mirrored);
        var inside = new Vector3(0, 0.5f, 0);
        for (int i = 0; i < mirrored.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mirrored.Normals[i], mirrored.Vertices[i] - inside) > 0);
    }

    [Fact]
    public void CombineKeepsColoursAndMakesUncolouredPartsWhite()
    {
        var trunk = MeshBuilder.Cylinder(0.2f, 1);
        var crown = MeshBuilder.Cone(1, 2, color: Rgba.Green);
        var tree = MeshBuilder.Combine((trunk, Matrix4x4.Identity), (crown, Matrix4x4.CreateTranslation(0, 1, 0)));
        // Vertices keep the order of the parts, so the trunk's come first and the split falls at
        // its vertex count.
        Assert.All(tree.Colors.Take(trunk.Vertices.Length), c => Assert.Equal(Rgba.White, c));
        Assert.All(tree.Colors.Skip(trunk.Vertices.Length), c => Assert.Equal(Rgba.Green, c));
        Assert.Equal(tree.Vertices.Length, tree.Colors.Length);

        // White is filled in only when some part has colours; if none has, the result stays
        // uncoloured.
        Assert.Empty(MeshBuilder.Combine((trunk, Matrix4x4.Identity), (trunk, Matrix4x4.CreateTranslation(3, 0, 0))).Colors);
    }

    [Fact]
    public void CombineRefusesAPartSquashedFlat()
    {
        // A scale of 0 along y makes the matrix singular, so it has no inverse from which to turn
        // the normals. The message has to mention the box.
        var error = Assert.Throws<ArgumentException>(() => MeshBuilder.Combine((MeshBuilder.Box(Vector3.One), Matrix4x4.CreateScale(1, 0, 1))));
        Assert.Contains("box", error.Message);
    }

    [Fact]
    public void RecolorCopiesWithoutTouchingTheOriginal()
    {
        var sphere = MeshBuilder.Sphere(1);
        var red = MeshBuilder.Recolor(sphere, Rgba.Red);
        Assert.Empty(sphere.Colors);
        // Vertices and triangles must be equal in content; the empty colours above show that the
        // source was left alone.
        Assert.Equal(sphere.Vertices, red.Vertices);
        Assert.Equal(sphere.GetTriangles(0), red.GetTriangles(0));
        Assert.Equal(Enumerable.Repeat(Rgba.Red, sphere.Vertices.Length), red.Colors);
    }

    [Fact]
    public void FlatShadeGivesEachTriangleItsFaceNormalAndKeepsSubmeshesAndColours()
    {
        var source = MeshBuilder.Recolor(TwoSubMeshes(), Rgba.Blue);
        var flat = MeshBuilder.FlatShade(source);
        Assert.Equal(source.SubMeshCount, flat.SubMeshCount);
        // Every triangle owns its three vertices, because neighbours with different face normals
        // cannot share one.
        Assert.Equal(3 * source.TriangleCount, flat.Vertices.Length);
        Assert.All(flat.Colors, c => Assert.Equal(Rgba.Blue, c));
        for (int s = 0; s < source.SubMeshCount; s++)
        {
            var before = source.GetTriangles(s);
            var after = flat.GetTriangles(s);
            // Equal positions in equal order mean that each submesh kept its triangles and their
            // winding.
            Assert.Equal(before.Select(i => source.Vertices[i]), after.Select(i => flat.Vertices[i]));
            for (int t = 0; t < after.Length; t += 3)
            {
                // The cross product of two edges, taken in winding order, points out of the front,
                // the same convention that AssertWellFormed uses.
                var face = Vector3.Normalize(Vector3.Cross(flat.Vertices[after[t + 1]] - flat.Vertices[after[t]], flat.Vertices[after[t + 2]] - flat.Vertices[after[t]]));
                for (int k = 0; k < 3; k++) AssertNear(face, flat.Normals[after[t + k]]);
            }
        }
        AssertWellFormed(MeshBuilder.FlatShade(MeshBuilder.Sphere(1)));
    }

    /// <summary>A tent of two slanted triangles, one per submesh, with smooth normals between them.</summary>
    private static Mesh TwoSubMeshes()
    {
        // Vertices 1 and 2 form the ridge and serve both slopes, so their normals point straight
        // up between the two sides. Flat shading therefore has something to change here.
        var mesh = new Mesh
        {
            Vertices = [new(-1, 0, 0), new(0, 1, 0), new(0, 1, -1), new(1, 0, 0), new(-1, 0, -1), new(1, 0, -1)],
            Normals = [Vector3.Normalize(new(-1, 1, 0)), Vector3.UnitY, Vector3.UnitY, Vector3.Normalize(new(1, 1, 0)), Vector3.Normalize(new(-1, 1, 0)), Vector3.Normalize(new(1, 1, 0))],
        };
        // Each submesh is a whole slope made of two triangles, the -x side here and the +x side
        // next, so the mesh has four triangles in all.
        mesh.SetTriangles([0, 1, 2, 0, 2, 4], 0);
        mesh.SetTriangles([3, 2, 1, 3, 5, 2], 1);
        return mesh;
    }

    /// <summary>Valid indices, unit normals, and every triangle wound so that its face looks where its vertex normals do.</summary>
    private static void AssertWellFormed(Mesh mesh)
    {
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 1e-5f));
        foreach (var triangles in mesh.AllSubMeshes)
        {
            // Runs before any index is used below, so a bad one is reported as out of range and
            // not as an array exception.
            Assert.All(triangles, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
            for (int t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
                var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
                // The cross product is twice the triangle's area. A sliver without area has no
                // facing, so it is reported on its own before the direction is tested.
                Assert.True(face.Length() > 1e-6f, $"triangle {t / 3} has no area");
                // Only the sign of the dot product matters, so the sum is not normalised. Smooth
                // normals may differ from the face by up to 90 degrees; beyond that the triangle
                // is wound the wrong way.
                var smooth = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
                Assert.True(Vector3.Dot(face, smooth) > 0, $"triangle {t / 3} faces away from its normals");
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>A position rounded so that vertices at one place compare equal.</summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        /// <summary>
        /// Rounds to thousandths: 0.5 and 0.4999999 both become 500. Integers also make 0 and -0
        /// the same key, so seam vertices computed along different routes still match.
        /// </summary>
        public static Key Of(Vector3 v) => new((int)MathF.Round(v.X * 1000), (int)MathF.Round(v.Y * 1000), (int)MathF.Round(v.Z * 1000));
    }
}
