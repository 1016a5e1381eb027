using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Engine.Physics;

/// <summary>A triangle-mesh shape: rings, discs and any other form.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private int edits;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; edits++; }
    }

    public override bool Touches(Vector3 centre, float radius) =>
        Mesh is not null && CollisionMath.SphereTouchesTriangles(centre, radius, Mesh, Owner.WorldMatrix);

    protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds() =>
        Mesh is null ? (Owner.Position, Owner.Position) : CollisionMath.WorldBounds(Mesh, Owner.WorldMatrix);

    protected override int ShapeVersion => mesh is null ? edits : edits * 7919 + mesh.Version;

    // A mesh can be edited in place, which nobody hears of.
    internal override bool TellsShapeChanges => false;

    // On an object without a parent (a ring) the vertices keep within the mesh's radius times the largest
    // scale about the object's place, however it turns; its world matrix need not be worked out for that.
    internal override (Vector3 Centre, float Radius)? HoldingSphere()
    {
        var owner = Owner;
        if (owner.Parent is not null || Mesh is not { } shape) return null;
        var scale = Vector3.Abs(owner.LocalScale);
        return (owner.LocalPosition, shape.BoundingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
