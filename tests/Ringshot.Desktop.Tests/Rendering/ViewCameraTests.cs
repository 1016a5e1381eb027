/*
 * Checks the camera maths used for drawing: which spheres the frustum keeps, the axes and depth
 * range, where the horizon falls on screen, and how the field of view adapts to the window's
 * shape. Most tests build a camera from plain numbers and push points or spheres through it. The
 * last one aims an existing view at a scene camera and compares it with a freshly made one.
 */
using System.Numerics;
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Desktop.Tests.Rendering;

public class ViewCameraTests
{
    // A camera at the origin looking along -Z, 60 degrees high, 16:9, seeing from 0.5 to 100 units.
    private static readonly ViewCamera Level = new(Vector3.Zero, Quaternion.Identity, 60f, 0.5f, 100f, 16f / 9f);

    /// <summary>
    /// Ten units ahead the view reaches 10 * tan 30° = 5.8 up and 5.8 * 16/9 = 10.3 sideways, so
    /// the centre at -11.5 is outside but its radius of 2 reaches in. At the far plane, 102 - 1 =
    /// 101 is out and 100.5 - 1 = 99.5 is in.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Spheres() => new()
    {
        { "ahead", new Vector3(0, 0, -10), 1f, true },
        { "behind", new Vector3(0, 0, 10), 1f, false },
        { "beyond the far plane", new Vector3(0, 0, -102), 1f, false },
        { "reaching back over the far plane", new Vector3(0, 0, -100.5f), 1f, true },
        { "off to the left", new Vector3(-30, 0, -10), 1f, false },
        { "poking in from the left", new Vector3(-11.5f, 0, -10), 2f, true },
        { "above", new Vector3(0, 12, -10), 1f, false },
        { "around the eye, mostly behind", new Vector3(0, 0, 2), 3f, true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void TheFrustumKeepsWhatMayBeSeenAndDropsTheRest(string where, Vector3 centre, float radius, bool visible)
    {
        Assert.True(Level.Frustum.Intersects(centre, radius) == visible, where);
    }

    [Fact]
    public void ACameraTurnedAQuarterLeftLooksAlongMinusXAndCullsAccordingly()
    {
        // A positive turn about Y takes -Z to -X. The first sphere is then 15 units straight
        // ahead, and the second, ahead of an unturned camera, lies square to the right.
        var turned = new ViewCamera(new Vector3(5, 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), 60f, 0.5f, 100f, 1f);

        Assert.Equal(-Vector3.UnitX, turned.Forward, new Vector3Comparer(1e-5f));
        Assert.Equal(Vector3.UnitY, turned.Up, new Vector3Comparer(1e-5f));
        Assert.True(turned.Frustum.Intersects(new Vector3(-10, 2, 0), 0.5f));
        Assert.False(turned.Frustum.Intersects(new Vector3(5, 2, -20), 0.5f));
    }

    /// <summary>
    /// Depth runs from -1 to 1 after dividing by W. The perspective matrices of System.Numerics map
    /// to 0 to 1 instead, so one used unchanged would fail at the near plane.
    /// </summary>
    [Fact]
    public void TheProjectionMapsTheNearAndFarPlanesToTheEndsOfTheDepthRange()
    {
        var near = Vector4.Transform(new Vector4(0, 0, -0.5f, 1), Level.ViewProjection);
        var far = Vector4.Transform(new Vector4(0, 0, -100f, 1), Level.ViewProjection);

        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    /// <summary>
    /// The fraction is measured from the top of the screen. Looking down 10 degrees moves the
    /// horizon up by tan 10° / tan 30° = 0.305 of half the height, and 0.5 - 0.153 rounds to 0.35.
    /// Straight up or down, it is held at the screen's edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-10f, 0.35f)]
    [InlineData(10f, 0.65f)]
    [InlineData(-90f, 0f)]
    [InlineData(90f, 1f)]
    public void TheHorizonSitsMidScreenForALevelCameraAndRisesAsItLooksDown(float pitchDegrees, float expected)
    {
        var camera = new ViewCamera(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f), 60f, 0.5f, 100f, 16f / 9f);

        Assert.Equal(expected, camera.HorizonFraction(), 2);
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(4f / 3f)]
    [InlineData(600f / 900f)]
    [InlineData(9f / 16f)]
    [InlineData(21f / 9f)]
    public void ANarrowWindowSeesAsFarToTheSidesAsA169OneAndAWideOneNoLess(float aspect)
    {
        // The point at the edge of a 16:9 view, 10 units ahead.
        float edgeX = 10f * MathF.Tan(30f * MathF.PI / 180f) * 16f / 9f;
        // A narrower window gets a taller field of view to keep its width: at 4:3 the half-angle's
        // tangent grows from 0.577 to 0.770, about 75 degrees in full.
        var camera = new ViewCamera(Vector3.Zero, Quaternion.Identity, ViewCamera.FieldOfViewFor(60f, aspect), 0.5f, 100f, aspect);

        var clip = Vector4.Transform(new Vector4(edgeX, 0, -10f, 1), camera.ViewProjection);

        float x = clip.X / clip.W;
        // Wider windows keep 60 degrees, so the point moves inwards, to about 0.76 at 21:9. The
        // small excess over 1 allows for rounding at exactly 16:9.
        if (aspect >= 16f / 9f) Assert.InRange(x, -1f, 1.0001f);
        else Assert.Equal(1f, x, 3);
        Assert.Equal(60f, ViewCamera.FieldOfViewFor(60f, MathF.Max(aspect, 16f / 9f)));
    }

    // A renderer keeps one view and aims it every frame: whatever it showed before must leave nothing behind.
    [Fact]
    public void AViewAimedAtACameraIsTheViewMadeForIt()
    {
        var scene = new Scene("aim");
        var owner = scene.CreateObject("camera");
        var camera = owner.AddComponent(new Camera { FieldOfView = 50f, Near = 0.3f, Far = 400f });
        owner.LocalPosition = new Vector3(4, 3, -7);
        owner.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.2f, 0.05f);
        // Every starting value differs from the camera's, so anything Aim failed to replace would
        // show up below.
        var aimed = new ViewCamera(new Vector3(90, -5, 12), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f), 100f, 2f, 30f, 1f);

        aimed.Aim(camera, 0.75f);

        var made = ViewCamera.Of(camera, 0.75f);
        // The comparison is exact, with no tolerance, so both ways of making a view must do the
        // same arithmetic.
        Assert.Equal((made.Position, made.Forward, made.Up, made.Right), (aimed.Position, aimed.Forward, aimed.Up, aimed.Right));
        Assert.Equal((made.Near, made.Far, made.ViewProjection), (aimed.Near, aimed.Far, aimed.ViewProjection));
        foreach (var (centre, radius) in new[] { (new Vector3(4, 3, -30), 1f), (new Vector3(-60, 0, 0), 2f), (new Vector3(4, 3, 500), 5f) })
            Assert.Equal(made.Frustum.Intersects(centre, radius), aimed.Frustum.Intersects(centre, radius));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore hash alike, which only a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
