/*
 * Checks the mesh helpers that make a coarse far version of a detailed shape. Resampled keeps the
 * triangles of a coarse mesh but places its corners on a fine mesh as seen from a centre, with the
 * fine mesh's colour there, and Globe supplies the closed coarse mesh. The tests use a shaded ball
 * whose surface and colours can be worked out by formula.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Scenes.Art;

namespace Ringshot.Tests.Scenes.Art;

public class ArtMeshesTests
{
    private static readonly Rgba Bottom = new(0.1f, 0.2f, 0.1f);
    private static readonly Rgba Top = new(0.9f, 0.8f, 0.3f);

    // A fine ball of radius 2, off the origin, coloured from its bottom to its top.
    private static readonly Vector3 Centre = new(1f, 3f, -2f);
    /// <summary>
    /// The ball is shaded before it is moved, so the colours run over its own height of 4, which
    /// lies at y = 1 to 5 after the move.
    /// </summary>
    private static readonly Mesh Fine = MeshBuilder.Combine((ArtMeshes.ShadeByHeight(MeshBuilder.Sphere(2f, 12, 16), Bottom, Top), Matrix4x4.CreateTranslation(Centre)));

    [Fact]
    public void ResampledCornersLieOnTheFineSurfaceAndTakeItsColourThere()
    {
        var coarse = MeshBuilder.Combine((ArtMeshes.Globe(5, 60f, 120f), Matrix4x4.CreateTranslation(Centre)));

        var far = ArtMeshes.Resampled(Fine, coarse, Centre);

        Assert.Equal(coarse.TriangleCount, far.TriangleCount);
        foreach (var (v, color) in far.Vertices.Zip(far.Colors))
        {
            float reach = Vector3.Distance(v, Centre);
            // The fine ball's facets sit at most a few hundredths inside its radius.
            Assert.InRange(reach, 1.95f, 2.0001f);
            // A corner level with the centre, at y = 3, gives (3 - 1) / 4 = 0.5, halfway between
            // the two colours.
            var expected = Rgba.Lerp(Bottom, Top, (v.Y - (Centre.Y - 2f)) / 4f);
            Assert.True(MathF.Abs(color.R - expected.R) < 0.03f && MathF.Abs(color.G - expected.G) < 0.03f, $"colour {color} at {v}, expected about {expected}");
        }
    }

    [Fact]
    public void ResamplingFromACentreTheFineMeshDoesNotSurroundIsRefused()
    {
        // Ten units aside of a ball of radius 2, so the centre lies well outside the surface.
        var outside = Centre + new Vector3(10f, 0, 0);
        var coarse = MeshBuilder.Combine((ArtMeshes.Globe(4, 90f), Matrix4x4.CreateTranslation(outside)));

        Assert.Throws<ArgumentException>(() => ArtMeshes.Resampled(Fine, coarse, outside));
    }

    [Fact]
    public void AGlobeClosesWithOutwardFaces()
    {
        var globe = ArtMeshes.Globe(5, 50f, 95f);
        var v = globe.Vertices;
        var triangles = globe.GetTriangles(0);

        // Two rings of five corners: five triangles in each cap make 10, and five quads between
        // the rings make another 10.
        Assert.Equal(5 * 2 + 5 * 2, globe.TriangleCount);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (v[triangles[t]], v[triangles[t + 1]], v[triangles[t + 2]]);
            // The globe is centred on the origin, so a + b + c points outwards from it. The cross
            // product must point the same way.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0, $"triangle {t / 3} faces inwards");
        }
    }
}
