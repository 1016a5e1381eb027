using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Physics;

/// <summary>
/// Marks an object whose sphere collider moves and raises contacts. Nothing pushes it: the game moves it
/// by hand, and the physics sweeps the path it took since the last physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    internal Vector3? LastPosition { get; set; }
}
