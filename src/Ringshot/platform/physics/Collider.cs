using System.Numerics;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Physics;

/// <summary>A collision shape on an object. A trigger raises no contacts and stops nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Whether a sphere at the world point touches this shape where its object stands now.</summary>
    public abstract bool Touches(Vector3 centre, float radius);

    /// <summary>A world box around the shape, for the quick first test.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();
}
