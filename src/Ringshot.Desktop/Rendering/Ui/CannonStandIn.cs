using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// The market's four cannons as the portraits show them: a carriage on two spoked wheels with a barrel
/// raised towards +Z, each cannon in its own metals and woods (bronze, iron, royal gold on purple, and
/// the dark red dragon with its flared muzzle). One mesh per cannon, so a portrait is one draw.
/// </summary>
public static class CannonStandIn
{
    public const int Count = 4;

    private static readonly (Rgba Barrel, Rgba Carriage, Rgba Wheel, float Flare)[] Looks =
    [
        (new Rgba(0.82f, 0.56f, 0.26f), new Rgba(0.46f, 0.29f, 0.15f), new Rgba(0.3f, 0.19f, 0.1f), 1f),
        (new Rgba(0.36f, 0.38f, 0.43f), new Rgba(0.38f, 0.26f, 0.16f), new Rgba(0.2f, 0.2f, 0.23f), 1f),
        (new Rgba(0.98f, 0.78f, 0.22f), new Rgba(0.4f, 0.16f, 0.52f), new Rgba(0.75f, 0.55f, 0.16f), 1.15f),
        (new Rgba(0.6f, 0.1f, 0.08f), new Rgba(0.16f, 0.12f, 0.12f), new Rgba(0.9f, 0.48f, 0.06f), 1.5f),
    ];

    /// <summary>Adds cannon <paramref name="index"/> (0 to 3) to the scene, standing on its origin, and returns its object.</summary>
    public static SceneObject Build(Scene scene, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        var cannon = scene.CreateObject($"cannon_{index}");
        cannon.AddComponent(new MeshRenderer(Model(Looks[index]), Rgba.White));
        return cannon;
    }

    private static Mesh Model((Rgba Barrel, Rgba Carriage, Rgba Wheel, float Flare) look)
    {
        var raise = Matrix4x4.CreateRotationX(1.2f);
        var breech = new Vector3(0, 0.62f, -0.5f);
        var barrelAxis = Vector3.Transform(Vector3.UnitY, raise);
        var muzzle = breech + barrelAxis * 1.45f;
        var wheel = MeshBuilder.Cylinder(0.42f, 0.1f, 14, color: look.Wheel);
        var hub = MeshBuilder.Cylinder(0.1f, 0.2f, 8, color: look.Barrel);
        var sideways = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        var mesh = MeshBuilder.FlatShade(MeshBuilder.Combine(
            (MeshBuilder.Box(new Vector3(0.62f, 0.26f, 1.3f), look.Carriage), Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0, 0.42f, -0.05f)),
            (wheel, sideways * Matrix4x4.CreateTranslation(0.46f, 0.42f, 0.2f)),
            (wheel, sideways * Matrix4x4.CreateTranslation(-0.36f, 0.42f, 0.2f)),
            (hub, sideways * Matrix4x4.CreateTranslation(0.56f, 0.42f, 0.2f)),
            (hub, sideways * Matrix4x4.CreateTranslation(-0.36f, 0.42f, 0.2f)),
            (MeshBuilder.Cylinder(0.19f, 1.45f, 12, color: look.Barrel), raise * Matrix4x4.CreateTranslation(breech)),
            (MeshBuilder.Cylinder(0.24f, 0.28f, 12, color: look.Barrel), raise * Matrix4x4.CreateTranslation(breech)),
            (MeshBuilder.Sphere(0.17f, 4, 8, look.Barrel), Matrix4x4.CreateTranslation(breech - barrelAxis * 0.05f)),
            (MeshBuilder.Torus(0.2f * look.Flare, 0.07f * look.Flare, 14, 6, look.Barrel),
                Matrix4x4.CreateRotationX(1.2f - MathF.PI / 2) * Matrix4x4.CreateTranslation(muzzle))));
        mesh.Name = "cannon portrait";
        return mesh;
    }
}
