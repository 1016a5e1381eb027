using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// The snow world's smoke: soft, pale puffs that rise slowly, lean away from the player on a breath of
/// wind, swell and fade, blended rather than glowing so they read as smoke and mist against the snow.
/// The level manager's plume sits a little way behind the rings and keeps drifting away from them: every
/// ring stands in front of every puff, and since the rings' frames are drawn first and solid, no puff is
/// ever drawn over one. The manager sets the plume's start-size multiplier and particle budget
/// (<see cref="LevelPlay.k_GameManager.SmokeStartSizeMultiplier"/>, <see cref="LevelPlay.k_GameManager.SmokeMaxParticles"/>):
/// the multiplier sizes a small base puff into a broad, soft one, and the budget only caps a plume in which
/// a couple of dozen puffs are ever alive, so the plume costs little to draw.
/// </summary>
public static class SmokePlume
{
    /// <summary>The size of one puff before its start-size multiplier.</summary>
    private const float BasePuff = 0.012f;

    private static readonly Rgba Pale = new(0.93f, 0.94f, 0.97f);
    private static readonly Rgba Grey = new(0.78f, 0.8f, 0.85f);

    /// <summary>Wood smoke, darker as it leaves the chimney so that it shows against the pale sky.</summary>
    private static readonly Rgba Sooty = new(0.55f, 0.55f, 0.6f);

    /// <summary>The plume the level manager places beside the rings, drawn faint so that it never hides anything behind it for long.</summary>
    public static ParticleEffect BesideTheRings() =>
        Plume(emission: 2.6f, lifetime: 9f, radius: 0.8f, rise: 0.5f, multiplier: 1f, new Gradient(Pale, Grey, 0.24f, 0f));

    /// <summary>A chimney's thin smoke: smaller, slower puffs that keep going up.</summary>
    public static ParticleEffect Chimney() =>
        Plume(emission: 2.5f, lifetime: 6f, radius: 0.15f, rise: 0.8f, multiplier: 45f, new Gradient(Sooty, Grey, 0.6f, 0f));

    private static ParticleEffect Plume(float emission, float lifetime, float radius, float rise, float multiplier, Gradient colors)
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
            EndSizeScale = 2.7f,
            MaxParticles = 64,
            Additive = false,
            Prewarm = true,
        };
        effect.SetColorOverLifetime(colors);
        return effect;
    }
}
