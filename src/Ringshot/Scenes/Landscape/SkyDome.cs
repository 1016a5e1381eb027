using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The sky: a sphere round the camera, coloured from the horizon up to the zenith, drawn without light or
/// fog and turned inside out at start (<see cref="ReverseNormals"/>) so that it is seen from within. It
/// travels with the camera (<see cref="SkyAnchor"/>) and stays inside the camera's reach (280) even in the
/// corners of the screen; its horizon is the fog's colour, so fogged land melts into it. Only the part of
/// the sphere the camera can ever see is drawn (<see cref="MaySee"/>).
/// </summary>
internal static class SkyDome
{
    public const float Radius = 270f;

    /// <summary>
    /// How far round from straight ahead (-z) the camera can see: it never turns, and even a window 32 times
    /// as wide as it is high (the widest the game opens) sees under ninety degrees to either side.
    /// </summary>
    private const float SeenAround = 100f;

    /// <summary>
    /// How far below the horizon the camera can see sky: a ray thirty degrees down meets the ground a few units
    /// from the camera, which stands less than two units over its level pad.
    /// </summary>
    private const float SeenBelow = 30f;

    /// <summary>Whether the camera may ever look along the direction (from where it stands): not behind it, nor down into the ground.</summary>
    public static bool MaySee(Vector3 direction)
    {
        var level = new Vector2(direction.X, direction.Z);
        float length = direction.Length();
        if (length < 1e-6f) return true;
        if (direction.Y / length < -MathF.Sin(SeenBelow * MathF.PI / 180f) - 1e-4f) return false;
        return level.LengthSquared() < 1e-12f || Vector2.Dot(Vector2.Normalize(level), -Vector2.UnitY) >= MathF.Cos(SeenAround * MathF.PI / 180f) - 1e-4f;
    }

    /// <summary>The mesh with only the triangles that have a corner in a direction the camera may see (<see cref="MaySee"/>), seen from its origin.</summary>
    public static Mesh InSight(Mesh mesh)
    {
        var v = mesh.Vertices;
        var triangles = mesh.GetTriangles(0);
        var kept = new List<int>();
        for (int t = 0; t < triangles.Length; t += 3)
            if (MaySee(v[triangles[t]]) || MaySee(v[triangles[t + 1]]) || MaySee(v[triangles[t + 2]])) kept.AddRange(triangles.AsSpan(t, 3));
        mesh.SetTriangles([.. kept], 0);
        return mesh;
    }

    public static SceneObject Build(Scene scene, Rgba horizon, Rgba zenith)
    {
        var sphere = InSight(MeshBuilder.Sphere(Radius, 12, 24));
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
