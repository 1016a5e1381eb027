using System.Numerics;
using Ringshot.Platform.Effects;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// The snow world's smoke: soft, pale puffs that rise slowly, lean away from the player on a breath of
/// wind, swell and fade, blended rather than glowing so they read as smoke and mist against the snow.
/// The level manager's plume sits a little way behind the rings and keeps drifting away from them, and
/// since the puffs never write depth a ring in front of it is never veiled; it sets the plume's start-size
/// multiplier (200) and particle budget (1000), which size a small base puff and cap a plume in which
/// only a few dozen puffs are ever alive, so the plume costs little to draw.
/// </summary>
public static class SmokePlume
{
    /// <summary>The size of one puff before its start-size multiplier.</summary>
    private const float BasePuff = 0.012f;

    private static readonly Rgba Pale = new(0.93f, 0.94f, 0.97f);
    private static readonly Rgba Grey = new(0.78f, 0.8f, 0.85f);

    /// <summary>The plume the level manager places beside the rings, drawn faint so that it never hides anything behind it for long.</summary>
    public static ParticleEffect BesideTheRings() =>
        Plume(emission: 3.2f, lifetime: 9f, radius: 0.8f, rise: 0.5f, multiplier: 1f, alpha: 0.22f);

    /// <summary>A chimney's thin smoke: smaller, slower puffs that keep going up.</summary>
    public static ParticleEffect Chimney() =>
        Plume(emission: 2.2f, lifetime: 6f, radius: 0.15f, rise: 0.8f, multiplier: 45f, alpha: 0.45f);

    private static ParticleEffect Plume(float emission, float lifetime, float radius, float rise, float multiplier, float alpha)
    {
        var effect = new ParticleEffect
        {
            Shape = EmitterShape.Sphere,
            ShapeRadius = radius,
            EmissionRate = emission,
            Lifetime = lifetime,
            StartSize = BasePuff,
            StartSizeMultiplier = multiplier,
            StartSpeed = 0.12f,
            // Up, a little downwind (+x) and away from the camera (-z).
            Drift = new Vector3(0.22f, rise, -0.18f),
            EndSizeScale = 3f,
            MaxParticles = 64,
            Additive = false,
            Prewarm = true,
        };
        effect.SetColorOverLifetime(new Gradient(Pale, Grey, alpha, 0f));
        return effect;
    }
}
