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
}
