/*
 * Checks which mesh, if any, a renderer shows at a given distance from the camera. Each table row
 * gives the renderer's switch distances and the distance to try, and a theory builds the renderer,
 * asks DetailLevel.MeshAt and turns the answer into an enum value to compare. The returned mesh is
 * recognised by reference, so the test meshes are shared static instances. The row's text serves
 * only to name the case when it fails.
 */
using Ringshot.Desktop.Rendering;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Tests.Rendering;

public class DetailLevelTests
{
    private static readonly Mesh Near = MeshBuilder.Sphere(1f, 6, 8);
    private static readonly Mesh Far = MeshBuilder.Sphere(1f, 2, 4);
    private static readonly Mesh Distant = MeshBuilder.Sphere(1f, 2, 3);

    /// <summary>
    /// farFrom is set even when there is no far mesh, so that a row can show the switch distance
    /// alone changes nothing.
    /// </summary>
    private static MeshRenderer Renderer(bool withFar, float farFrom, float drawnWithin) =>
        new(Near, Rgba.White) { FarMesh = withFar ? Far : null, FarFrom = farFrom, DrawnWithin = drawnWithin };

    public enum Drawn { Near, Far, Distant, Nothing }

    /// <summary>
    /// Both bounds belong to the nearer side of drawing: with a switch at 100, distance 100 already
    /// gives the far mesh, while with a limit of 70, distance 70 still draws and 70.1 does not. A
    /// limit of 0 means no limit, which is why the first row still draws at 5000.
    /// </summary>
    public static TheoryData<string, bool, float, float, float, Drawn> Cases() => new()
    {
        { "no far mesh and no limit: near at any distance", false, float.PositiveInfinity, 0f, 5000f, Drawn.Near },
        { "short of the switch", true, 100f, 0f, 99.9f, Drawn.Near },
        { "exactly at the switch", true, 100f, 0f, 100f, Drawn.Far },
        { "beyond the switch", true, 100f, 0f, 180f, Drawn.Far },
        { "a switch distance without a far mesh keeps the near one", false, 100f, 0f, 180f, Drawn.Near },
        { "a far mesh with the default switch is never used", true, float.PositiveInfinity, 0f, 1e6f, Drawn.Near },
        { "at the limit it is still drawn", false, float.PositiveInfinity, 70f, 70f, Drawn.Near },
        { "past the limit nothing", false, float.PositiveInfinity, 70f, 70.1f, Drawn.Nothing },
        { "past the limit the far mesh is not drawn either", true, 100f, 150f, 151f, Drawn.Nothing },
        { "between switch and limit the far mesh", true, 100f, 150f, 120f, Drawn.Far },
        { "infinite limit draws however far", true, 100f, float.PositiveInfinity, 1e6f, Drawn.Far },
        { "the camera inside the object", true, 100f, 70f, 0f, Drawn.Near },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PicksByDistanceFromTheCamera(string what, bool withFar, float farFrom, float drawnWithin, float distance, Drawn expected)
    {
        var picked = DetailLevel.MeshAt(Renderer(withFar, farFrom, drawnWithin), distance);

        // Null is the answer for drawing nothing. Whatever is neither null nor Far counts as Near,
        // which is enough here because no distant mesh is set.
        var actual = picked is null ? Drawn.Nothing : ReferenceEquals(picked, Far) ? Drawn.Far : Drawn.Near;
        Assert.True(expected == actual, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// All rows share the distances set in the theory: far from 100, distant from 200, nothing past
    /// 300. So 199.9 gives Far and 200 gives Distant, and with no far mesh 150 falls back to Near.
    /// </summary>
    public static TheoryData<string, bool, float, Drawn> DistantCases() => new()
    {
        { "between far and distant: the far mesh", true, 199.9f, Drawn.Far },
        { "at the distant switch", true, 200f, Drawn.Distant },
        { "past the limit nothing, distant or not", true, 301f, Drawn.Nothing },
        { "without a far mesh the near one until the distant switch", false, 150f, Drawn.Near },
        { "without a far mesh the distant one past its switch", false, 250f, Drawn.Distant },
    };

    [Theory]
    [MemberData(nameof(DistantCases))]
    public void ADistantMeshTakesOverFromItsOwnDistance(string what, bool withFar, float distance, Drawn expected)
    {
        var renderer = Renderer(withFar, farFrom: 100f, drawnWithin: 300f);
        renderer.DistantMesh = Distant;
        renderer.DistantFrom = 200f;

        var picked = DetailLevel.MeshAt(renderer, distance);

        var actual = picked is null ? Drawn.Nothing : ReferenceEquals(picked, Distant) ? Drawn.Distant : ReferenceEquals(picked, Far) ? Drawn.Far : Drawn.Near;
        Assert.True(expected == actual, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void ARendererWithoutAMeshDrawsNothingNearButItsFarMeshFar()
    {
        // With no near mesh, 10 lies short of the switch at 50 and gives null, not the far mesh
        // brought forward.
        var renderer = new MeshRenderer { FarMesh = Far, FarFrom = 50f };

        Assert.Null(DetailLevel.MeshAt(renderer, 10f));
        Assert.Same(Far, DetailLevel.MeshAt(renderer, 60f));
    }
}
