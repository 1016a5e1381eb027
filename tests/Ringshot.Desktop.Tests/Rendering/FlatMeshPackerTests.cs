/*
 * Checks that a flat-shaded mesh can be packed into fewer vertices without changing how its faces
 * look. Triangles may share vertices as long as each ends on a vertex no other triangle ends on,
 * since that last vertex carries the face's normal and colour. The theory compares every packed
 * triangle with its source triangle, and the facts cover the meshes for which Pack returns null.
 */
using System.Numerics;
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Tests.Rendering;

public class FlatMeshPackerTests
{
    public static TheoryData<string, Mesh> FacetedMeshes() => new()
    {
        { "cone", MeshBuilder.FlatShade(MeshBuilder.Cone(1f, 2f, 7, new Rgba(0.2f, 0.6f, 0.3f))) },
        { "box", MeshBuilder.Box(new Vector3(1, 2, 3)) },
        { "terrain", MeshBuilder.FlatShade(MeshBuilder.Terrain(12, 9, 1.5f, (x, z) => MathF.Sin(x) + z * 0.2f, (x, y, z) => new Rgba(0.5f + y * 0.1f, 0.7f, x * 0.05f))) },
        {
            "tree", MeshBuilder.FlatShade(MeshBuilder.Combine(
                (MeshBuilder.Cylinder(0.2f, 1f, 4, caps: false, color: new Rgba(0.4f, 0.3f, 0.1f)), Matrix4x4.Identity),
                (MeshBuilder.Cone(1.2f, 2f, 7, new Rgba(0.1f, 0.5f, 0.2f)), Matrix4x4.CreateTranslation(0, 0.9f, 0))))
        },
    };

    [Theory]
    [MemberData(nameof(FacetedMeshes))]
    public void EveryTriangleKeepsItsCornersAndWindingAndEndsOnAVertexOfItsOwnWithItsFace(string name, Mesh faceted)
    {
        var packed = FlatMeshPacker.Pack(faceted, 0);

        Assert.NotNull(packed);
        Assert.True(packed.Vertices.Length < faceted.Vertices.Length, $"the {name} did not shrink");
        var source = faceted.GetTriangles(0);
        var triangles = packed.GetTriangles(0);
        Assert.Equal(source.Length, triangles.Length);
        // Holds the last vertex of each triangle seen so far; Add returns false on a repeat, which
        // would mean two faces competing for one normal.
        var ends = new HashSet<int>();
        for (var t = 0; t < source.Length; t += 3)
        {
            var before = Enumerable.Range(0, 3).Select(k => faceted.Vertices[source[t + k]]).ToArray();
            var after = Enumerable.Range(0, 3).Select(k => packed.Vertices[triangles[t + k]]).ToArray();
            // The packer may rotate a triangle to choose its last corner but may not mirror it.
            // From A, B, C the order B, C, A matches at shift 1, while A, C, B matches no shift
            // because its winding is reversed.
            Assert.Contains(Enumerable.Range(0, 3), shift => Enumerable.Range(0, 3).All(k => before[(k + shift) % 3] == after[k]));
            var end = triangles[t + 2];
            Assert.True(ends.Add(end), $"two triangles of the {name} end on vertex {end}");
            // The source's first corner is enough to compare with, as all three corners of a flat
            // face have the same normal.
            Assert.Equal(faceted.Normals[source[t]], packed.Normals[end]);
            // A mesh without colours counts as white on either side, so the packed mesh may leave
            // its colours out when they are all white.
            var cornerColors = faceted.Colors.Length == 0 ? [Rgba.White] : Enumerable.Range(0, 3).Select(k => faceted.Colors[source[t + k]]).ToArray();
            Assert.Contains(packed.Colors.Length == 0 ? Rgba.White : packed.Colors[end], cornerColors);
        }
    }

    [Fact]
    public void ASmoothlyShadedMeshIsLeftAsItIs()
    {
        Assert.Null(FlatMeshPacker.Pack(MeshBuilder.Sphere(1f, 6, 8), 0));
        Assert.Null(FlatMeshPacker.Pack(MeshBuilder.Torus(2f, 0.3f), 0));
    }

    [Fact]
    public void ATriangleWithoutAreaDoesNotStopAFacetedMeshFromPackingButABrokenOneIsLeftToTheUpload()
    {
        var mesh = MeshBuilder.FlatShade(MeshBuilder.Cone(1f, 1f, 5));
        var sliver = mesh.GetTriangles(0).Concat([0, 0, 0]).ToArray();
        mesh.SetTriangles(sliver, 0);
        Assert.NotNull(FlatMeshPacker.Pack(mesh, 0));

        // The index equals the vertex count, one past the last valid one. Pack answers null
        // instead of throwing.
        mesh.SetTriangles([0, 1, mesh.Vertices.Length], 0);
        Assert.Null(FlatMeshPacker.Pack(mesh, 0));
    }
}
