using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes.Play;

/// <summary>
/// The snow scene's plume of smoke, which the snow's level manager moves beside ring k and sizes on every
/// configuration. It is particles only: no collider, so it never stops a shot.
/// </summary>
public static class SnowSmoke
{
    /// <summary>The particles' own size; the level manager's start-size multiplier scales it up to a plume.</summary>
    public const float ParticleSize = 0.02f;

    public static void Build(Scene scene, k_GameManager manager)
    {
        manager.smoke = scene.CreateObject("smoke").AddComponent(new ParticleEffect
        {
            EmissionRate = 12f,
            Lifetime = 6f,
            StartSize = ParticleSize,
            StartSpeed = 0.4f,
            Shape = EmitterShape.Sphere,
            ShapeRadius = 1.5f,
            StartColor = new Rgba(0.88f, 0.9f, 0.94f, 0.3f),
            Additive = false,
        });
    }
}
