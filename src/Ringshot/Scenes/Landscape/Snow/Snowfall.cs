using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// Gently falling snow round the player: flakes are let go in a box of air in front of the camera that
/// travels with it, and once let go they fall where they are in the world, drifting a little downwind, so
/// the world goes by through them when the camera follows a shot. Purely for the eye: the flakes touch
/// nothing, and in a run that nobody watches none are made.
/// </summary>
internal static class Snowfall
{
    /// <summary>The box the flakes are let go in: across the view, up from below the camera, and ahead of it.</summary>
    private static readonly Vector3 Air = new(44f, 14f, 34f);

    /// <summary>The box's middle, from the camera.</summary>
    private static readonly Vector3 AheadOfCamera = new(0f, 3.5f, -17f);

    public static SceneObject Build(Scene scene, SceneObject parent)
    {
        var air = scene.CreateObject("falling snow", parent);
        air.AddComponent(new CameraSnowfall { Offset = AheadOfCamera });
        var flakes = new ParticleEffect
        {
            Shape = EmitterShape.Box,
            BoxSize = Air,
            EmissionRate = 90f,
            Lifetime = 7f,
            StartSize = 0.09f,
            StartSpeed = 0.05f,
            Drift = new Vector3(0.35f, -1.1f, 0.1f),
            MaxParticles = 800,
            Additive = false,
            WorldSpace = true,
            Prewarm = true,
            FadeIn = 0.15f,
        };
        flakes.SetColorOverLifetime(new Gradient(Rgba.White, new Rgba(0.92f, 0.95f, 1f), 0.95f, 0.6f));
        air.AddComponent(flakes);
        return air;
    }
}
