using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Engine.Physics;

/// <summary>
/// Exact narrow-phase tests for a ball among triangle meshes, boxes and spheres, plus world bounds for the
/// broad phase. Everything is in world space; shapes come with a row-vector world matrix (scale, then
/// rotation, then translation) that may scale unevenly. Touching counts as contact.
/// </summary>
public static class CollisionMath
{
    /// <summary>How far apart, in world units, two surfaces may be and still count as touching.</summary>
    public const float TouchTolerance = 1e-4f;

    /// <summary>
    /// The point of triangle abc nearest to p, by Voronoi region: when p's foot on the triangle's plane lies
    /// inside all three edges it is the face region and the foot is the answer; otherwise the nearest point
    /// lies on the boundary, and the nearest of the three clamped edge points covers the edge and vertex
    /// regions alike. Unlike classifying by differences of dot products, this stays accurate in single
    /// precision on slivers and on triangles without area.
    /// </summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        float n2 = n.LengthSquared();
        if (n2 > 0)
        {
            var foot = p - n * (Vector3.Dot(p - a, n) / n2);
            if (Vector3.Dot(Vector3.Cross(b - foot, c - foot), n) >= 0
                && Vector3.Dot(Vector3.Cross(c - foot, a - foot), n) >= 0
                && Vector3.Dot(Vector3.Cross(a - foot, b - foot), n) >= 0)
                return foot;
        }
        var best = ClosestPointOnSegment(p, a, b);
        var onBc = ClosestPointOnSegment(p, b, c);
        if (Vector3.DistanceSquared(p, onBc) < Vector3.DistanceSquared(p, best)) best = onBc;
        var onCa = ClosestPointOnSegment(p, c, a);
        if (Vector3.DistanceSquared(p, onCa) < Vector3.DistanceSquared(p, best)) best = onCa;
        return best;
    }

    /// <summary>
    /// Whether the sphere touches any triangle of any submesh of the mesh placed by the world matrix. A sphere
    /// wholly inside a closed mesh touches none of its surface. Allocates nothing.
    /// </summary>
    public static bool SphereTouchesTriangles(Vector3 centre, float radius, Mesh mesh, Matrix4x4 world)
    {
        var (min, max) = WorldBounds(mesh, world);
        if (!AabbOverlapsSphere(min, max, centre, radius)) return false;
        var vertices = mesh.Vertices;
        var subMeshes = mesh.AllSubMeshes;
        // Walking the submeshes through the list interface spares the boxed enumerator of a foreach.
        if (subMeshes is IReadOnlyList<int[]> list)
        {
            for (int s = 0; s < list.Count; s++)
                if (TouchesAny(centre, radius, vertices, list[s], world)) return true;
            return false;
        }
        foreach (var triangles in subMeshes)
            if (TouchesAny(centre, radius, vertices, triangles, world)) return true;
        return false;
    }

    /// <summary>
    /// Whether the sphere touches the solid box of the given centre and size in the box's own space, placed
    /// by the world matrix. A box scaled flat to nothing cannot be touched.
    /// </summary>
    public static bool SphereTouchesBox(Vector3 centre, float radius, Vector3 boxCentre, Vector3 boxSize, Matrix4x4 world)
    {
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        var half = Vector3.Abs(boxSize) / 2;
        var local = Vector3.Transform(centre, inverse);
        var nearestLocal = Vector3.Clamp(local, boxCentre - half, boxCentre + half);
        return Within(Vector3.Transform(nearestLocal, world), centre, radius);
    }

    public static bool SphereTouchesSphere(Vector3 a, float ra, Vector3 b, float rb) => Within(a, b, ra + rb);

    /// <summary>The axis-aligned world box around the mesh's own bounds placed by the world matrix.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBounds(Mesh mesh, Matrix4x4 world)
    {
        var (min, max) = mesh.Bounds;
        return TransformedBox((min + max) / 2, (max - min) / 2, world);
    }

    /// <summary>The axis-aligned world box around a box of the given centre and size in its own space.</summary>
    public static (Vector3 Min, Vector3 Max) BoxWorldBounds(Vector3 centre, Vector3 size, Matrix4x4 world) =>
        TransformedBox(centre, Vector3.Abs(size) / 2, world);

    public static bool AabbOverlapsSphere(Vector3 min, Vector3 max, Vector3 centre, float radius) =>
        Within(Vector3.Clamp(centre, min, max), centre, radius);

    private static bool TouchesAny(Vector3 centre, float radius, Vector3[] vertices, int[] triangles, Matrix4x4 world)
    {
        float reach = radius + TouchTolerance;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var a = Vector3.Transform(vertices[triangles[t]], world);
            var b = Vector3.Transform(vertices[triangles[t + 1]], world);
            var c = Vector3.Transform(vertices[triangles[t + 2]], world);
            var low = Vector3.Min(Vector3.Min(a, b), c);
            var high = Vector3.Max(Vector3.Max(a, b), c);
            if (Vector3.LessThanAny(centre + new Vector3(reach), low) || Vector3.GreaterThanAny(centre - new Vector3(reach), high)) continue;
            if (Within(ClosestPointOnTriangle(centre, a, b, c), centre, radius)) return true;
        }
        return false;
    }

    // The corners of a box map to centre' +- the sum of the absolute mapped half axes; the rows of a
    // row-vector matrix are where the local X, Y and Z axes go.
    private static (Vector3 Min, Vector3 Max) TransformedBox(Vector3 centre, Vector3 half, Matrix4x4 world)
    {
        var middle = Vector3.Transform(centre, world);
        var extent = Vector3.Abs(new Vector3(world.M11, world.M12, world.M13)) * half.X
                   + Vector3.Abs(new Vector3(world.M21, world.M22, world.M23)) * half.Y
                   + Vector3.Abs(new Vector3(world.M31, world.M32, world.M33)) * half.Z;
        return (middle - extent, middle + extent);
    }

    private static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float length2 = ab.LengthSquared();
        if (!(length2 > 0)) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / length2, 0f, 1f);
    }

    private static bool Within(Vector3 p, Vector3 q, float distance)
    {
        float reach = distance + TouchTolerance;
        return Vector3.DistanceSquared(p, q) <= reach * reach;
    }
}
