using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes;

/// <summary>
/// The sky: a big sphere round the world, coloured from the horizon up to the zenith, drawn unlit and
/// turned inside out at start (<see cref="ReverseNormals"/>) so that it is seen from within. It lies
/// beyond the far end of the play camera's view (400) from anywhere in the world, even in the corners of
/// the screen, where the view reaches farthest: nearer, the fog would wash it to one flat colour and cut
/// pale wedges into the painted sky's gradient.
/// </summary>
internal static class SkyDome
{
    public const float Radius = 1500f;

    public static SceneObject Build(Scene scene, Rgba horizon, Rgba zenith)
    {
        var sphere = MeshBuilder.Sphere(Radius, 12, 24);
        sphere.Colors = sphere.Vertices
            .Select(v => Rgba.Lerp(horizon, zenith, MathF.Pow(Math.Clamp(v.Y / Radius, 0f, 1f), 0.6f)))
            .ToArray();
        sphere.Name = "sky dome";
        var dome = scene.CreateObject("sky dome");
        dome.LocalPosition = Vector3.Zero;
        dome.AddComponent(new MeshRenderer(sphere, Rgba.White) { Unlit = true });
        dome.AddComponent<ReverseNormals>();
        return dome;
    }
}
