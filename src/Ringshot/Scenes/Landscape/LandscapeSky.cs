using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's sky, fog and light: the sky's colours from the horizon (which the fog takes too, so fogged land
/// melts into the sky) up to the zenith, where the fog begins and where it hides everything, and the sun's
/// direction and colour with the light that fills the shade. The world's style is the one place they are set.
/// </summary>
internal sealed record LandscapeSky(Rgba Horizon, Rgba Zenith, float FogStart, float FogEnd, Vector3 LightDirection, Rgba LightColor, Rgba Ambient)
{
    /// <summary>
    /// Full-grown trees (<see cref="FullTreeHeight"/> high or more) this far from the camera and farther are
    /// drawn with their far meshes: where the fog has veiled a quarter of their colour (110 units out in the
    /// meadow, where a crown is some fifteen pixels across), too small and too veiled to show which facets it
    /// has. A world whose fog comes nearer switches sooner.
    /// </summary>
    public float TreeFarFrom => FogStart + (FogEnd - FogStart) / 4;

    /// <summary>
    /// Full-grown trees this far from the camera and farther are drawn with their distant meshes: where the fog has
    /// veiled half their colour (160 units out in the meadow, where a crown is some eight pixels across at
    /// 1280x720), a shape of a few faces in half the contrast they had near by.
    /// </summary>
    public float TreeDistantFrom => FogStart + (FogEnd - FogStart) / 2;

    /// <summary>
    /// How high a tree stands (at its size) that switches where <see cref="TreeFarFrom"/> and
    /// <see cref="TreeDistantFrom"/> say: about the meadow's broadleaves, whose crowns are some fifteen and eight
    /// pixels across there.
    /// </summary>
    public const float FullTreeHeight = 5.5f;

    /// <summary>
    /// Where a tree this high takes its far mesh: a smaller one sooner, where it is as small on screen as a full
    /// tree at <see cref="TreeFarFrom"/>, but never before the fog begins to veil it: in clear air its facets would show.
    /// </summary>
    public float TreeFarFromAt(float height) => MathF.Max(FogStart, TreeFarFrom * Shrink(height));

    /// <summary>
    /// Where a tree this high takes its distant mesh: a smaller one sooner, as small on screen, but never before
    /// the fog veils a quarter of it.
    /// </summary>
    public float TreeDistantFromAt(float height) => MathF.Max(TreeFarFrom, TreeDistantFrom * Shrink(height));

    private static float Shrink(float height) => MathF.Min(1f, height / FullTreeHeight);

    /// <summary>Trees farther than this from the camera are left out; 0 draws them as far as the fog lets anything show.</summary>
    public float TreesWithin { get; init; }

    /// <summary>Puts the sky dome into the scene and sets the scene's sky, fog and light.</summary>
    public void ApplyTo(Scene scene)
    {
        SkyDome.Build(scene, Horizon, Zenith);
        var environment = scene.Environment;
        environment.SkyTop = Zenith;
        environment.SkyHorizon = Horizon;
        environment.FogColor = Horizon;
        environment.FogStart = FogStart;
        environment.FogEnd = FogEnd;
        environment.LightDirection = LightDirection;
        environment.LightColor = LightColor;
        environment.Ambient = Ambient;
        environment.DrawWorld = true;
    }
}
