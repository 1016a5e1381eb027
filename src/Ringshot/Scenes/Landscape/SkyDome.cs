using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The sky: a sphere round the camera, coloured from the horizon up to the zenith, drawn without light or
/// fog and turned inside out at start (<see cref="ReverseNormals"/>) so that it is seen from within. It
/// travels with the camera (<see cref="SkyAnchor"/>) and stays inside the camera's reach (280) even in the
/// corners of the screen; its horizon is the fog's colour, so fogged land melts into it.
/// </summary>
internal static class SkyDome
{
    public const float Radius = 270f;

    public static SceneObject Build(Scene scene, Rgba horizon, Rgba zenith)
    {
        var sphere = MeshBuilder.Sphere(Radius, 12, 24);
        sphere.Colors = sphere.Vertices
            .Select(v => Rgba.Lerp(horizon, zenith, MathF.Pow(Math.Clamp(v.Y / Radius, 0f, 1f), 0.6f)))
            .ToArray();
        sphere.Name = "sky dome";
        var dome = scene.CreateObject("sky dome");
        dome.LocalPosition = Vector3.Zero;
        dome.AddComponent(new MeshRenderer(sphere, Rgba.White) { Unlit = true, Fogged = false });
        dome.AddComponent<ReverseNormals>();
        dome.AddComponent<SkyAnchor>();
        return dome;
    }
}
