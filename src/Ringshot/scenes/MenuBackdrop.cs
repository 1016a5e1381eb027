/*
 * Sets the sky, fog and camera of a scene and fills it with meshes built in code. Build drives
 * everything: the mesh helpers Cannon and Tree make shapes around their own origin, and Place
 * wraps each mesh in a scene object. Height ties the parts together, since the terrain, the cannon
 * and the trees all take their ground level from it. Nothing is kept between calls apart from
 * constant colours and tree positions.
 */
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>
/// The world behind the main menu: a meadow under a clear sky, an antique cannon in the lower right aiming
/// at a golden ring across the field, and a few trees on the hills.
/// </summary>
public static class MenuBackdrop
{
    private static readonly Rgba Grass = new(0.36f, 0.62f, 0.28f);
    private static readonly Rgba HillGrass = new(0.27f, 0.5f, 0.22f);
    private static readonly Rgba Wood = new(0.45f, 0.28f, 0.14f);
    private static readonly Rgba DarkWood = new(0.3f, 0.18f, 0.09f);
    private static readonly Rgba Bronze = new(0.55f, 0.42f, 0.2f);
    private static readonly Rgba Iron = new(0.18f, 0.18f, 0.2f);
    private static readonly Rgba Leaves = new(0.16f, 0.42f, 0.2f);
    private static readonly Rgba RingGold = new(1f, 0.8f, 0.25f);

    /// <summary>
    /// Ground positions: X is world x and Y is world z; the height comes from Height in Build.
    /// </summary>
    private static readonly Vector2[] TreeSpots =
    [
        new(-10, -7), new(-15, -19), new(11, -13), new(17, -27), new(-5, -31), new(6, -42), new(-22, -36), new(24, -45),
    ];

    public static void Build(Scene scene)
    {
        var env = scene.Environment;
        env.DrawWorld = true;
        env.SkyTop = new Rgba(0.33f, 0.58f, 0.92f);
        env.SkyHorizon = new Rgba(0.82f, 0.9f, 0.98f);
        // Matching the fog to the horizon lets distant land fade into the sky instead of ending in
        // a visible edge.
        env.FogColor = env.SkyHorizon;
        env.FogStart = 30f;
        env.FogEnd = 120f;

        var camera = scene.CreateObject("menu_camera");
        camera.LocalPosition = new Vector3(0, 2.6f, 10f);
        camera.LocalEulerAngles = new Vector3(-6f, 0, 0);
        camera.AddComponent(new Camera { FieldOfView = 60f });

        // Height stays within 0 to 3, so y / 3 runs the full blend from Grass on the flat to
        // HillGrass on the highest ground.
        Place(scene, "meadow", MeshBuilder.Terrain(60, 60, 4f, Height, (_, y, _) => Rgba.Lerp(Grass, HillGrass, Math.Clamp(y / 3f, 0f, 1f))), Vector3.Zero);

        var cannon = Place(scene, "menu_cannon", Cannon(), new Vector3(4f, Height(4f, 3.5f), 3.5f));
        cannon.LocalEulerAngles = new Vector3(0, 28f, 0);

        var ring = Place(scene, "menu_ring", MeshBuilder.Torus(1.6f, 0.18f, 32, 8, RingGold), new Vector3(-5.5f, 4.2f, -6f));
        ring.GetComponent<MeshRenderer>()!.Unlit = true;

        // One mesh serves every tree, so a change to it would show in all of them.
        var tree = Tree();
        for (int i = 0; i < TreeSpots.Length; i++)
        {
            var spot = TreeSpots[i];
            Place(scene, "menu_tree_" + i, tree, new Vector3(spot.X, Height(spot.X, spot.Y), spot.Y));
        }
    }

    /// <summary>Flat where the cannon stands, rising into gentle hills towards the horizon.</summary>
    private static float Height(float x, float z)
    {
        // Zero for z of -8 or more, full from z = -48 on. The bracket below spans 0 to 4, so at z
        // = -28, x = 0 the height is 0.5 * 3 * 1.002 / 4, about 0.38.
        float distance = Math.Clamp((-z - 8f) / 40f, 0f, 1f);
        return distance * 3f * (2f + MathF.Sin(x * 0.15f) + MathF.Cos(z * 0.11f)) / 4f;
    }

    private static SceneObject Place(Scene scene, string name, Mesh mesh, Vector3 position)
    {
        var obj = scene.CreateObject(name);
        obj.LocalPosition = position;
        obj.AddComponent(new MeshRenderer(mesh, Rgba.White));
        return obj;
    }

    /// <summary>A field cannon: a wooden carriage on two spoked-looking wheels, a bronze barrel raised 20 degrees.</summary>
    private static Mesh Cannon()
    {
        // Lays a cylinder's upward axis along -X, so the axle set at x = 0.85 with length 1.7 ends
        // at -0.85. Each rotation comes before its translation; swapped, the offset would be
        // rotated too.
        var wheelTurn = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        var barrelTilt = Matrix4x4.CreateRotationX(-70f * MathF.PI / 180f);
        var barrelBase = new Vector3(0, 1.1f, 0.8f);
        // The barrel's direction, about (0, 0.34, -0.94); 2.45 along it puts the iron band at the
        // muzzle of the 2.6 long barrel.
        var barrelAxis = Vector3.TransformNormal(Vector3.UnitY, barrelTilt);
        return MeshBuilder.Combine(
            (MeshBuilder.Box(new Vector3(1.1f, 0.45f, 2.2f), Wood), Matrix4x4.CreateTranslation(0, 0.75f, 0.2f)),
            (MeshBuilder.Cylinder(0.7f, 0.22f, 14, true, DarkWood), wheelTurn * Matrix4x4.CreateTranslation(0.8f, 0.7f, 0.3f)),
            (MeshBuilder.Cylinder(0.7f, 0.22f, 14, true, DarkWood), wheelTurn * Matrix4x4.CreateTranslation(-0.58f, 0.7f, 0.3f)),
            (MeshBuilder.Cylinder(0.12f, 1.7f, 8, true, Iron), wheelTurn * Matrix4x4.CreateTranslation(0.85f, 0.7f, 0.3f)),
            (MeshBuilder.Sphere(0.36f, 8, 12, Bronze), Matrix4x4.CreateTranslation(barrelBase)),
            (MeshBuilder.Cylinder(0.3f, 2.6f, 14, true, Bronze), barrelTilt * Matrix4x4.CreateTranslation(barrelBase)),
            (MeshBuilder.Cylinder(0.38f, 0.22f, 14, true, Iron), barrelTilt * Matrix4x4.CreateTranslation(barrelBase + barrelAxis * 2.45f)));
    }

    /// <summary>
    /// The parts overlap in height to leave no gaps: the lower cone starts at 1.2 inside the 1.4
    /// trunk, the upper at 2.6, below the lower one's tip at 3.8.
    /// </summary>
    private static Mesh Tree() => MeshBuilder.Combine(
        (MeshBuilder.Cylinder(0.25f, 1.4f, 8, true, DarkWood), Matrix4x4.Identity),
        (MeshBuilder.Cone(1.5f, 2.6f, 10, Leaves), Matrix4x4.CreateTranslation(0, 1.2f, 0)),
        (MeshBuilder.Cone(1.1f, 2.2f, 10, Leaves), Matrix4x4.CreateTranslation(0, 2.6f, 0)));
}
