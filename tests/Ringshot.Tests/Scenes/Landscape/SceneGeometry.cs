using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>World-space measurements of built scenery: boxes round drawn objects, and the height of the drawn ground.</summary>
internal static class SceneGeometry
{
    /// <summary>The world box round an object's mesh, as it stands now.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(SceneObject obj)
    {
        var mesh = obj.GetComponent<MeshRenderer>()!.Mesh!;
        var (lo, hi) = mesh.Bounds;
        var m = obj.WorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), m);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return (min, max);
    }

    public static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>Whether the segment passes through the box (slab test).</summary>
    public static bool SegmentHits(Vector3 from, Vector3 to, (Vector3 Min, Vector3 Max) box)
    {
        float enter = 0f, leave = 1f;
        var d = to - from;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], v = d[axis], lo = box.Min[axis], hi = box.Max[axis];
            if (MathF.Abs(v) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / v, t1 = (hi - o) / v;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    /// <summary>The drawn ground's height at (x, z), from the triangles of the ground patches; null off the ground.</summary>
    public static float? GroundHeight(IEnumerable<SceneObject> patches, float x, float z)
    {
        foreach (var patch in patches)
        {
            var mesh = patch.GetComponent<MeshRenderer>()!.Mesh!;
            var p = new Vector2(x - patch.Position.X, z - patch.Position.Z);
            var (lo, hi) = mesh.Bounds;
            if (p.X < lo.X || p.X > hi.X || p.Y < lo.Z || p.Y > hi.Z) continue;
            var v = mesh.Vertices;
            var t = mesh.GetTriangles(0);
            for (int i = 0; i < t.Length; i += 3)
            {
                var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
                float det = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
                float wa = ((b.Z - c.Z) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Z)) / det;
                float wb = ((c.Z - a.Z) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Z)) / det;
                float wc = 1f - wa - wb;
                if (wa >= -1e-4f && wb >= -1e-4f && wc >= -1e-4f) return wa * a.Y + wb * b.Y + wc * c.Y;
            }
        }
        return null;
    }

    /// <summary>
    /// The edges of a mesh's triangles that lie in the vertical plane across the ground at z = <paramref name="across"/>
    /// (running along x) or down it at x = <paramref name="across"/> (running along z), in the mesh's own space:
    /// a ground patch's boundary with its neighbour, skirts included.
    /// </summary>
    public static (Vector3 P, Vector3 Q)[] EdgesInPlane(Mesh mesh, float across, bool alongX)
    {
        var v = mesh.Vertices;
        var t = mesh.GetTriangles(0);
        var found = new List<(Vector3, Vector3)>();
        float Across(Vector3 p) => alongX ? p.Z : p.X;
        for (int i = 0; i < t.Length; i += 3)
        {
            for (int e = 0; e < 3; e++)
            {
                var (p, q) = (v[t[i + e]], v[t[i + (e + 1) % 3]]);
                if (MathF.Abs(Across(p) - across) < 1e-3f && MathF.Abs(Across(q) - across) < 1e-3f) found.Add((p, q));
            }
        }
        return [.. found];
    }

    /// <summary>How high and how low the edges (from <see cref="EdgesInPlane"/>) reach at the point <paramref name="at"/> along their plane; null where none passes.</summary>
    public static (float Top, float Bottom)? EdgeReach((Vector3 P, Vector3 Q)[] edges, float at, bool alongX)
    {
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var (p, q) in edges)
        {
            float pa = alongX ? p.X : p.Z, qa = alongX ? q.X : q.Z;
            if (at < MathF.Min(pa, qa) - 1e-3f || at > MathF.Max(pa, qa) + 1e-3f) continue;
            // An upright edge (a skirt's end) spans its whole height; any other is crossed at one height.
            var (high, low) = MathF.Abs(qa - pa) < 1e-3f
                ? (MathF.Max(p.Y, q.Y), MathF.Min(p.Y, q.Y))
                : (p.Y + (q.Y - p.Y) * Math.Clamp((at - pa) / (qa - pa), 0f, 1f), float.NaN);
            if (float.IsNaN(low)) low = high;
            (top, bottom) = (MathF.Max(top, high), MathF.Min(bottom, low));
        }
        return top == float.MinValue ? null : (top, bottom);
    }
}
