using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>
/// The four antique cannons of the market, from boxes and cylinders: a wooden carriage, a barrel (tagged
/// "antiq_rota") raised towards the loaded ball, and two wheels (tagged "teker"). The model's origin sits
/// where the cannon stands relative to the ball, so the barrel's mouth ends at the ball.
/// </summary>
public static class CannonModels
{
    public const int Count = 4;

    /// <summary>Where the barrel's mouth must end, from the model's origin: the ball, seen from the cannon.</summary>
    private static readonly Vector3 Muzzle = new(-0.18f, 0.78f, -0.77f);

    private sealed record Style(Rgba Wood, Rgba Metal, Rgba Trim, float BarrelRadius, float WheelRadius, int Spokes, bool MuzzleRing);

    private static readonly Style[] Styles =
    [
        new(new Rgba(0.5f, 0.32f, 0.18f), new Rgba(0.72f, 0.5f, 0.25f), new Rgba(0.35f, 0.22f, 0.12f), 0.15f, 0.3f, 6, false),
        new(new Rgba(0.55f, 0.12f, 0.1f), new Rgba(0.18f, 0.18f, 0.2f), new Rgba(0.85f, 0.75f, 0.4f), 0.17f, 0.34f, 8, true),
        new(new Rgba(0.22f, 0.16f, 0.12f), new Rgba(0.95f, 0.78f, 0.25f), new Rgba(0.95f, 0.9f, 0.7f), 0.18f, 0.36f, 10, true),
        new(new Rgba(0.38f, 0.42f, 0.3f), new Rgba(0.35f, 0.62f, 0.55f), new Rgba(0.25f, 0.3f, 0.22f), 0.2f, 0.32f, 12, true),
    ];

    public static SceneObject Build(Scene scene, int index, SceneObject? parent = null)
    {
        var style = Styles[Math.Clamp(index, 0, Count - 1)];
        var root = scene.CreateObject("antiq_" + index, parent);
        float x = Muzzle.X;

        var carriage = scene.CreateObject("carriage", root);
        carriage.LocalPosition = new Vector3(x, 0.08f, 0.12f);
        carriage.AddComponent(new MeshRenderer(MeshBuilder.Combine(
            (MeshBuilder.Box(new Vector3(0.46f, 0.22f, 0.95f), style.Wood), Matrix4x4.Identity),
            (MeshBuilder.Box(new Vector3(0.5f, 0.06f, 0.2f), style.Trim), Matrix4x4.CreateTranslation(0, 0.13f, 0.25f))), Rgba.White));

        var breech = new Vector3(x, 0.3f, 0.15f);
        var direction = Muzzle - breech;
        var barrel = scene.CreateObject("barrel", root);
        barrel.Tag = "antiq_rota";
        barrel.LocalPosition = breech;
        barrel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(direction.Z, direction.Y));
        barrel.AddComponent(new MeshRenderer(BarrelMesh(style, direction.Length()), Rgba.White));

        foreach (float side in new[] { -1f, 1f })
        {
            var wheel = scene.CreateObject("wheel", root);
            wheel.Tag = "teker";
            wheel.LocalPosition = new Vector3(x + side * 0.3f, 0.02f, 0.2f);
            wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            wheel.AddComponent(new MeshRenderer(WheelMesh(style), Rgba.White));
        }
        return root;
    }

    /// <summary>A barrel along +Y: a breech knob, the tube, bands, and on the finer pieces a flared mouth.</summary>
    private static Mesh BarrelMesh(Style style, float length)
    {
        float r = style.BarrelRadius;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshBuilder.Sphere(r * 0.8f, 5, 8, style.Metal), Matrix4x4.CreateTranslation(0, -r * 0.5f, 0)),
            (MeshBuilder.Cylinder(r, length, 12, color: style.Metal), Matrix4x4.Identity),
            (MeshBuilder.Cylinder(r * 1.15f, 0.06f, 12, color: style.Trim), Matrix4x4.CreateTranslation(0, length * 0.3f, 0)),
            (MeshBuilder.Cylinder(r * 1.12f, 0.05f, 12, color: style.Trim), Matrix4x4.CreateTranslation(0, length * 0.65f, 0)),
        };
        if (style.MuzzleRing)
            parts.Add((MeshBuilder.Cylinder(r * 1.3f, 0.08f, 12, color: style.Trim), Matrix4x4.CreateTranslation(0, length - 0.08f, 0)));
        return MeshBuilder.Combine([.. parts]);
    }

    /// <summary>A wheel on its axle along Y (turned onto X by its object): rim, hub and spokes.</summary>
    private static Mesh WheelMesh(Style style)
    {
        float r = style.WheelRadius;
        var parts = new List<(Mesh, Matrix4x4)>
        {
            (MeshBuilder.Torus(r, 0.04f, 16, 5, style.Trim), Matrix4x4.CreateRotationX(MathF.PI / 2)),
            (MeshBuilder.Cylinder(0.07f, 0.1f, 8, color: style.Metal), Matrix4x4.CreateTranslation(0, -0.05f, 0)),
        };
        for (int i = 0; i < style.Spokes; i++)
        {
            float angle = MathF.PI * i / style.Spokes;
            parts.Add((MeshBuilder.Box(new Vector3(r * 2, 0.04f, 0.04f), style.Wood), Matrix4x4.CreateRotationY(angle)));
        }
        return MeshBuilder.Combine([.. parts]);
    }
}
