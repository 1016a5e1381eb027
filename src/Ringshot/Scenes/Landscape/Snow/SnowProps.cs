using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using static Ringshot.Scenes.Art.ArtMeshes;
using static Ringshot.Scenes.Landscape.PropPlacing;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// The things that make the snow world's places their own: red cabins under thick snow with lit windows and
/// smoking chimneys, snowmen, frozen ponds, and the snow-capped fences and stone walls (tagged "wall") that
/// line the shooting ground. Every model faces +z (towards the player) in its own space and is shared by
/// all its copies.
/// </summary>
internal sealed class SnowProps
{
    public const float CabinRadius = 5f;
    public const float CabinHeight = 6.8f;
    public const float CragRadius = 4.5f;
    public const float CragHeight = 5.5f;
    public const float SnowmanRadius = 0.9f;
    public const float SnowmanHeight = 2.2f;

    private const float CabinWidth = 5.6f;
    private const float CabinDepth = 4.4f;
    private const float WallHeight = 2.7f;
    private const float RoofRise = 2.3f;

    /// <summary>Where the chimney's top is, in the cabin's own space.</summary>
    private static readonly Vector3 ChimneyTop = new(1.5f, WallHeight + RoofRise + 0.9f, -0.7f);

    private static readonly Rgba Boards = new(0.62f, 0.17f, 0.13f);
    private static readonly Rgba Trim = new(0.93f, 0.92f, 0.88f);
    private static readonly Rgba Snow = new(0.95f, 0.97f, 1f);
    private static readonly Rgba SnowShadow = new(0.78f, 0.84f, 0.94f);
    private static readonly Rgba Wood = new(0.42f, 0.3f, 0.2f);
    private static readonly Rgba DarkWood = new(0.26f, 0.18f, 0.12f);
    private static readonly Rgba Stone = new(0.5f, 0.49f, 0.5f);
    private static readonly Rgba Lamplight = new(1f, 0.8f, 0.38f);

    private readonly Mesh cabin = Cabin(far: false);
    private readonly Mesh farCabin = Cabin(far: true);
    private readonly Mesh windows = Windows();
    private readonly Mesh fence = SnowFence(far: false);
    private readonly Mesh farFence = SnowFence(far: true);
    private readonly Mesh stoneWall = SnowedStoneWall(far: false);
    private readonly Mesh farStoneWall = SnowedStoneWall(far: true);
    private readonly Mesh snowman = Snowman(far: false);
    private readonly Mesh farSnowman = Snowman(far: true);

    /// <summary>A cabin at the spot facing the point, its windows glowing and smoke rising from its chimney.</summary>
    public SceneObject Cabin(Scene scene, SceneObject parent, Vector3 at, Vector3 facing)
    {
        var home = Facing(scene, parent, cabin, at, facing);
        FarFrom(home, farCabin);
        // The windows glow whatever the light: someone is home.
        var glow = scene.CreateObject("cabin windows", home);
        glow.AddComponent(new MeshRenderer(windows, Rgba.White) { Unlit = true });
        var chimney = scene.CreateObject("chimney smoke", home);
        chimney.LocalPosition = ChimneyTop;
        chimney.AddComponent(SmokePlume.Chimney());
        return home;
    }

    public SceneObject Snowman(Scene scene, SceneObject parent, Vector3 at, Vector3 facing) => FarFrom(Facing(scene, parent, snowman, at, facing), farSnowman);

    /// <summary>The prop drawn with its far model from where a wall piece is (<see cref="PropPlacing.WallFarFrom"/>).</summary>
    private static SceneObject FarFrom(SceneObject prop, Mesh far)
    {
        var renderer = prop.GetComponent<MeshRenderer>()!;
        renderer.FarMesh = far;
        renderer.FarFrom = WallFarFrom;
        return prop;
    }

    /// <summary>The ice of a frozen pond, level at its surface: darker in the middle where it is clear, paler and frosted towards its edge.</summary>
    public static Mesh PondIce(FrozenPond pond)
    {
        var ice = MeshBuilder.Disc(pond.Radius, 20, doubleSided: false);
        ice.Colors = [.. ice.Vertices.Select(v => Rgba.Lerp(new Rgba(0.52f, 0.68f, 0.82f), new Rgba(0.8f, 0.88f, 0.95f), v.Length() / pond.Radius))];
        return ice;
    }

    public static void Pond(Scene scene, SceneObject parent, FrozenPond pond, Mesh ice) => LaidLevel(scene, parent, "frozen pond", ice, pond.Centre, pond.Level);

    /// <summary>The model of a wall piece, a snowed-over stone wall or a snow fence, and its far model.</summary>
    public (Mesh Near, Mesh Far) Wall(bool stone) => stone ? (stoneWall, farStoneWall) : (fence, farFence);

    /// <summary>
    /// A red board cabin with white corners, a steep roof under a thick blanket of snow that hangs over its
    /// eaves, a stone chimney, a door and the frames of two windows at the front (+z); the panes are their own mesh.
    /// Far, nothing shows from below and the door and frames are their fronts alone: they stand out from the
    /// wall by under a pixel there.
    /// </summary>
    private static Mesh Cabin(bool far)
    {
        Mesh Front(Mesh slab) => far ? FarModels.Only(slab, Vector3.UnitZ) : slab;
        var assembly = new Assembly()
            .Add(MeshBuilder.Box(new Vector3(CabinWidth, WallHeight + 0.4f, CabinDepth), Boards), At(0, (WallHeight - 0.4f) / 2, 0));
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            assembly.Add(MeshBuilder.Box(new Vector3(0.24f, WallHeight, 0.24f), Trim), At(x * CabinWidth / 2, WallHeight / 2, z * CabinDepth / 2));
        var shape = new CabinRoof(CabinWidth, CabinDepth, WallHeight, RoofRise);
        shape.AddGables(assembly, Boards, Boards);
        float slope = shape.Slope + 0.7f, pitch = shape.Pitch;
        // Dark rafters under a blanket of snow, both overhanging the walls.
        var rafters = MeshBuilder.Box(new Vector3(slope, 0.14f, CabinDepth + 1.1f), DarkWood);
        var blanket = ShadeByHeight(MeshBuilder.Box(new Vector3(slope + 0.1f, 0.4f, CabinDepth + 1.3f), SnowShadow), SnowShadow, Snow);
        foreach (var side in new[] { -1f, 1f })
        {
            var turn = TurnedZ(-side * pitch);
            var middle = At(side * (CabinWidth / 4 + 0.12f), WallHeight + RoofRise / 2 + 0.08f, 0);
            assembly.Add(rafters, turn * middle).Add(blanket, At(0, 0.27f, 0) * turn * middle);
        }
        assembly.Add(MeshBuilder.Box(new Vector3(0.7f, 2.4f, 0.7f), Stone), At(ChimneyTop.X, ChimneyTop.Y - 1.2f, ChimneyTop.Z));
        assembly.Add(MeshBuilder.Box(new Vector3(0.82f, 0.18f, 0.82f), Snow), At(ChimneyTop.X, ChimneyTop.Y - 0.05f, ChimneyTop.Z));
        assembly.Add(Front(MeshBuilder.Box(new Vector3(1f, 1.9f, 0.1f), DarkWood)), At(0, 0.95f, CabinDepth / 2 + 0.03f));
        foreach (float x in new[] { -1.7f, 1.7f })
            assembly.Add(Front(MeshBuilder.Box(new Vector3(1f, 0.95f, 0.08f), Trim)), At(x, 1.55f, CabinDepth / 2 + 0.02f));
        // A drift of snow banked against the front wall.
        assembly.Add(MeshBuilder.FlatShade(ShadeByHeight(MeshBuilder.Sphere(1f, 3, 6), SnowShadow, Snow)), Scaled(1.6f, 0.45f, 0.7f) * At(-2f, 0f, CabinDepth / 2));
        return far ? FarModels.Without(assembly.Build("cabin"), FarModels.Down) : assembly.Build("cabin");
    }

    /// <summary>The cabin's two front panes and a small one in the gable, warm with lamplight.</summary>
    private static Mesh Windows() => new Assembly()
        .Add(MeshBuilder.Box(new Vector3(0.78f, 0.74f, 0.06f), Lamplight), At(-1.7f, 1.55f, CabinDepth / 2 + 0.07f))
        .Add(MeshBuilder.Box(new Vector3(0.78f, 0.74f, 0.06f), Lamplight), At(1.7f, 1.55f, CabinDepth / 2 + 0.07f))
        .Add(MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.06f), Lamplight), At(0, WallHeight + 0.8f, CabinDepth / 2 + 0.03f))
        .Build("cabin windows");

    /// <summary>
    /// A fence piece along x: pointed pickets on two rails, snow lying along the top rail and on the posts, the
    /// posts sunk below 0. Far, half the pickets and no lower rail: a picket is then a pixel or two wide; and
    /// none of the faces hidden under the snow or thinner than a pixel there (undersides, the ends of the
    /// rail and the snow on it, the pickets' edges and tops).
    /// </summary>
    private static Mesh SnowFence(bool far)
    {
        var assembly = new Assembly();
        // A post's foot lies in the ground and its top under its cap of snow.
        var post = FarModels.Without(MeshBuilder.Box(new Vector3(0.16f, WallPiece.Y + 0.8f, 0.16f), DarkWood), FarModels.Down, FarModels.Up);
        var cap = MeshBuilder.Box(new Vector3(0.22f, 0.12f, 0.22f), Snow);
        var rail = MeshBuilder.Box(new Vector3(WallPiece.X, 0.12f, 0.08f), Wood);
        var picket = MeshBuilder.Box(new Vector3(0.14f, WallPiece.Y + 0.2f, 0.05f), Wood);
        var lying = ShadeByHeight(MeshBuilder.Box(new Vector3(WallPiece.X, 0.1f, 0.16f), SnowShadow), SnowShadow, Snow);
        var topRail = rail;
        if (far)
        {
            cap = FarModels.Without(cap, FarModels.Down);
            topRail = FarModels.Without(rail, [FarModels.Down, FarModels.Up, .. FarModels.Ends]);
            picket = FarModels.Without(picket, [FarModels.Down, FarModels.Up, .. FarModels.Ends]);
            lying = FarModels.Without(lying, [FarModels.Down, .. FarModels.Ends]);
        }
        foreach (float x in new[] { -WallPiece.X / 2, 0f })
        {
            assembly.Add(post, At(x, (WallPiece.Y - 0.8f) / 2, 0));
            assembly.Add(cap, At(x, WallPiece.Y + 0.02f, 0));
        }
        if (!far) assembly.Add(rail, At(0, 0.35f, 0.1f));
        assembly.Add(topRail, At(0, 0.85f, 0.1f)).Add(lying, At(0, 0.96f, 0.1f));
        int pickets = far ? 4 : 8;
        float spacing = WallPiece.X / pickets;
        for (int i = 0; i < pickets; i++) assembly.Add(picket, At((i + 0.5f) * spacing - WallPiece.X / 2, (WallPiece.Y + 0.2f) / 2 - 0.15f, 0.16f));
        return assembly.Build(far ? "far snow fence" : "snow fence");
    }

    /// <summary>
    /// A dry-stone wall piece along x under a rounded ridge of snow, sunk into the ground below 0. Far, its
    /// stone faces are flat fronts (their thickness is under a pixel there) and nothing shows from below.
    /// </summary>
    private static Mesh SnowedStoneWall(bool far)
    {
        // The body's bottom lies in the ground and its top under the ridge.
        var body = FarModels.Without(MeshBuilder.Box(new Vector3(WallPiece.X, WallPiece.Y + 0.6f, WallPiece.Z - 0.1f), Stone), FarModels.Down, FarModels.Up);
        var assembly = new Assembly().Add(body, At(0, (WallPiece.Y - 0.6f) / 2 - 0.05f, 0));
        for (int i = 0; i < 4; i++)
        {
            float shade = i % 2 == 0 ? 0.85f : 1f;
            var face = MeshBuilder.Box(new Vector3(0.9f, 0.4f, 0.05f), new Rgba(Stone.R * shade, Stone.G * shade, Stone.B * shade));
            // Its back lies inside the body.
            face = far ? FarModels.Only(face, Vector3.UnitZ) : FarModels.Without(face, -Vector3.UnitZ);
            assembly.Add(face, At(-1.45f + 0.97f * i, 0.3f + 0.2f * (i % 2), WallPiece.Z / 2 - 0.04f));
        }
        var ridge = MeshBuilder.FlatShade(ShadeByHeight(MeshBuilder.Cylinder(0.4f, WallPiece.X + 0.1f, 6, caps: true), SnowShadow, Snow));
        var laid = At(0, -WallPiece.X / 2 - 0.05f, 0) * TurnedZ(-90f) * Scaled(1f, 0.55f, 1f) * At(0, WallPiece.Y - 0.05f, 0);
        // Its lower half lies inside the body: seen from anywhere over the ground, the faces looking down never show.
        assembly.Add(FarModels.Without(new Assembly().Add(ridge, laid).Build("ridge"), FarModels.Down), Matrix4x4.Identity);
        return assembly.Build(far ? "far stone wall" : "stone wall");
    }

    /// <summary>
    /// A snowman of three balls with coal eyes and buttons, a carrot nose, a black hat and a red scarf. Far, its
    /// balls and hat have fewer facets round (the same bands up them) and it has no coal (a coal is half a
    /// pixel across at sixty units) and no undersides.
    /// </summary>
    private static Mesh Snowman(bool far)
    {
        var coal = new Rgba(0.1f, 0.1f, 0.12f);
        int round = far ? 6 : 8;
        var ball = MeshBuilder.FlatShade(ShadeByHeight(MeshBuilder.Sphere(1f, 5, round), SnowShadow, Snow));
        var assembly = new Assembly()
            .Add(ball, Scaled(0.75f, 0.7f, 0.75f) * At(0, 0.45f, 0))
            .Add(ball, Scaled(0.52f, 0.5f, 0.52f) * At(0, 1.25f, 0))
            .Add(ball, Scaled(0.36f, 0.36f, 0.36f) * At(0, 1.85f, 0))
            .Add(MeshBuilder.Cone(0.07f, 0.4f, far ? 3 : 5, new Rgba(0.95f, 0.45f, 0.1f)), TurnedX(90f) * At(0, 1.85f, 0.33f))
            .Add(MeshBuilder.Cylinder(0.28f, 0.04f, round, color: coal), At(0, 2.12f, 0))
            .Add(MeshBuilder.Cylinder(0.2f, 0.32f, round, color: coal), At(0, 2.14f, 0))
            .Add(MeshBuilder.Cylinder(0.4f, 0.14f, round, caps: false, color: new Rgba(0.8f, 0.12f, 0.12f)), At(0, 1.55f, 0));
        if (!far)
        {
            foreach (var (x, y, z) in new[] { (-0.12f, 1.95f, 0.3f), (0.12f, 1.95f, 0.3f), (0f, 1.3f, 0.5f), (0f, 1.12f, 0.5f) })
                assembly.Add(MeshBuilder.Box(new Vector3(0.07f, 0.07f, 0.05f), coal), At(x, y, z));
        }
        return far ? FarModels.Without(assembly.Build("far snowman"), FarModels.Down) : assembly.Build("snowman");
    }
}
