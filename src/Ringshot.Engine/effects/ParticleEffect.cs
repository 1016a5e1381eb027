using System.Numerics;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Effects;

/// <summary>
/// Particles simulated by the engine in the object's own space: emitted on a ring or in a ball, they live
/// for <see cref="Lifetime"/> seconds, move with their start speed and take their colour from the gradient.
/// They are drawn as camera-facing quads, scaled with the object. A particle may also carry a steady drift
/// (smoke rising, snow falling), grow or shrink over its life, and stay where it was emitted in the world
/// when the object moves on (<see cref="WorldSpace"/>).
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

    /// <summary>The size of the box that <see cref="EmitterShape.Box"/> emits in, centred on the object.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>A steady velocity every particle has besides its start speed, in the space it lives in.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>A particle's size at the end of its life, as a multiple of its start size; it changes evenly in between.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>
    /// Particles live in the world instead of the object's space: emitted where the object is, they stay
    /// there as the object moves on, with their sizes scaled by the object's scale when they were emitted.
    /// </summary>
    public bool WorldSpace { get; set; }

    /// <summary>The first fraction of a particle's life over which it fades in from nothing, so that none pops into view.</summary>
    public float FadeIn { get; set; }

    /// <summary>The effect starts as if it had already run for a whole lifetime, so its first frame is not empty.</summary>
    public bool Prewarm { get; set; }
    public Rgba StartColor { get; set; } = Rgba.White;
    public bool Additive { get; set; } = true;
    public bool Playing { get; set; } = true;

    /// <summary>Setting a gradient also switches the colour over lifetime on.</summary>
    public Gradient? ColorOverLifetime { get; private set; }

    public bool ColorOverLifetimeEnabled { get; set; }

    public int LiveCount => Particles.Count;

    internal bool Warmed;

    public void SetColorOverLifetime(Gradient gradient)
    {
        ColorOverLifetime = gradient;
        ColorOverLifetimeEnabled = true;
    }

    /// <summary>Drops every live particle; a prewarmed effect fills up again at its next step, as if it had been running there all along.</summary>
    public void Restart()
    {
        Particles.Clear();
        EmitDebt = 0f;
        Warmed = false;
    }

    /// <summary>Colour of a particle of the given age fraction.</summary>
    public Rgba ColorAt(float ageFraction)
    {
        var color = ColorOverLifetimeEnabled && ColorOverLifetime is { } g ? StartColor * g.Evaluate(ageFraction) : StartColor;
        return FadeIn > 0f && ageFraction < FadeIn ? color with { A = color.A * ageFraction / FadeIn } : color;
    }

    /// <summary>
    /// Live particles: position (in the object's space, or in the world for a <see cref="WorldSpace"/>
    /// effect), size at its age, and age as a fraction of life.
    /// </summary>
    public IEnumerable<(Vector3 Position, float Size, float AgeFraction)> LiveParticles() => Enumerable.Range(0, LiveCount).Select(LiveParticle);

    /// <summary>One of the live particles (index below <see cref="LiveCount"/>), as <see cref="LiveParticles"/> gives it; a frame's drawing reads them so, allocating nothing.</summary>
    public (Vector3 Position, float Size, float AgeFraction) LiveParticle(int index)
    {
        var p = Particles[index];
        float age = p.Age / p.Lifetime;
        return (p.Position, p.Size * (1f + (EndSizeScale - 1f) * age), age);
    }
}
