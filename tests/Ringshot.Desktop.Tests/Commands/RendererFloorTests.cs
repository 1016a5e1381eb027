using System.Numerics;
using Ringshot.Desktop.Commands;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Tests.Commands;

public class RendererFloorTests
{
    [Theory]
    [InlineData(29_358, 67, 29_358, 67)]
    [InlineData(7, 3, 7, 3)]
    [InlineData(1, 1, 1, 1)]
    // Every strip draws at least one triangle; a level that drew nothing still gets one draw.
    [InlineData(5, 10, 10, 10)]
    [InlineData(0, 0, 1, 1)]
    public void TheFloorDrawsTheLevelsTrianglesInItsDrawCallsEachAMeshOfItsOwn(long triangles, long drawCalls, int expectedTriangles, int expectedStrips)
    {
        var scene = RendererFloor.Build(triangles, drawCalls);

        var strips = scene.ComponentsOf<MeshRenderer>();
        Assert.Equal(expectedStrips, strips.Count);
        Assert.Equal(expectedTriangles, strips.Sum(s => s.Mesh!.TriangleCount));
        // Each strip needs a mesh of its own, so as many different meshes as strips are expected.
        Assert.Equal(strips.Count, strips.Select(s => s.Mesh).Distinct().Count());
        Assert.All(strips, s => Assert.False(s.IsTransparent));
        Assert.Single(scene.ComponentsOf<Camera>());
    }

    /// <summary>
    /// Odd counts such as 1 and 437 cannot be made up of whole quads, so they test the strip's end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(437)]
    [InlineData(20_000)]
    public void AStripHasExactlyItsTrianglesEachWholeAndFacingUp(int triangles)
    {
        var mesh = RendererFloor.Strip(triangles, 21f, 0.2f);
        var indices = mesh.GetTriangles(0);

        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.All(indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        for (int t = 0; t < indices.Length; t += 3)
        {
            // For example, the corners (0,0,0), (0,0,1), (1,0,0) give a cross product of (0,1,0),
            // which faces up. Corners in one line give zero, which the strict comparison rejects.
            var (a, b, c) = (mesh.Vertices[indices[t]], mesh.Vertices[indices[t + 1]], mesh.Vertices[indices[t + 2]]);
            // Counter-clockwise seen from above, as the renderer's front faces are, and never degenerate.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"triangle {t / 3} does not face up");
        }
    }
}
