/*
 * Tests spheres against a solid box kept in its object's own space and placed by the world matrix.
 */
using System.Numerics;

namespace Ringshot.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 center;
    /// <summary>
    /// Goes up on each set, so the stamp in WorldBounds changes and the kept box is worked out
    /// again.
    /// </summary>
    private int edits;

    public Vector3 Size
    {
        get => size;
        set { size = value; edits++; Restated(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; edits++; Restated(); }
    }

    /// <summary>
    /// A sphere wholly inside also touches; a negative size counts as its absolute value.
    /// </summary>
    public override bool Touches(Vector3 centre, float radius) =>
        CollisionMath.SphereTouchesBox(centre, radius, Center, Size, Owner.WorldMatrix);

    protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds() => CollisionMath.BoxWorldBounds(Center, Size, Owner.WorldMatrix);

    protected override int ShapeVersion => edits;
}
