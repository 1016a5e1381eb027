using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;
using Ringshot.Scenes.Art;
using Ringshot.Scenes.Landscape.Meadow;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The world behind the main menu: a meadow under a clear sky, seen from beside the player's own cannon
/// (all four models stand hidden and the chosen one shows) as it aims across the field at a golden ring,
/// with swaying trees on either side and a windmill turning on the hills. The view keeps the middle of the
/// screen, where the title and the buttons stand, to grass and sky.
/// </summary>
public static class MenuBackdrop
{
    public const string CannonStand = "menu_cannon";

    private static readonly Rgba Grass = new(0.36f, 0.62f, 0.28f);
    private static readonly Rgba HillGrass = new(0.27f, 0.5f, 0.22f);
    private static readonly Rgba RingGold = new(1f, 0.8f, 0.25f);
    private static readonly Rgba RingAccent = new(0.95f, 0.35f, 0.75f);

    private static readonly Vector3 Eye = new(0, 2.4f, 10f);
    private const float Yaw = 65f;
    private const float Pitch = -6f;
    private const float CannonScale = 2f;

    /// <summary>Trees by where they stand in the view: distance ahead, then to the right (negative: left).</summary>
    private static readonly Vector2[] TreeSpots =
    [
        new(11, -10), new(16, -14), new(23, -12), new(30, -20), new(38, -16), new(46, -27), new(21, -19),
        new(70, 30), new(64, 41),
    ];

    public static void Build(Scene scene)
    {
        var env = scene.Environment;
        env.DrawWorld = true;
        env.SkyTop = new Rgba(0.33f, 0.58f, 0.92f);
        env.SkyHorizon = new Rgba(0.82f, 0.9f, 0.98f);
        env.FogColor = env.SkyHorizon;
        env.FogStart = 40f;
        env.FogEnd = 140f;

        var camera = scene.CreateObject("menu_camera");
        camera.LocalPosition = Eye;
        camera.LocalEulerAngles = new Vector3(Pitch, Yaw, 0);
        camera.AddComponent(new Camera { FieldOfView = 60f });

        var meadow = scene.CreateObject("meadow");
        meadow.AddComponent(new MeshRenderer(MeshBuilder.Terrain(60, 60, 4f, Height, (_, y, _) => Rgba.Lerp(Grass, HillGrass, Math.Clamp(y / 3f, 0f, 1f))), Rgba.White));

        var cannonAt = InView(9.5f, 5.2f);
        var stand = scene.CreateObject(CannonStand);
        stand.LocalPosition = new Vector3(cannonAt.X, Height(cannonAt.X, cannonAt.Y) + 0.52f * CannonScale, cannonAt.Y);
        stand.LocalScale = new Vector3(CannonScale);
        var cannons = new SceneObject[CannonModels.Count];
        for (int i = 0; i < cannons.Length; i++)
        {
            cannons[i] = CannonModels.Build(scene, i, stand);
            cannons[i].SetActive(false);
        }
        stand.AddComponent(new BackdropCannon { Cannons = cannons });

        // Far down the line the cannon aims along (-z), high over the field.
        var ring = scene.CreateObject("menu_ring");
        ring.LocalPosition = new Vector3(cannonAt.X, 3.6f, cannonAt.Y - 5f);
        ring.AddComponent(new MeshRenderer(RingMesh(), Rgba.White) { Unlit = true });

        var flora = new MeadowFlora(new Random(7));
        for (int i = 0; i < TreeSpots.Length; i++)
        {
            var kind = flora.Trees[i % flora.Trees.Length];
            var at = InView(TreeSpots[i].X, TreeSpots[i].Y);
            var tree = scene.CreateObject("tree", meadow);
            tree.Tag = GameTags.Tree;
            tree.LocalPosition = new Vector3(at.X, Height(at.X, at.Y) - 0.1f, at.Y);
            tree.LocalScale = new Vector3(1.1f + 0.1f * (i % 3));
            tree.AddComponent(new MeshRenderer(kind.Mesh, Rgba.White));
            tree.AddComponent<anim_trees>();
        }

        var millAt = InView(90f, -36f);
        new MeadowProps().Windmill(scene, meadow, new Vector3(millAt.X, Height(millAt.X, millAt.Y) - 0.2f, millAt.Y), Eye);
    }

    /// <summary>The spot on the ground this far ahead of the camera and this far to the right of its line of sight.</summary>
    private static Vector2 InView(float ahead, float right)
    {
        float yaw = Yaw * MathF.PI / 180f;
        var forward = new Vector2(-MathF.Sin(yaw), -MathF.Cos(yaw));
        var across = new Vector2(-forward.Y, forward.X);
        return new Vector2(Eye.X, Eye.Z) + forward * ahead + across * right;
    }

    /// <summary>Flat round the cannon, rising into gentle hills towards the horizon.</summary>
    private static float Height(float x, float z)
    {
        float distance = Math.Clamp((-z - 8f) / 40f, 0f, 1f);
        return distance * 3f * (2f + MathF.Sin(x * 0.15f) + MathF.Cos(z * 0.11f)) / 4f;
    }

    /// <summary>A gold ring facing the cannon, banded with the magic's pink.</summary>
    private static Mesh RingMesh()
    {
        var torus = MeshBuilder.Torus(1.2f, 0.14f, 40, 8);
        torus.Colors = [.. torus.Vertices.Select(v => Rgba.Lerp(RingGold, RingAccent, 0.5f + 0.5f * MathF.Cos(6 * MathF.Atan2(v.Y, v.X))))];
        return torus;
    }
}
