using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Physics;

/// <summary>A collision shape on an object. A trigger raises no contacts and stops nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Whether a sphere at the world point touches this shape where its object stands now.</summary>
    public abstract bool Touches(Vector3 centre, float radius);

    private int boundsStamp = -1;
    private (Vector3 Min, Vector3 Max) bounds;

    /// <summary>A world box around the shape, for the quick first test; worked out again only when the object has moved.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        int stamp = Owner.TransformStamp * 31 + ShapeVersion;
        if (stamp != boundsStamp)
        {
            bounds = ComputeWorldBounds();
            boundsStamp = stamp;
        }
        return bounds;
    }

    /// <summary>Changes when the shape itself changes (a new mesh, another size).</summary>
    protected virtual int ShapeVersion => 0;

    /// <summary>
    /// Whether every change of the shape goes through <see cref="Restated"/>, so that the physics may keep
    /// where a shape on a stationary object can be; false for a shape that can change behind its back.
    /// </summary>
    internal virtual bool TellsShapeChanges => true;

    /// <summary>
    /// A sphere that holds every point of the shape, where that is quicker to know than <see cref="WorldBounds"/>;
    /// null where it is not. A sphere swept well clear of it cannot touch the shape.
    /// </summary>
    internal virtual (Vector3 Centre, float Radius)? HoldingSphere() => null;

    /// <summary>The shape changed: what is kept of a stationary object's place must be looked at again.</summary>
    protected void Restated()
    {
        if (AttachedOwner is { Stationary: true } owner) owner.Scene.StationaryChanged();
    }

    protected abstract (Vector3 Min, Vector3 Max) ComputeWorldBounds();
}
