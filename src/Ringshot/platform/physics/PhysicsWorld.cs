using System.Numerics;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Physics;

/// <summary>
/// Contacts of the moving bodies of one scene. Each physics step sweeps every body's sphere from where it
/// was at the last step to where it is now, in sub-steps of at most half its radius, so a long frame
/// cannot carry it through a thin shape. A pair raises one contact when it first touches, and again only
/// after it has separated. Contacts go to every component of both objects, enabled or not.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly HashSet<(Collider Body, Collider Other)> touching = [];
    private readonly List<(Collider Shape, Vector3 Min, Vector3 Max)> solids = [];
    private readonly List<Collider> met = [];
    private readonly List<Collider> atEnd = [];
    private readonly HashSet<Collider> before = [];

    public void Step(Scene scene)
    {
        var bodies = scene.ComponentsOf<Rigidbody>();
        if (bodies.Count == 0) return;
        solids.Clear();
        var colliders = scene.ComponentsOf<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Enabled || c.IsTrigger || !c.Owner.ActiveInHierarchy) continue;
            var (min, max) = c.WorldBounds();
            solids.Add((c, min, max));
        }

        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            var obj = body.Owner;
            var sphere = obj.GetComponent<SphereCollider>();
            var now = obj.Position;
            var from = body.LastPosition ?? now;
            body.LastPosition = now;
            if (sphere is null || !obj.ActiveInHierarchy || !sphere.Enabled || sphere.IsTrigger)
            {
                Forget(sphere);
                continue;
            }
            Sweep(sphere, from, now);
        }
    }

    private void Sweep(SphereCollider sphere, Vector3 from, Vector3 to)
    {
        var obj = sphere.Owner;
        float radius = sphere.WorldRadius;
        var offset = sphere.WorldCenter - obj.Position;
        float length = Vector3.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(radius * 0.5f, 1e-4f)));
        steps = Math.Min(steps, 10_000);

        // Everything met along the path, in the order met; the pairs still touching at its end stay touching.
        met.Clear();
        atEnd.Clear();
        var pathMin = Vector3.Min(from, to) + offset - new Vector3(radius);
        var pathMax = Vector3.Max(from, to) + offset + new Vector3(radius);
        foreach (var (other, min, max) in solids)
        {
            if (other.Owner == obj || !LayerMatrix.Collide(obj.Layer, other.Owner.Layer)) continue;
            if (max.X < pathMin.X || min.X > pathMax.X || max.Y < pathMin.Y || min.Y > pathMax.Y || max.Z < pathMin.Z || min.Z > pathMax.Z) continue;
            for (int i = 0; i <= steps; i++)
            {
                var centre = Vector3.Lerp(from, to, i / (float)steps) + offset;
                if (!CollisionMath.AabbOverlapsSphere(min, max, centre, radius) || !other.Touches(centre, radius)) continue;
                if (!met.Contains(other)) met.Add(other);
                if (i == steps) atEnd.Add(other);
                else i = steps - 1;
            }
        }
        // Raise in the order the path meets them.
        met.Sort((a, b) => FirstTouch(a, from, to, offset, radius, steps).CompareTo(FirstTouch(b, from, to, offset, radius, steps)));

        before.Clear();
        foreach (var p in touching)
            if (p.Body == sphere) before.Add(p.Other);
        touching.RemoveWhere(p => p.Body == sphere);
        foreach (var other in atEnd) touching.Add((sphere, other));
        foreach (var other in met)
        {
            if (before.Contains(other)) continue;
            // An earlier contact of this step may have turned the ball into a ghost or a trigger.
            if (sphere.IsTrigger || !LayerMatrix.Collide(obj.Layer, other.Owner.Layer) || !other.Owner.ActiveInHierarchy) continue;
            Raise(obj, other.Owner);
        }
    }

    private static int FirstTouch(Collider other, Vector3 from, Vector3 to, Vector3 offset, float radius, int steps)
    {
        for (int i = 0; i <= steps; i++)
            if (other.Touches(Vector3.Lerp(from, to, i / (float)steps) + offset, radius)) return i;
        return steps + 1;
    }

    private static void Raise(SceneObject body, SceneObject other)
    {
        foreach (var c in body.Components.ToArray()) c.CallContact(other);
        foreach (var c in other.Components.ToArray()) c.CallContact(body);
    }

    private void Forget(Collider? body)
    {
        if (body is not null) touching.RemoveWhere(p => p.Body == body);
    }
}
