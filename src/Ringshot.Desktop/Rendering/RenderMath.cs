using System.Numerics;
using Raylib_cs;
using Rgba = Ringshot.Engine.Effects.Rgba;

namespace Ringshot.Desktop.Rendering;

/// <summary>Small sums the renderer needs on the CPU side: fog as the lit shader has it, scales and colours.</summary>
public static class RenderMath
{
    /// <summary>1 up to <paramref name="start"/> units away, falling linearly to 0 at <paramref name="end"/>.</summary>
    public static float FogClearness(float distance, float start, float end) =>
        Math.Clamp((end - distance) / MathF.Max(end - start, 0.0001f), 0f, 1f);

    /// <summary>The largest scale of a world matrix's three axes, for bounding spheres and sprite sizes.</summary>
    public static float MaxScale(Matrix4x4 world) => MathF.Max(
        new Vector3(world.M11, world.M12, world.M13).Length(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));

    public static Vector3 ToVector(Rgba color) => new(color.R, color.G, color.B);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>, as raylib bytes (channels clamped).</summary>
    public static Color ToColor(Rgba color, float alpha = 1f) => MeshUpload.ToColor(color with { A = color.A * alpha });
}
