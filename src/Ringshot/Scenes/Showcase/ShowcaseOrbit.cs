using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenes.Showcase;

/// <summary>
/// Flies its object round a level circle about <see cref="Center"/>, bobbing gently up and down, so
/// that the showcase's ball always draws a trail.
/// </summary>
public sealed class ShowcaseOrbit : Component
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 3f;
    public float DegreesPerSecond { get; set; } = 90f;

    /// <summary>How far the object rises and sinks over one lap.</summary>
    public float Bob { get; set; } = 0.6f;

    /// <summary>Where on the circle the object is, in degrees from +X towards -Z.</summary>
    public float Angle { get; set; }

    protected override void Start() => Place();

    protected override void Update()
    {
        Angle = (Angle + DegreesPerSecond * DeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        var radians = Angle * MathF.PI / 180f;
        Owner.Position = Center + new Vector3(MathF.Cos(radians) * Radius, MathF.Sin(2 * radians) * Bob, -MathF.Sin(radians) * Radius);
    }
}
