/*
 * Checks that an unusable mesh is refused with an error naming both the mesh and what is wrong
 * with it, and that float colours turn into the right bytes. Each bad mesh starts from one valid
 * triangle with a single thing spoiled, so the message can only be about that.
 */
using System.Numerics;
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Tests.Rendering;

// Only what is refused before anything reaches the GPU; uploads themselves run in the window tests.
public class MeshUploadTests
{
    /// <summary>
    /// The text is the fragment the error must contain. Index 3 is the first one out of range for
    /// three vertices.
    /// </summary>
    public static TheoryData<string, Mesh> UnusableMeshes() => new()
    {
        { "vertices", Triangle(vertexCount: MeshUpload.MaxVertices + 1) },
        { "normal", Triangle(normalCount: 2) },
        { "colour", Triangle(colorCount: 1) },
        { "index 3", Triangle(triangles: [0, 1, 3]) },
        { "index -1", Triangle(triangles: [0, -1, 2]) },
    };

    [Theory]
    [MemberData(nameof(UnusableMeshes))]
    public void AMeshRaylibCannotTakeIsRefusedByName(string fault, Mesh mesh)
    {
        var error = Assert.Throws<ArgumentException>(() => MeshUpload.Upload(mesh));

        Assert.Contains("\"bad\"", error.Message);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// Channels are scaled by 255 and rounded, so 0.5 gives 127.5 and then 128, and 0.999 gives
    /// 254.7 and then 255. Values outside 0 to 1 end at 0 or 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(1f, 0.5f, 0.2f, 1f, 255, 128, 51, 255)]
    [InlineData(2f, -1f, 0.999f, 0.001f, 255, 0, 255, 0)]
    public void ColoursBecomeBytesRoundedAndClipped(float r, float g, float b, float a, int br, int bg, int bb, int ba)
    {
        var color = MeshUpload.ToColor(new Rgba(r, g, b, a));

        Assert.Equal((br, bg, bb, ba), (color.R, color.G, color.B, color.A));
    }

    /// <summary>
    /// A negative normalCount means one normal per vertex, so raising vertexCount alone does not
    /// also cause a normal mismatch.
    /// </summary>
    private static Mesh Triangle(int vertexCount = 3, int normalCount = -1, int colorCount = 0, int[]? triangles = null)
    {
        var mesh = new Mesh
        {
            Name = "bad",
            Vertices = [.. Enumerable.Range(0, vertexCount).Select(i => new Vector3(i, i % 2, 0))],
            Normals = [.. Enumerable.Repeat(Vector3.UnitZ, normalCount < 0 ? vertexCount : normalCount)],
            Colors = [.. Enumerable.Repeat(Rgba.White, colorCount)],
        };
        mesh.SetTriangles(triangles ?? [0, 1, 2], 0);
        return mesh;
    }
}
