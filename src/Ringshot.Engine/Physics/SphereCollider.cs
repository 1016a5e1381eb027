/*
 * A sphere set in its owner's local space and converted to world space on each read, so contact
 * tests follow the owner's current matrix and scale.
 */
using System.Numerics;

namespace Ringshot.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private Vector3 center;
    /// <summary>
    /// Rises on each assignment to Radius or Center, even of an equal value.
    /// </summary>
    private int edits;

    public float Radius
    {
        get => radius;
        // The count rises before Restated runs, so ShapeVersion is already new there.
        set { radius = value; edits++; Restated(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; edits++; Restated(); }
    }

    /// <summary>The radius in the world: the largest axis of the object's scale applies.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Owner.LossyScale);
            // Abs makes mirrored axes count by size: scale (1, -3, 2) with radius 0.5 gives 1.5,
            // not 1.
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public Vector3 WorldCenter => Vector3.Transform(Center, Owner.WorldMatrix);

    public override bool Touches(Vector3 centre, float radius) =>
        CollisionMath.SphereTouchesSphere(centre, radius, WorldCenter, WorldRadius);

    protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds()
    {
        var c = WorldCenter;
        var r = new Vector3(WorldRadius);
        return (c - r, c + r);
    }

    protected override int ShapeVersion => edits;
}
