/*
 * Holds a play world's colours, fog range and light in one record, with Meadow as a ready-made
 * set, and copies the values that belong to the scene's environment onto it through ApplyTo.
 */
using System.Numerics;
using Ringshot.Platform.Effects;

namespace Ringshot.Scenes.Play;

/// <summary>The look of a play world: its sky, fog and light, and the glow of its rings.</summary>
public sealed record PlayTheme(
    Rgba SkyTop,
    Rgba SkyHorizon,
    Rgba FogColor,
    float FogStart,
    float FogEnd,
    Vector3 LightDirection,
    Rgba LightColor,
    Rgba Ambient,
    Rgba RingGold,
    Rgba RingAccent)
{
    /// <summary>A sunny meadow at midday.</summary>
    public static PlayTheme Meadow { get; } = new(
        SkyTop: new Rgba(0.26f, 0.52f, 0.93f),
        SkyHorizon: new Rgba(0.78f, 0.9f, 1f),
        FogColor: new Rgba(0.8f, 0.9f, 0.98f),
        FogStart: 70f,
        FogEnd: 230f,
        LightDirection: Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f)),
        LightColor: new Rgba(1f, 0.96f, 0.86f),
        Ambient: new Rgba(0.48f, 0.54f, 0.62f),
        RingGold: new Rgba(1f, 0.8f, 0.22f),
        RingAccent: new Rgba(0.95f, 0.25f, 0.85f));

    /// <summary>
    /// RingGold and RingAccent are not applied here: whoever makes the rings must read them from
    /// the theme.
    /// </summary>
    public void ApplyTo(SceneEnvironment environment)
    {
        environment.SkyTop = SkyTop;
        environment.SkyHorizon = SkyHorizon;
        environment.FogColor = FogColor;
        environment.FogStart = FogStart;
        // Meadow's 230 lies within PlayRig.CameraFar (280), so the fog is complete before the
        // camera's view ends.
        environment.FogEnd = FogEnd;
        environment.LightDirection = LightDirection;
        environment.LightColor = LightColor;
        environment.Ambient = Ambient;
    }
}
