using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Art;

/// <summary>
/// The geometry of the four cannons, in the cannon's own space: its root stands 0.52 above the ground
/// (0.78 below and 0.77 behind the waiting ball, 0.18 to its right), the barrel aims along -z and up at
/// the slope of a shot (2.5 up in 12.5), its muzzle just behind the ball.
/// </summary>
internal static class CannonDesigns
{
    /// <summary>The parts of one cannon: meshes, where the barrel turns on its trunnions, the axle's middle and the wheels' distance from it.</summary>
    public sealed record Design(Mesh Carriage, Mesh Barrel, Mesh Wheel, Vector3 Trunnions, Vector3 Axle, float Track);

    private const float Ground = -0.52f;
    private const float MuzzleGap = 0.08f;
    private static readonly Vector3 Ball = new(-0.18f, 0.78f, -0.77f);
    private static readonly float Elevation = MathF.Atan2(2.5f, 12.5f) * 180f / MathF.PI;

    /// <summary>The barrel's direction in the cannon's space.</summary>
    public static readonly Vector3 Aim = Vector3.Normalize(new Vector3(0f, 2.5f, -12.5f));

    private static readonly Rgba Bore = new(0.07f, 0.06f, 0.05f);
    private static readonly Rgba Iron = new(0.2f, 0.2f, 0.22f);

    public static Design Make(int index) => index switch
    {
        0 => FieldGun(),
        1 => NavalCannon(),
        2 => RoyalCannon(),
        _ => DragonMortar(),
    };

    private static Design FieldGun()
    {
        var bronze = new Rgba(0.8f, 0.54f, 0.25f);
        var band = new Rgba(0.64f, 0.4f, 0.18f);
        var wood = new Rgba(0.45f, 0.3f, 0.18f);
        const float length = 0.8f;
        var barrel = BarrelTube(length, 0.2f, bronze, band,
            [(-0.33f, 0.15f), (-0.05f, 0.15f), (-0.05f, 0.165f), (0.03f, 0.165f), (0.03f, 0.14f), (0.7f, 0.11f), (0.71f, 0.13f)]);
        var trunnions = Trunnions(length);
        var axle = new Vector3(Ball.X, Ground + 0.5f, 0.08f);
        var carriage = new Assembly();
        SplitTrail(carriage, trunnions, axle, 0.2f, 0.46f, wood);
        return new Design(carriage.Build("field gun carriage"), BarrelMesh(barrel), SpokedWheel(0.5f, 12, wood, Iron, Iron), trunnions, axle, 0.46f);
    }

    private static Design NavalCannon()
    {
        var iron = new Rgba(0.22f, 0.22f, 0.25f);
        var band = new Rgba(0.34f, 0.34f, 0.38f);
        var paint = new Rgba(0.56f, 0.22f, 0.14f);
        var oak = new Rgba(0.4f, 0.27f, 0.16f);
        const float length = 0.78f;
        const float cheekX = 0.26f;
        const float track = 0.36f;
        var barrel = BarrelTube(length, cheekX, iron, band,
            [(-0.36f, 0.18f), (-0.1f, 0.18f), (-0.1f, 0.19f), (-0.04f, 0.19f), (-0.04f, 0.16f), (0.3f, 0.145f), (0.3f, 0.155f), (0.35f, 0.155f),
             (0.35f, 0.14f), (0.66f, 0.125f), (0.69f, 0.16f)]);
        var trunnions = Trunnions(length);
        var axle = new Vector3(Ball.X, Ground + 0.27f, -0.05f);
        var carriage = new Assembly()
            .Add(MeshBuilder.Box(new Vector3(0.62f, 0.08f, 1.2f), oak), At(Ball.X, axle.Y - 0.02f, 0.38f))
            .Add(MeshBuilder.Box(new Vector3(2 * track, 0.1f, 0.12f), oak), At(Ball.X, axle.Y, axle.Z))
            .Add(MeshBuilder.Box(new Vector3(2 * track, 0.1f, 0.12f), oak), At(Ball.X, axle.Y, 0.8f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = Ball.X + side * cheekX;
            // Stepped cheeks, highest under the trunnions, stepping down towards the back.
            carriage.Add(MeshBuilder.Box(new Vector3(0.09f, 0.36f, 1.2f), paint), At(x, axle.Y + 0.22f, 0.38f))
                .Add(MeshBuilder.Box(new Vector3(0.09f, 0.3f, 0.8f), paint), At(x, axle.Y + 0.55f, 0.18f))
                .Add(MeshBuilder.Box(new Vector3(0.09f, 0.22f, 0.42f), paint), At(x, trunnions.Y - 0.11f, trunnions.Z))
                .Add(MeshBuilder.Box(new Vector3(0.1f, 0.04f, 0.44f), Iron), At(x, trunnions.Y + 0.005f, trunnions.Z))
                .Add(DiscWheel(0.25f, oak), TurnedY(90f) * At(Ball.X + side * track, Ground + 0.25f, 0.8f));
        }
        return new Design(carriage.Build("naval carriage"), BarrelMesh(barrel), DiscWheel(0.27f, oak), trunnions, axle, track);
    }

    private static Design RoyalCannon()
    {
        var gold = new Rgba(0.96f, 0.77f, 0.3f);
        var deepGold = new Rgba(0.78f, 0.55f, 0.16f);
        var red = new Rgba(0.62f, 0.1f, 0.14f);
        const float length = 0.8f;
        var barrel = BarrelTube(length, 0.2f, gold, deepGold,
            [(-0.33f, 0.16f), (-0.2f, 0.16f), (-0.2f, 0.175f), (-0.15f, 0.175f), (-0.15f, 0.155f), (-0.02f, 0.15f), (-0.02f, 0.165f),
             (0.04f, 0.165f), (0.04f, 0.14f), (0.45f, 0.12f), (0.45f, 0.135f), (0.5f, 0.135f), (0.5f, 0.12f), (0.66f, 0.11f), (0.76f, 0.155f)]);
        // A crown of points round the breech and two handles over the trunnions.
        var spike = MeshBuilder.Cone(0.03f, 0.09f, 4, gold);
        for (int i = 0; i < 8; i++)
            barrel.Add(spike, TurnedX(90f) * At(0, -0.25f, 0.13f) * TurnedY(i * 45f));
        var handle = MeshBuilder.Torus(0.06f, 0.018f, 8, 4, gold);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            barrel.Add(handle, TurnedY(90f) * At(side * 0.06f, 0.1f, 0.16f));
        var trunnions = Trunnions(length);
        var axle = new Vector3(Ball.X, Ground + 0.5f, 0.08f);
        var carriage = new Assembly();
        SplitTrail(carriage, trunnions, axle, 0.2f, 0.46f, red);
        // Gilt strips along the cheeks' tops and a gilt knob at each end of the trail.
        var knob = MeshBuilder.Sphere(0.06f, 4, 6, gold);
        var (front, back) = TrailLine(trunnions);
        var lift = new Vector3(0f, 0.095f, 0f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var end = back with { X = Ball.X + side * 0.14f };
            carriage.Add(Beam(front with { X = Ball.X + side * 0.2f } + lift, end + lift, 0.08f, 0.025f, gold));
            carriage.Add(knob, At(end + new Vector3(0f, 0.1f, 0.04f)));
        }
        return new Design(carriage.Build("royal carriage"), BarrelMesh(barrel), SpokedWheel(0.5f, 10, red, gold, gold), trunnions, axle, 0.46f);
    }

    private static Design DragonMortar()
    {
        var jade = new Rgba(0.3f, 0.5f, 0.38f);
        var scale = new Rgba(0.2f, 0.34f, 0.27f);
        var dark = new Rgba(0.28f, 0.2f, 0.14f);
        const float length = 0.62f;
        const float cheekX = 0.29f;
        const float track = 0.45f;
        var barrel = BarrelTube(length, cheekX, jade, scale,
            [(-0.3f, 0.21f), (-0.08f, 0.22f), (-0.08f, 0.235f), (-0.02f, 0.235f), (-0.02f, 0.2f), (0.36f, 0.18f), (0.5f, 0.25f), (0.58f, 0.2f), (0.61f, 0.2f)]);
        AddDragonHead(barrel, scale);
        var trunnions = Trunnions(length);
        var axle = new Vector3(Ball.X, Ground + 0.38f, 0.02f);
        var carriage = new Assembly()
            .Add(MeshBuilder.Box(new Vector3(0.66f, 0.16f, 1.0f), dark), At(Ball.X, axle.Y + 0.02f, 0.3f))
            .Add(MeshBuilder.Box(new Vector3(0.7f, 0.04f, 0.06f), Iron), At(Ball.X, axle.Y + 0.1f, 0.55f))
            .Add(MeshBuilder.Box(new Vector3(2 * track - 0.1f, 0.09f, 0.09f), dark), At(axle))
            .Add(Beam(new Vector3(Ball.X, axle.Y + 0.02f, 0.75f), new Vector3(Ball.X, Ground + 0.06f, 1.15f), 0.3f, 0.12f, dark));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = Ball.X + side * cheekX;
            // A post under each trunnion, braced back onto the bed.
            carriage.Add(MeshBuilder.Box(new Vector3(0.09f, trunnions.Y - axle.Y, 0.3f), dark), At(x, (trunnions.Y + axle.Y) / 2, trunnions.Z))
                .Add(MeshBuilder.Box(new Vector3(0.1f, 0.04f, 0.32f), Iron), At(x, trunnions.Y, trunnions.Z))
                .Add(Beam(new Vector3(x, trunnions.Y - 0.12f, trunnions.Z + 0.1f), new Vector3(x, axle.Y + 0.08f, 0.7f), 0.08f, 0.1f, dark));
        }
        return new Design(carriage.Build("mortar bed"), BarrelMesh(barrel), SpokedWheel(0.38f, 8, dark, Iron, Iron), trunnions, axle, track);
    }

    /// <summary>Eyes, horns, a spine and teeth on the mortar's muzzle (the tube's space: +y along the bore, +z up).</summary>
    private static void AddDragonHead(Assembly barrel, Rgba scale)
    {
        var eye = MeshBuilder.Sphere(0.04f, 3, 5, new Rgba(0.95f, 0.2f, 0.1f));
        var horn = MeshBuilder.Cone(0.035f, 0.2f, 5, new Rgba(0.92f, 0.86f, 0.7f));
        var ridge = MeshBuilder.Cone(0.035f, 0.08f, 4, scale);
        var tooth = MeshBuilder.Cone(0.025f, 0.07f, 3, new Rgba(0.95f, 0.93f, 0.85f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            barrel.Add(eye, At(side * 0.12f, 0.46f, 0.19f));
            barrel.Add(horn, TurnedX(135f) * TurnedY(side * 20f) * At(side * 0.1f, 0.4f, 0.2f));
        }
        for (int i = 0; i < 5; i++) barrel.Add(ridge, TurnedX(90f) * At(0, -0.2f + 0.12f * i, 0.2f + 0.004f * i));
        for (int i = 0; i < 8; i++) barrel.Add(tooth, At(0, 0.6f, 0.16f) * TurnedY(i * 45f + 22.5f));
    }

    /// <summary>
    /// A barrel as a turned tube along +y of its own space: a knob at the breech, the given outline (height,
    /// radius) to the muzzle at the length, then a dark bore; and trunnions across x at the origin.
    /// </summary>
    private static Assembly BarrelTube(float length, float cheekX, Rgba metal, Rgba band, (float Y, float R)[] outline)
    {
        float breech = outline[0].Y;
        var profile = new List<ProfilePoint>
        {
            new(breech - 0.12f, 0f, metal), new(breech - 0.09f, 0.055f, metal), new(breech - 0.05f, 0.05f, band), new(breech - 0.03f, outline[0].R * 0.7f, metal),
        };
        for (int i = 0; i < outline.Length; i++)
        {
            // The face above the top of a step outwards is a raised ring.
            bool raised = i > 0 && MathF.Abs(outline[i].Y - outline[i - 1].Y) < 0.001f && outline[i].R > outline[i - 1].R;
            profile.Add(new ProfilePoint(outline[i].Y, outline[i].R, raised ? band : metal));
        }
        float mouth = outline[^1].R;
        profile.Add(new ProfilePoint(length, mouth, metal));
        profile.Add(new ProfilePoint(length, mouth * 0.55f, Bore));
        profile.Add(new ProfilePoint(length - 0.25f, mouth * 0.55f, Bore));
        profile.Add(new ProfilePoint(length - 0.25f, 0f, Bore));
        return new Assembly()
            .Add(Lathe(profile, 10))
            .Add(MeshBuilder.Cylinder(0.045f, 2 * cheekX + 0.06f, 6, color: metal), At(0, -cheekX - 0.03f, 0) * TurnedZ(-90f));
    }

    /// <summary>
    /// The barrel's mesh in the part's own space: the tube turned from +y onto the aim, then undone by the
    /// fixed tilt that <see cref="Scenery.anim_trees"/> gives the part, so that the tilt turns it back onto the aim.
    /// </summary>
    private static Mesh BarrelMesh(Assembly tube)
    {
        var onAim = TurnedX(Elevation - 90f) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(CannonModels.BarrelRest));
        return new Assembly().Add(tube, onAim).Build("barrel");
    }

    /// <summary>Where the trunnions sit so that the muzzle of a barrel of this length ends just behind the ball.</summary>
    private static Vector3 Trunnions(float length) => Ball - (length + MuzzleGap) * Aim;

    /// <summary>A field carriage: two cheeks from the trunnions sloping to a trail on the ground behind, an axle tree and a transom.</summary>
    private static void SplitTrail(Assembly carriage, Vector3 trunnions, Vector3 axle, float cheekX, float track, Rgba wood)
    {
        var (front, back) = TrailLine(trunnions);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = Ball.X + side * cheekX;
            carriage.Add(Beam(front with { X = x }, back with { X = Ball.X + side * cheekX * 0.7f }, 0.07f, 0.18f, wood));
            carriage.Add(MeshBuilder.Box(new Vector3(0.08f, 0.05f, 0.16f), Iron), At(x, trunnions.Y - 0.02f, trunnions.Z));
        }
        // The transom between the cheeks, halfway down the trail.
        var transom = Vector3.Lerp(front, back, 0.5f);
        carriage.Add(MeshBuilder.Box(new Vector3(2 * cheekX * 0.85f, 0.14f, 0.12f), wood), At(Ball.X, transom.Y, transom.Z))
            .Add(MeshBuilder.Box(new Vector3(2 * track - 0.1f, 0.09f, 0.09f), wood), At(axle))
            .Add(MeshBuilder.Box(new Vector3(0.3f, 0.06f, 0.2f), Iron), At(Ball.X, Ground + 0.08f, 1.05f));
    }

    /// <summary>The middle line of a field carriage's cheeks (x left 0): from under the trunnions down to the trail's end on the ground.</summary>
    private static (Vector3 Front, Vector3 Back) TrailLine(Vector3 trunnions) =>
        (new Vector3(0f, trunnions.Y - 0.1f, trunnions.Z - 0.18f), new Vector3(0f, Ground + 0.05f, 1.1f));

    /// <summary>A spoked wheel in the XY plane, its axle along z: tyre, felloe, spokes and hub.</summary>
    private static Mesh SpokedWheel(float radius, int spokes, Rgba wood, Rgba tyre, Rgba hub)
    {
        float spoke = radius - 0.13f;
        var assembly = new Assembly()
            .Add(MeshBuilder.Torus(radius - 0.03f, 0.03f, 16, 4, tyre))
            .Add(MeshBuilder.Torus(radius - 0.075f, 0.035f, 16, 4, wood))
            .Add(MeshBuilder.Cylinder(0.075f, 0.2f, 8, color: hub), At(0, -0.1f, 0) * TurnedX(90f));
        var bar = MeshBuilder.Box(new Vector3(0.035f, spoke, 0.03f), wood);
        for (int i = 0; i < spokes; i++) assembly.Add(bar, At(0, 0.07f + spoke / 2, 0) * TurnedZ(360f * i / spokes));
        return assembly.Build("spoked wheel");
    }

    /// <summary>A solid wooden truck wheel in the XY plane, its axle along z, with an iron boss.</summary>
    private static Mesh DiscWheel(float radius, Rgba wood) => new Assembly()
        .Add(MeshBuilder.FlatShade(MeshBuilder.Cylinder(radius, 0.1f, 10, color: wood)), At(0, -0.05f, 0) * TurnedX(90f))
        .Add(MeshBuilder.Cylinder(0.06f, 0.16f, 6, color: Iron), At(0, -0.08f, 0) * TurnedX(90f))
        .Build("truck wheel");
}
