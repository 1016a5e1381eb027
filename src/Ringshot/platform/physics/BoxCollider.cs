/*
 * Answers sphere contacts and world bounds for a box by handing its local centre and size, with
 * the owner's current world matrix, to CollisionMath.
 */
using System.Numerics;

namespace Ringshot.Platform.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }

    public override bool Touches(Vector3 centre, float radius) =>
        CollisionMath.SphereTouchesBox(centre, radius, Center, Size, Owner.WorldMatrix);

    protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds() => CollisionMath.BoxWorldBounds(Center, Size, Owner.WorldMatrix);

    /// <summary>
    /// Mixes Size and Center only, so moving the owner leaves this number unchanged.
    /// </summary>
    protected override int ShapeVersion => Size.GetHashCode() ^ Center.GetHashCode();
}
