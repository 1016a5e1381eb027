/*
 * Checks that a mesh too large for one upload is split into pieces that together draw the same
 * triangles in the same order. Each piece has its own vertices and numbering, so the tests compare
 * corner positions and normals instead of indices.
 */
using System.Numerics;
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    /// <summary>
    /// A limit of 3 is the smallest that can hold a triangle with three distinct corners.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    [InlineData(1000)]
    [InlineData(MeshUpload.MaxVertices)]
    public void PiecesStayWithinTheLimitAndHoldEveryTriangleInOrder(int limit)
    {
        var terrain = MeshBuilder.Terrain(40, 30, 1f, (x, z) => MathF.Sin(x) * MathF.Cos(z), (x, y, z) => new Rgba(x, y, z));

        var pieces = MeshChunker.Split(terrain, 0, limit);

        Assert.All(pieces, p => Assert.InRange(p.Vertices.Length, 3, limit));
        Assert.All(pieces, p => Assert.Equal(p.Vertices.Length, p.Colors.Length));
        Assert.Equal(Corners(terrain), pieces.SelectMany(Corners));
    }

    [Fact]
    public void ATriangleThatNamesAVertexTwiceCountsItOnce()
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        };
        // The first triangle needs only vertices 0 and 1. The second would add 2 and 3, making
        // four against a limit of 3, so it opens a new piece with its own copy of vertex 1: sizes
        // 2 and 3.
        mesh.SetTriangles([0, 1, 1, 1, 2, 3], 0);

        var pieces = MeshChunker.Split(mesh, 0, 3);

        Assert.Equal([2, 3], pieces.Select(p => p.Vertices.Length));
        Assert.Empty(pieces[0].Colors);
        Assert.Equal(Corners(mesh), pieces.SelectMany(Corners));
    }

    // Every corner of every triangle as its position and normal, in drawing order.
    private static IEnumerable<(Vector3, Vector3)> Corners(Mesh mesh) =>
        mesh.GetTriangles(0).Select(i => (mesh.Vertices[i], mesh.Normals[i]));
}
