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
}
