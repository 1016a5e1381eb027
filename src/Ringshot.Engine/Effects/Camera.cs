using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Effects;

/// <summary>The eye of the scene: looks along its object's forward (-z turned by the object's rotation).</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 400f;
}
