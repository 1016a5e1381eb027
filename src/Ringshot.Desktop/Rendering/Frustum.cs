using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// The six planes of what a camera sees, taken from its view-projection matrix (System.Numerics,
/// row vectors, clip depth -w..w as OpenGL has it). Normals point inwards. A value of its own, so that a
/// camera aimed anew every frame makes nothing for the collector.
/// </summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    private Frustum(Planes planes) => this.planes = planes;

    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = new Planes();
        planes[0] = Make(w + x);
        planes[1] = Make(w - x);
        planes[2] = Make(w + y);
        planes[3] = Make(w - y);
        planes[4] = Make(w + z);
        planes[5] = Make(w - z);
        return new Frustum(planes);
    }

    /// <summary>Whether any part of the sphere may be in view (a sphere near a corner can pass while outside).</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, centre) < -radius) return false;
        return true;
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    [InlineArray(6)]
    private struct Planes
    {
        private Plane first;
    }
}
