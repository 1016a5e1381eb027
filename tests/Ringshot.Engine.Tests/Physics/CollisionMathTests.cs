using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;

namespace Ringshot.Engine.Tests.Physics;

public class CollisionMathTests
{
    private static readonly Vector3 A = new(0, 0, 0), B = new(2, 0, 0), C = new(0, 2, 0);

    [Theory]
    [InlineData(0.5f, 0.5f, 3, 0.5f, 0.5f, 0)]    // above the face
    [InlineData(0.25f, 0.5f, 0, 0.25f, 0.5f, 0)]  // on the face
    [InlineData(-1, -1, 1, 0, 0, 0)]              // beyond corner A
    [InlineData(3, -1, 0, 2, 0, 0)]               // beyond corner B
    [InlineData(-1, 3, -2, 0, 2, 0)]              // beyond corner C
    [InlineData(1, -1, 1, 1, 0, 0)]               // outside edge AB
    [InlineData(-1, 1, 0, 0, 1, 0)]               // outside edge AC
    [InlineData(2, 2, 1, 1, 1, 0)]                // outside edge BC
    public void ClosestPointFindsTheRightRegionWhateverTheVertexOrder(float px, float py, float pz, float ex, float ey, float ez)
    {
        var p = new Vector3(px, py, pz);
        var expected = new Vector3(ex, ey, ez);
        foreach (var (a, b, c) in new[] { (A, B, C), (B, C, A), (C, A, B), (A, C, B), (C, B, A), (B, A, C) })
            AssertNear(expected, CollisionMath.ClosestPointOnTriangle(p, a, b, c));
    }

    [Fact]
    public void ClosestPointIsTheProjectionOntoTheTriangle()
    {
        var random = new Random(20240611);
        for (int trial = 0; trial < 500; trial++)
        {
            var (a, b, c, p) = (Anywhere(random), Anywhere(random), Anywhere(random), Anywhere(random));
            var q = CollisionMath.ClosestPointOnTriangle(p, a, b, c);
            AssertInTriangle(q, a, b, c);
            // q is the projection onto the convex triangle exactly when no corner lies beyond q as seen from p.
            foreach (var corner in new[] { a, b, c })
                Assert.True(Vector3.Dot(p - q, corner - q) <= 1e-3f, $"trial {trial}: {q} is not nearest to {p}");
        }
    }

    [Fact]
    public void ClosestPointOnASliverLiesOnItsEdges()
    {
        var random = new Random(7);
        for (int trial = 0; trial < 500; trial++)
        {
            // Three corners in a row up to rounding, the third before, between or past the other two.
            var (a, b, p) = (Anywhere(random), Anywhere(random), Anywhere(random));
            var c = a + (b - a) * (random.NextSingle() * 4 - 2);
            float nearestEdge = MathF.Min(DistanceToSegment(p, a, b), MathF.Min(DistanceToSegment(p, b, c), DistanceToSegment(p, c, a)));
            float found = Vector3.Distance(p, CollisionMath.ClosestPointOnTriangle(p, a, b, c));
            Assert.True(MathF.Abs(found - nearestEdge) < 1e-4f, $"trial {trial}: {found} from {p}, the nearest edge is {nearestEdge} away");
        }
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, 2, 0, 0, 3, 1, 0, 2, 0, 0)]         // three in a row, past the end
    [InlineData(0, 0, 0, 1, 0, 0, 2, 0, 0, 0.5f, 1, 0, 0.5f, 0, 0)]   // three in a row, beside the middle
    [InlineData(1, 1, 1, 1, 1, 1, 3, 1, 1, 2, 5, 1, 2, 1, 1)]         // two corners in one place
    [InlineData(1, 1, 1, 1, 1, 1, 1, 1, 1, 4, 5, 6, 1, 1, 1)]         // all corners in one place
    public void ClosestPointOnATriangleWithoutAreaLiesOnItsEdges(
        float ax, float ay, float az, float bx, float by, float bz, float cx, float cy, float cz, float px, float py, float pz, float ex, float ey, float ez)
    {
        var q = CollisionMath.ClosestPointOnTriangle(new(px, py, pz), new(ax, ay, az), new(bx, by, bz), new(cx, cy, cz));
        AssertNear(new(ex, ey, ez), q);
    }

    // The triangle ABC, seen by a sphere whose centre and radius are given in the triangle's own space; the
    // mesh is placed with a uniform scale of 2, a rotation and a translation, so world distances double.
    [Theory]
    [InlineData(0.5f, 0.5f, 1, 1, true)]                     // face, just touching
    [InlineData(0.5f, 0.5f, 1.001f, 1, false)]               // face, just missing
    [InlineData(0.5f, 0.5f, -1, 1, true)]                    // face from behind
    [InlineData(0.5f, 0.5f, 0, 0.1f, true)]                  // cut by the face
    [InlineData(1, -0.6f, 0.8f, 1, true)]                    // edge AB, just touching
    [InlineData(1, -0.6f, 0.8f, 0.999f, false)]              // edge AB, just missing
    [InlineData(1.6f, 1.6f, 0, 0.849f, true)]                // edge BC, just touching (0.6 * sqrt 2 away)
    [InlineData(1.6f, 1.6f, 0, 0.847f, false)]               // edge BC, just missing
    [InlineData(2.57735f, -0.57735f, 0.57735f, 1, true)]     // corner B, just touching
    [InlineData(2.57735f, -0.57735f, 0.57735f, 0.999f, false)] // corner B, just missing
    [InlineData(10, 10, 10, 1, false)]                       // far away
    public void SphereTouchesTriangleTable(float x, float y, float z, float radius, bool expected)
    {
        var mesh = new Mesh { Vertices = [A, B, C] };
        mesh.SetTriangles([0, 1, 2], 0);
        var world = Matrix4x4.CreateScale(2) * Matrix4x4.CreateFromYawPitchRoll(0.4f, -1.1f, 0.3f) * Matrix4x4.CreateTranslation(5, -2, 7);
        Assert.Equal(expected, CollisionMath.SphereTouchesTriangles(Vector3.Transform(new(x, y, z), world), 2 * radius, mesh, world));
    }

    [Fact]
    public void EverySubmeshIsTested()
    {
        var mesh = new Mesh { Vertices = [A, B, C, A + new Vector3(0, 0, 10), B + new Vector3(0, 0, 10), C + new Vector3(0, 0, 10)] };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);
        Assert.True(CollisionMath.SphereTouchesTriangles(new(0.5f, 0.5f, 10.5f), 1, mesh, Matrix4x4.Identity));
    }

    private static readonly Mesh Ring = MeshBuilder.Torus(2, 0.3f);

    public static TheoryData<bool, float, float, bool> RingPasses => new()
    {
        { false, 0, 0, false },    // through the middle
        { false, 1, 0, false },    // through the opening, off centre
        { false, 0, -1.1f, false },
        { false, 2, 0, true },     // onto the tube
        { false, 0, -2.2f, true },
        { true, 0, 0, false },
        { true, -1.1f, 0, false },
        { true, 0, 2, true },
        { true, 1.75f, 0, true },
    };

    [Theory]
    [MemberData(nameof(RingPasses))]
    public void BallFlyingAlongTheRingAxisPassesThroughTheOpeningButHitsTheTube(bool moved, float offsetX, float offsetY, bool hits)
    {
        var world = moved
            ? Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(4, 1, -20)
            : Matrix4x4.Identity;
        var axis = Vector3.TransformNormal(Vector3.UnitZ, world);
        var start = Vector3.Transform(new Vector3(offsetX, offsetY, 0), world);
        bool touched = false;
        for (float t = 3; t >= -3; t -= 0.05f)
            touched |= CollisionMath.SphereTouchesTriangles(start + axis * t, 0.5f, Ring, world);
        Assert.Equal(hits, touched);
    }

    [Theory]
    [InlineData(2.85f, 0.5f, false)]
    [InlineData(2.75f, 0.5f, true)]
    [InlineData(2, 0.1f, false)] // wholly inside the tube: no surface is touched
    public void BallBesideTheRingTouchesOnlyItsSurface(float x, float radius, bool expected) =>
        Assert.Equal(expected, CollisionMath.SphereTouchesTriangles(new(x, 0, 0), radius, Ring, Matrix4x4.Identity));

    // A unit box offset a quarter along its own X, stretched four times along X, turned a quarter round Y (its
    // X now points to world -Z) and moved: in the world it spans x 9.5..10.5, y -0.5..0.5, z 2..6.
    [Theory]
    [InlineData(10, 0, 1.5f, true)]     // before the far end, just touching
    [InlineData(10, 0, 1.49f, false)]
    [InlineData(10, 0, 1.2f, false)]    // would touch if the stretch were measured in box units
    [InlineData(10, 0, 6.5f, true)]     // past the near end, just touching
    [InlineData(10, 0, 6.52f, false)]
    [InlineData(11, 0, 4, true)]        // beside a long side
    [InlineData(11.02f, 0, 4, false)]
    [InlineData(12.5f, 0, 5, false)]    // where the box would reach unturned
    [InlineData(10, 0, 4, true)]        // inside
    [InlineData(10.7829f, 0.7829f, 6.2829f, true)]  // off a corner, 0.49 away
    [InlineData(10.7945f, 0.7945f, 6.2945f, false)] // off a corner, 0.51 away
    public void SphereTouchesTurnedStretchedBox(float x, float y, float z, bool expected)
    {
        var world = Matrix4x4.CreateScale(4, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 5);
        Assert.Equal(expected, CollisionMath.SphereTouchesBox(new(x, y, z), 0.5f, new(0.25f, 0, 0), Vector3.One, world));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(3.01f, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void SpheresTouchWithinTheirRadii(float distance, bool expected) =>
        Assert.Equal(expected, CollisionMath.SphereTouchesSphere(new(1, 2, 3), 1, new Vector3(1, 2, 3) + Vector3.Normalize(new(1, -2, 2)) * distance, 2));

    public static TheoryData<string> Placements => ["moved", "turned", "stretched and turned", "turned then stretched"];

    private static Matrix4x4 Placement(string name) => name switch
    {
        "moved" => Matrix4x4.CreateTranslation(1, 2, 3),
        "turned" => Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(1, 2, 3),
        "stretched and turned" => Matrix4x4.CreateScale(3, 1, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.5f, 0.9f, -0.2f) * Matrix4x4.CreateTranslation(-4, 0, 2),
        "turned then stretched" => Matrix4x4.CreateFromYawPitchRoll(0.5f, 0.9f, -0.2f) * Matrix4x4.CreateScale(3, 1, 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such placement"),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void WorldBoundsHoldEveryTransformedCorner(string placement)
    {
        var world = Placement(placement);
        var cylinder = MeshBuilder.Cylinder(0.5f, 2);
        AssertBoundsOfCorners(cylinder.Bounds.Min, cylinder.Bounds.Max, world, CollisionMath.WorldBounds(cylinder, world));
        var (centre, size) = (new Vector3(1, 0, -1), new Vector3(2, 4, 6));
        AssertBoundsOfCorners(centre - size / 2, centre + size / 2, world, CollisionMath.BoxWorldBounds(centre, size, world));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.1f, true)]  // inside
    [InlineData(1.4f, 0.5f, 0.5f, 0.4f, true)]  // off a face, touching
    [InlineData(1.4f, 0.5f, 0.5f, 0.39f, false)]
    [InlineData(1.3f, 1.3f, 0.5f, 0.4f, false)] // off an edge: near enough on each axis, too far on the diagonal
    [InlineData(1.3f, 1.3f, 0.5f, 0.43f, true)]
    public void AabbOverlapsSphereTable(float x, float y, float z, float radius, bool expected) =>
        Assert.Equal(expected, CollisionMath.AabbOverlapsSphere(Vector3.Zero, Vector3.One, new(x, y, z), radius));

    [Fact]
    public void SphereAgainstMeshAllocatesNothing()
    {
        var world = Placement("stretched and turned");
        var probe = Vector3.Transform(new Vector3(2, 0, 0), world);
        CollisionMath.SphereTouchesTriangles(probe, 0.5f, Ring, world);
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool touched = false;
        for (int i = 0; i < 100; i++)
            touched |= CollisionMath.SphereTouchesTriangles(probe + new Vector3(0, 0, i * 0.01f), 0.5f, Ring, world);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(touched);
    }

    private static void AssertBoundsOfCorners(Vector3 min, Vector3 max, Matrix4x4 world, (Vector3 Min, Vector3 Max) actual)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), world);
            low = Vector3.Min(low, corner);
            high = Vector3.Max(high, corner);
        }
        AssertNear(low, actual.Min);
        AssertNear(high, actual.Max);
    }

    private static Vector3 Anywhere(Random random) => new(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3);

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector3.Distance(p, a + ab * t);
    }

    private static void AssertInTriangle(Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        // Barycentric weights of q from the areas it cuts; they are all in [0, 1] and sum to one inside.
        var normal = Vector3.Cross(b - a, c - a);
        float area = normal.LengthSquared();
        float u = Vector3.Dot(Vector3.Cross(c - b, q - b), normal) / area;
        float v = Vector3.Dot(Vector3.Cross(a - c, q - c), normal) / area;
        float w = 1 - u - v;
        Assert.True(u >= -1e-3f && v >= -1e-3f && w >= -1e-3f, $"{q} lies outside the triangle ({u}, {v}, {w})");
        Assert.True(MathF.Abs(Vector3.Dot(q - a, Vector3.Normalize(normal))) < 1e-3f, $"{q} lies off the triangle's plane");
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
