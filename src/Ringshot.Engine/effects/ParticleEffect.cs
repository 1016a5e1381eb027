using System.Numerics;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Effects;

/// <summary>
/// Particles simulated by the engine in the object's own space: emitted on a ring or in a ball, they live
/// for <see cref="Lifetime"/> seconds, move with their start speed and take their colour from the gradient.
/// They are drawn as camera-facing quads, scaled with the object.
/// </summary>
public sealed class ParticleEffect : CosmeticComponent
{
    internal readonly List<Particle> Particles = [];
    internal float EmitDebt;
    internal Random? Chance;

    internal struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }

    public float EmissionRate { get; set; } = 20f;
    public float Lifetime { get; set; } = 1f;
    public float StartSize { get; set; } = 0.3f;
    public float StartSizeMultiplier { get; set; } = 1f;
    public float StartSpeed { get; set; } = 0.5f;
    public int MaxParticles { get; set; } = 100;
    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;
    public float ShapeRadius { get; set; } = 0.5f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public bool Additive { get; set; } = true;
    public bool Playing { get; set; } = true;

    /// <summary>Setting a gradient also switches the colour over lifetime on.</summary>
    public Gradient? ColorOverLifetime { get; private set; }

    public bool ColorOverLifetimeEnabled { get; set; }

    public int LiveCount => Particles.Count;

    public void SetColorOverLifetime(Gradient gradient)
    {
        ColorOverLifetime = gradient;
        ColorOverLifetimeEnabled = true;
    }

    /// <summary>Colour of a particle of the given age fraction.</summary>
    public Rgba ColorAt(float ageFraction) =>
        ColorOverLifetimeEnabled && ColorOverLifetime is { } g ? StartColor * g.Evaluate(ageFraction) : StartColor;

    /// <summary>Live particles: position in the object's space, size, and age as a fraction of life.</summary>
    public IEnumerable<(Vector3 Position, float Size, float AgeFraction)> LiveParticles()
    {
        foreach (var p in Particles) yield return (p.Position, p.Size, p.Age / p.Lifetime);
    }
}
