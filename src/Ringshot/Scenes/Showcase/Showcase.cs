/*
 * Fills the scene it is given with a fixed layout: the trees, the rocks and the grass tint are
 * worked out from loop indices and coordinates, not from a random source. Build calls one helper
 * per group of objects, and the only value handed between them is the ball's orbit component,
 * which the button's callback later switches on and off. Terrain, trees and rocks take their
 * height from the same function, which keeps them on one ground. The class itself holds only
 * constants and fixed vectors, so whatever changes while it runs lives in the scene's objects.
 */
using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Scenes.Art;

namespace Ringshot.Scenes.Showcase;

/// <summary>
/// A small meadow that shows every kind of drawing the game uses: a lit, fogged terrain under a sky
/// gradient, a few trees and rocks (repeated meshes), a glowing ring with its particles, a ball
/// circling it with a trail, a see-through aiming ball, and a title, hearts, a bar, a cannon portrait
/// and a button over it all. The button stops and restarts the ball.
/// </summary>
public static class Showcase
{
    public const string BallName = "ball";
    public const string RingName = "magic_ring";
    public const string ButtonName = "ball_button";
    public const string TreeNamePrefix = "tree_";

    /// <summary>
    /// Each caption names what the next press does, not what the ball is doing now.
    /// </summary>
    public const string StopCaption = "STOP BALL";
    public const string MoveCaption = "MOVE BALL";

    /// <summary>
    /// Shared by the ring and the ball's orbit, so moving it moves both together.
    /// </summary>
    public static readonly Vector3 RingPosition = new(0, 3.4f, -4f);

    private const int TreeCount = 16;
    private const int RockCount = 6;
    private const float TerrainCell = 3.5f;
    private const int TerrainCells = 40;
    /// <summary>
    /// Serves both as the terrain object's position and as the offset into the height function; the
    /// two must agree or the trees and rocks would no longer meet the ground.
    /// </summary>
    private static readonly Vector3 TerrainCentre = new(0, 0, -50f);

    public static void Build(Scene scene)
    {
        SetEnvironment(scene.Environment);
        AddCamera(scene);
        AddTerrain(scene);
        AddTrees(scene);
        AddRocks(scene);
        AddRing(scene);
        // The ball has to exist before the widgets, because the button's callback captures its
        // orbit.
        var orbit = AddBall(scene);
        AddAimBall(scene);
        AddWidgets(scene, orbit);
    }

    /// <summary>Height of the showcase's ground at a world position: a valley that rises to the sides and far away.</summary>
    public static float GroundHeight(float x, float z)
    {
        var rolling = 0.5f * MathF.Sin(0.11f * x + 0.4f) * MathF.Cos(0.09f * z) + 0.35f * MathF.Sin(0.23f * x - 0.17f * z);
        // The sides rise with the square of x and level off at 12, reached near x = 49; at x = 20
        // the rise is only 2.
        var valley = MathF.Min(0.005f * x * x, 12f);
        // Zero until z passes -40, then 0.12 per unit: at z = -120 it adds 80 * 0.12 = 9.6.
        var far = MathF.Max(0f, -z - 40f) * 0.12f;
        return rolling + valley + far;
    }

    /// <summary>
    /// The tree every showcase tree shares, faceted and lean (22 triangles): a trunk and two stacked cones
    /// without their bases, which only the inside of the crown would show.
    /// </summary>
    public static Mesh TreeMesh()
    {
        var trunk = MeshBuilder.Cylinder(0.22f, 1.2f, 4, caps: false, color: new Rgba(0.42f, 0.28f, 0.16f));
        var lower = ConeSides(1.3f, 2.2f, new Rgba(0.18f, 0.46f, 0.2f));
        var upper = ConeSides(0.95f, 1.7f, new Rgba(0.26f, 0.58f, 0.26f));
        // Seven sides are about 0.898 radians apart, so the upper cone's turn of 0.45 sets its
        // edges midway between those of the lower one.
        var tree = MeshBuilder.FlatShade(MeshBuilder.Combine(
            (trunk, Matrix4x4.Identity),
            (lower, Matrix4x4.CreateTranslation(0, 0.9f, 0)),
            (upper, Matrix4x4.CreateRotationY(0.45f) * Matrix4x4.CreateTranslation(0, 2.1f, 0))));
        tree.Name = "showcase tree";
        return tree;
    }

    /// <summary>
    /// Keeps the first 7 * 3 = 21 indices, one triangle per side. This relies on the order in which
    /// the cone builder lists its triangles; only indices are dropped, the vertices are left as
    /// they are.
    /// </summary>
    private static Mesh ConeSides(float radius, float height, Rgba color)
    {
        const int sides = 7;
        var cone = MeshBuilder.Cone(radius, height, sides, color);
        // The cone's side triangles come first, its base fan after them.
        cone.SetTriangles(cone.GetTriangles(0)[..(sides * 3)], 0);
        return cone;
    }

    private static void SetEnvironment(SceneEnvironment environment)
    {
        environment.SkyTop = new Rgba(0.26f, 0.5f, 0.9f);
        environment.SkyHorizon = new Rgba(0.8f, 0.89f, 0.97f);
        // The same colour as the sky's horizon, so distant ground fades into the sky; change the
        // two together.
        environment.FogColor = new Rgba(0.8f, 0.89f, 0.97f);
        environment.FogStart = 30f;
        environment.FogEnd = 125f;
        environment.LightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.45f));
        environment.LightColor = new Rgba(0.9f, 0.86f, 0.78f);
        environment.Ambient = new Rgba(0.36f, 0.4f, 0.5f);
    }

    private static void AddCamera(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0, 3.6f, 11f);
        camera.LocalEulerAngles = new Vector3(-5f, 0, 0);
        // The far plane lies beyond the fog's end at 125, so the ground is lost in fog before it
        // could be cut off.
        camera.AddComponent(new Camera { FieldOfView = 55f, Near = 0.1f, Far = 200f });
    }

    private static void AddTerrain(Scene scene)
    {
        var ground = scene.CreateObject("terrain");
        ground.LocalPosition = TerrainCentre;
        // The builder's coordinates are relative to the terrain object, so the centre is added
        // back to ask for the height at a world position.
        var mesh = MeshBuilder.Terrain(TerrainCells, TerrainCells, TerrainCell,
            (x, z) => GroundHeight(x + TerrainCentre.X, z + TerrainCentre.Z),
            (x, y, z) => GrassColor(x, y, z));
        mesh.Name = "showcase terrain";
        ground.AddComponent(new MeshRenderer(mesh, Rgba.White));
    }

    private static Rgba GrassColor(float x, float y, float z)
    {
        // One value per square of 1.25 units, from 0 up to 0.08. Flooring also keeps negative
        // coordinates in range: x = -1, z = 0 gives -0.37, whose fraction is 0.63, so the speckle
        // is about 0.05.
        var speckle = Fraction(MathF.Floor(x * 0.8f) * 0.37f + MathF.Floor(z * 0.8f) * 0.61f) * 0.08f;
        var low = new Rgba(0.3f + speckle, 0.5f + speckle, 0.22f);
        var high = new Rgba(0.52f + speckle, 0.56f + speckle, 0.36f);
        // Heights of 9 and more get the full high colour; the clamp also covers hollows where the
        // rolling term takes the ground below zero.
        return Rgba.Lerp(low, high, Math.Clamp(y / 9f, 0f, 1f));
    }

    private static void AddTrees(Scene scene)
    {
        var mesh = TreeMesh();
        for (var i = 0; i < TreeCount; i++)
        {
            // Even indices go left and odd ones right, at least 5.5 from the middle, which keeps
            // the view of the ring open. Tree 0 lands at x = -5.5, z = 6 - 36 * 0.2 = -1.2.
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (5.5f + 14f * Fraction(i * 0.618034f));
            var z = 6f - 36f * Fraction(i * 0.414214f + 0.2f);
            var tree = scene.CreateObject(TreeNamePrefix + i);
            // Sunk by 0.1 so that the trunk's foot doesn't hang over sloping ground.
            tree.LocalPosition = new Vector3(x, GroundHeight(x, z) - 0.1f, z);
            tree.LocalEulerAngles = new Vector3(0, i * 47f, 0);
            var size = 0.8f + 0.5f * Fraction(i * 0.754877f);
            tree.LocalScale = new Vector3(size, size * (0.9f + 0.3f * Fraction(i * 0.3f)), size);
            tree.AddComponent(new MeshRenderer(mesh, Rgba.White));
        }
    }

    private static void AddRocks(Scene scene)
    {
        var mesh = MeshBuilder.FlatShade(MeshBuilder.Sphere(0.7f, 3, 6, new Rgba(0.55f, 0.55f, 0.58f)));
        mesh.Name = "showcase rock";
        for (var i = 0; i < RockCount; i++)
        {
            // Rocks lie nearer the middle than the trees, 3 to 9 units out.
            var x = (i % 2 == 0 ? -1f : 1f) * (3f + 6f * Fraction(i * 0.5698f + 0.1f));
            var z = 4f - 18f * Fraction(i * 0.3819f + 0.35f);
            var rock = scene.CreateObject("rock_" + i);
            rock.LocalPosition = new Vector3(x, GroundHeight(x, z), z);
            rock.LocalEulerAngles = new Vector3(0, i * 71f, 0);
            rock.LocalScale = new Vector3(1.3f, 0.7f, 1f) * (0.7f + 0.6f * Fraction(i * 0.83f));
            rock.AddComponent(new MeshRenderer(mesh, Rgba.White));
        }
    }

    private static void AddRing(Scene scene)
    {
        var ring = scene.CreateObject(RingName);
        ring.LocalPosition = RingPosition;
        ring.AddComponent(new MeshRenderer(MeshBuilder.Torus(1.7f, 0.16f, 32, 8), new Rgba(1f, 0.8f, 0.25f)));
        var glow = scene.CreateObject("ring_glow", ring);
        var particles = glow.AddComponent(new ParticleEffect
        {
            Shape = EmitterShape.Circle,
            ShapeRadius = 1.7f,
            EmissionRate = 80f,
            Lifetime = 1.1f,
            StartSize = 0.5f,
            StartSpeed = 0.25f,
            MaxParticles = 120,
            StartColor = new Rgba(1f, 0.85f, 0.35f),
            Additive = true,
        });
        particles.SetColorOverLifetime(new Gradient(new Rgba(1f, 0.95f, 0.6f), new Rgba(1f, 0.55f, 0.1f), 0.9f, 0f));
    }

    private static ShowcaseOrbit AddBall(Scene scene)
    {
        var ball = scene.CreateObject(BallName);
        ball.AddComponent(new MeshRenderer(MeshBuilder.Sphere(0.32f, 8, 12, new Rgba(0.22f, 0.22f, 0.26f)), Rgba.White));
        ball.AddComponent(new TrailRenderer { Time = 0.7f, StartWidth = 0.5f, EndWidth = 0.02f, Color = new Rgba(1f, 0.72f, 0.28f, 0.9f) });
        // A lap takes 360 / 80 = 4.5 seconds, and the trail's 0.7 seconds cover about 56 degrees
        // of it. The radius of 3.3 clears the ring's outer edge at 1.86.
        return ball.AddComponent(new ShowcaseOrbit { Center = RingPosition, Radius = 3.3f, DegreesPerSecond = 80f, Angle = 200f });
    }

    private static void AddAimBall(Scene scene)
    {
        var aim = scene.CreateObject("aim_ball");
        aim.LocalPosition = new Vector3(2.2f, 1.9f, 4f);
        aim.AddComponent(new MeshRenderer(MeshBuilder.Sphere(0.36f, 8, 12), new Rgba(0.9f, 0.96f, 1f, 0.4f)));
    }

    private static void AddWidgets(Scene scene, ShowcaseOrbit orbit)
    {
        Widgets.Label(scene, "title", null, "RINGSHOT", Widgets.TopCenter, new Vector2(0, 120), new Vector2(1400, 170), 140, UiPalette.Gold, bold: true);
        var bar = Widgets.Bar(scene, "showcase_bar", null, Widgets.TopCenter, new Vector2(0, 222), new Vector2(520, 22));
        bar.Value = 0.65f;
        for (var i = 0; i < 3; i++)
        {
            var heart = Widgets.Picture(scene, "heart_" + i, null, Widgets.TopLeft, new Vector2(80 + i * 92, 80), new Vector2(76, 70),
                new Rgba(0.92f, 0.18f, 0.26f), ImageShape.Heart);
            heart.Outline = new Rgba(1f, 1f, 1f, 0.9f);
            heart.OutlineWidth = 4f;
        }

        var card = Widgets.Panel(scene, "cannon_card", null, Widgets.BottomLeft, new Vector2(170, -190), new Vector2(260, 300));
        var portrait = Widgets.Picture(scene, "cannon_picture", card, Widgets.Center, new Vector2(0, -25), new Vector2(220, 220), Rgba.White, ImageShape.Picture);
        portrait.Picture = CannonPortraits.NameOf(0);
        Widgets.Label(scene, "cannon_caption", card, "Bronze", Widgets.BottomCenter, new Vector2(0, -38), new Vector2(240, 50), 38, bold: true);

        // Starts with the stop caption, which matches an orbit that begins enabled.
        Widgets.Button(scene, ButtonName, null, StopCaption, Widgets.BottomCenter, new Vector2(0, -120), new Vector2(440, 116),
            () => ToggleBall(scene, orbit));
    }

    private static void ToggleBall(Scene scene, ShowcaseOrbit orbit)
    {
        orbit.Enabled = !orbit.Enabled;
        // Finds the caption by name, so it depends on the button's label being called after the
        // button with "_label" added; if no such object exists, the press throws.
        scene.Find(ButtonName + "_label")!.GetComponent<Text>()!.Value = orbit.Enabled ? StopCaption : MoveCaption;
    }

    // A fixed, evenly spread value in [0, 1) for a seed, so every build places things alike.
    private static float Fraction(float seed) => seed - MathF.Floor(seed);
}
