using System.Numerics;
using System.Runtime.CompilerServices;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Physics;

/// <summary>
/// Contacts of the moving bodies of one scene. Each physics step sweeps every body's sphere from where it
/// was at the last step to where it is now, in sub-steps of at most half its radius, so a long frame
/// cannot carry it through a thin shape. A pair raises one contact when it first touches, and again only
/// after it has separated. Contacts go to every component of both objects, enabled or not.
/// </summary>
internal sealed class PhysicsWorld
{
    // A few pairs at most: a list of a pair type of its own, whose code the warm-up compiles whole, so that
    // no first contact compiles anything in the middle of a frame.
    private readonly List<TouchingPair> touching = [];
    private readonly List<(Collider Shape, Vector3 Min, Vector3 Max)> solids = [];
    private readonly List<Collider> met = [];
    private readonly List<Collider> atEnd = [];
    private readonly HashSet<Collider> before = [];
    private LayerMatrix layers = new();

    // Where each shape on a stationary object can be however it turns about its origin, by its place in
    // the scene's list of colliders; none for the others. Most of a level's shapes are walls that never move,
    // and a wall whose box misses the room the bodies sweep is passed over without a look at the wall.
    private Cube[] turning = [];
    private List<Collider>? turningOf;
    private int turningVersion;

    public void Step(Scene scene, LayerMatrix layerMatrix)
    {
        layers = layerMatrix;
        var bodies = scene.ComponentList<Rigidbody>();
        if (bodies.Count == 0) return;
        var colliders = scene.ComponentList<Collider>();
        // Only shapes whose box meets the room the bodies sweep this step can be met; a meadow's walls mostly are not.
        var (reachMin, reachMax) = Reach(bodies);
        KeepTurningBounds(scene, colliders);
        GatherSolids(colliders, reachMin, reachMax);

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
            // A contact raised for an earlier body may have moved this one out of the room gathered for.
            var (pathMin, pathMax) = PathBox(sphere, from, now);
            if (!Contains(reachMin, reachMax, pathMin, pathMax))
            {
                (reachMin, reachMax) = (new Vector3(float.MinValue), new Vector3(float.MaxValue));
                GatherSolids(colliders, reachMin, reachMax);
            }
            Sweep(sphere, from, now, pathMin, pathMax);
        }
    }

    /// <summary>The box round every body's path this step, as the bodies stand before any contact.</summary>
    private static (Vector3 Min, Vector3 Max) Reach(List<Rigidbody> bodies)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int b = 0; b < bodies.Count; b++)
        {
            var obj = bodies[b].Owner;
            if (obj.GetComponent<SphereCollider>() is not { } sphere) continue;
            var now = obj.Position;
            var (pathMin, pathMax) = PathBox(sphere, bodies[b].LastPosition ?? now, now);
            min = Vector3.Min(min, pathMin);
            max = Vector3.Max(max, pathMax);
        }
        return (min, max);
    }

    private void KeepTurningBounds(Scene scene, List<Collider> colliders)
    {
        if (ReferenceEquals(colliders, turningOf) && scene.StationaryVersion == turningVersion) return;
        turningOf = colliders;
        turningVersion = scene.StationaryVersion;
        if (turning.Length < colliders.Count) turning = new Cube[colliders.Count];
        for (int i = 0; i < colliders.Count; i++) turning[i] = Cube.TurningRoomOf(colliders[i]);
    }

    // Room beyond a shape's holding sphere that a sweep must keep to be sure of no touch: the touch tolerance,
    // and a centimetre for the rounding of vertices moved into the world.
    private const float Clearance = CollisionMath.TouchTolerance + 0.01f;

    private void GatherSolids(List<Collider> colliders, Vector3 reachMin, Vector3 reachMax)
    {
        solids.Clear();
        var room = new Room(reachMin, reachMax);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (turning[i].Misses(room)) continue;
            var c = colliders[i];
            if (!c.Enabled || c.IsTrigger || !c.Owner.ActiveInHierarchy) continue;
            if (c.HoldingSphere() is var (centre, radius) && new Cube(centre.X, centre.Y, centre.Z, radius + Clearance).Misses(room)) continue;
            var (min, max) = c.WorldBounds();
            if (!Overlap(min, max, reachMin, reachMax)) continue;
            solids.Add((c, min, max));
        }
    }

    private static (Vector3 Min, Vector3 Max) PathBox(SphereCollider sphere, Vector3 from, Vector3 to)
    {
        float radius = sphere.WorldRadius;
        var offset = sphere.WorldCenter - sphere.Owner.Position;
        return (Vector3.Min(from, to) + offset - new Vector3(radius), Vector3.Max(from, to) + offset + new Vector3(radius));
    }

    private static bool Overlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        !(maxA.X < minB.X || minA.X > maxB.X || maxA.Y < minB.Y || minA.Y > maxB.Y || maxA.Z < minB.Z || minA.Z > maxB.Z);

    private static bool Contains(Vector3 outerMin, Vector3 outerMax, Vector3 min, Vector3 max) =>
        min.X >= outerMin.X && min.Y >= outerMin.Y && min.Z >= outerMin.Z && max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;

    private void Sweep(SphereCollider sphere, Vector3 from, Vector3 to, Vector3 pathMin, Vector3 pathMax)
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
        foreach (var (other, min, max) in solids)
        {
            if (other.Owner == obj || !layers.Collide(obj.Layer, other.Owner.Layer)) continue;
            if (!Overlap(min, max, pathMin, pathMax)) continue;
            for (int i = 0; i <= steps; i++)
            {
                var centre = Vector3.Lerp(from, to, i / (float)steps) + offset;
                if (!CollisionMath.AabbOverlapsSphere(min, max, centre, radius) || !other.Touches(centre, radius)) continue;
                if (!met.Contains(other)) met.Add(other);
                if (i == steps) atEnd.Add(other);
                else i = steps - 1;
            }
        }
        if (met.Count > 1) SortByFirstTouch(from, to, offset, radius, steps);

        before.Clear();
        foreach (var p in touching)
            if (p.Body == sphere) before.Add(p.Other);
        Forget(sphere);
        foreach (var other in atEnd) touching.Add(new TouchingPair(sphere, other));
        foreach (var other in met)
        {
            if (before.Contains(other)) continue;
            // An earlier contact of this step may have turned the ball into a ghost or a trigger.
            if (sphere.IsTrigger || !layers.Collide(obj.Layer, other.Owner.Layer) || !other.Owner.ActiveInHierarchy) continue;
            Raise(obj, other.Owner);
        }
    }

    /// <summary>Puts what the path met in the order it met them, the order their contacts are raised in.</summary>
    private void SortByFirstTouch(Vector3 from, Vector3 to, Vector3 offset, float radius, int steps) =>
        met.Sort((a, b) => FirstTouch(a, from, to, offset, radius, steps).CompareTo(FirstTouch(b, from, to, offset, radius, steps)));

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

    // A loop rather than RemoveAll with a lambda: this runs every step of every body, and a capturing lambda is garbage each time.
    private void Forget(Collider? body)
    {
        if (body is null) return;
        for (int i = touching.Count - 1; i >= 0; i--)
            if (touching[i].Body == body) touching.RemoveAt(i);
    }

    /// <summary>A box of equal sides about a centre; one of negative size holds nothing and is never said to miss.</summary>
    private readonly record struct Cube(float X, float Y, float Z, float Half)
    {
        public static readonly Cube None = new(0, 0, 0, -1);

        // Where a shape on a stationary object can be however it turns about its origin: within the sphere
        // about it through the farthest corner of its box now, and a centimetre more for the rounding of the
        // box worked out at another turn.
        public static Cube TurningRoomOf(Collider c)
        {
            if (!c.Owner.Stationary || !c.TellsShapeChanges) return None;
            var (min, max) = c.WorldBounds();
            var origin = c.Owner.Position;
            float radius = Vector3.Max(Vector3.Abs(min - origin), Vector3.Abs(max - origin)).Length() + 0.01f;
            return new Cube(origin.X, origin.Y, origin.Z, radius);
        }

        // On single floats, and within the caller's loop: a loop over boxes held in three-float vectors
        // stalls on reloading them.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Misses(in Room room) =>
            Half >= 0 && (X + Half < room.MinX || X - Half > room.MaxX || Y + Half < room.MinY || Y - Half > room.MaxY || Z + Half < room.MinZ || Z - Half > room.MaxZ);
    }

    /// <summary>The room the bodies sweep in a step, as single floats.</summary>
    private readonly record struct Room(float MinX, float MinY, float MinZ, float MaxX, float MaxY, float MaxZ)
    {
        public Room(Vector3 min, Vector3 max) : this(min.X, min.Y, min.Z, max.X, max.Y, max.Z) { }
    }

    /// <summary>A body and a shape it touches; each pair is kept once, as a body's pairs are forgotten before its new ones go in.</summary>
    private readonly record struct TouchingPair(Collider Body, Collider Other);
}
