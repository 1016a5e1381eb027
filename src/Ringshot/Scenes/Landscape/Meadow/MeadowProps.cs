using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;
using static Ringshot.Scenes.Art.ArtMeshes;
using static Ringshot.Scenes.Landscape.PropPlacing;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// The things that make each place of the meadow its own: a windmill whose sails turn, a cottage, hay bales,
/// a pond with reeds, and the stone walls and fences (tagged "wall") that line the shooting ground. Every
/// model faces +z (towards the player) in its own space and is shared by all its copies.
/// </summary>
internal sealed class MeadowProps
{
    private static readonly Rgba Wood = new(0.5f, 0.35f, 0.22f);
    private static readonly Rgba DarkWood = new(0.3f, 0.2f, 0.13f);
    private static readonly Rgba Plaster = new(0.94f, 0.91f, 0.84f);
    private static readonly Rgba Roof = new(0.66f, 0.26f, 0.18f);

    private readonly Mesh windmillBody = WindmillBody();
    private readonly Mesh windmillSails = WindmillSails();
    private readonly Mesh cottage = Cottage();
    private readonly Mesh hayBale = MeshBuilder.FlatShade(MeshBuilder.Cylinder(0.65f, 1.3f, 9, color: new Rgba(0.86f, 0.72f, 0.36f)));
    private readonly Mesh stoneWall = StoneWall(far: false);
    private readonly Mesh farStoneWall = StoneWall(far: true);
    private readonly Mesh fence = Fence(far: false);
    private readonly Mesh farFence = Fence(far: true);
    private readonly Mesh farWindmillSails = FarWindmillSails();
    private readonly Mesh reeds = Reeds();

    /// <summary>How far a windmill, a cottage and a bale reach from where they stand.</summary>
    public const float WindmillRadius = 4f;
    public const float WindmillHeight = 12f;
    public const float CottageRadius = 4.5f;
    public const float CottageHeight = 5.5f;
    public const float BaleRadius = 1f;

    /// <summary>A windmill at the spot, facing the point; its sails (returned) turn one degree a step on a timer.</summary>
    public rotation Windmill(Scene scene, SceneObject parent, Vector3 at, Vector3 facing)
    {
        var mill = Facing(scene, parent, windmillBody, at, facing);
        var sails = scene.CreateObject("windmill sails", mill);
        sails.LocalPosition = new Vector3(0, 8.2f, 1.75f);
        sails.AddComponent(new MeshRenderer(windmillSails, Rgba.White) { FarMesh = farWindmillSails, FarFrom = WallFarFrom });
        return sails.AddComponent(new rotation { zRotation = -1f });
    }

    public SceneObject Cottage(Scene scene, SceneObject parent, Vector3 at, Vector3 facing) => Facing(scene, parent, cottage, at, facing);

    /// <summary>A hay bale lying on its side, turned by the given angle about the vertical.</summary>
    public SceneObject HayBale(Scene scene, SceneObject parent, Vector3 at, float turn)
    {
        var bale = scene.CreateObject("hay bale", parent);
        bale.LocalPosition = at + new Vector3(0, 0.6f, 0);
        bale.LocalRotation = EulerAngles.ToQuaternion(0f, turn, 90f);
        bale.LocalPosition -= Vector3.Transform(new Vector3(0, 0.65f, 0), bale.LocalRotation);
        bale.AddComponent(new MeshRenderer(hayBale, Rgba.White));
        return bale;
    }

    /// <summary>The water of a pond: a disc as wide as the pond.</summary>
    public static Mesh PondWater(MeadowPond pond) => MeshBuilder.Disc(pond.Radius, 20, new Rgba(0.3f, 0.55f, 0.72f), doubleSided: false);

    /// <summary>A pond's water (from <see cref="PondWater"/>), level at its surface, with reeds on its far side.</summary>
    public void Pond(Scene scene, SceneObject parent, MeadowPond pond, Mesh waterMesh)
    {
        LaidLevel(scene, parent, "pond", waterMesh, pond.Centre, pond.Level);
        var reedBed = scene.CreateObject("reeds", parent);
        reedBed.LocalPosition = new Vector3(pond.Centre.X, pond.Level, pond.Centre.Y - pond.Radius * 0.8f);
        reedBed.AddComponent(new MeshRenderer(reeds, Rgba.White));
    }

    /// <summary>The model of a wall piece, a dry-stone wall or a post-and-rail fence, and its far model.</summary>
    public (Mesh Near, Mesh Far) Wall(bool stone) => stone ? (stoneWall, farStoneWall) : (fence, farFence);

    /// <summary>A white tapering tower under a red cap, with a door and a window towards +z.</summary>
    private static Mesh WindmillBody()
    {
        ProfilePoint[] profile =
        [
            new(-0.6f, 2.3f, Plaster), new(7.6f, 1.45f, Roof), new(7.6f, 1.75f, Roof), new(10.4f, 0.05f, Roof), new(10.4f, 0f, Roof),
        ];
        return new Assembly()
            .Add(Lathe(profile, 10))
            .Add(MeshBuilder.Box(new Vector3(1.1f, 1.9f, 0.3f), DarkWood), At(0, 0.9f, 2.2f))
            .Add(MeshBuilder.Box(new Vector3(0.7f, 0.8f, 0.3f), new Rgba(0.2f, 0.25f, 0.35f)), At(0, 4.4f, 1.8f))
            .Add(MeshBuilder.Cylinder(0.25f, 1.2f, 6, color: DarkWood), TurnedX(90f) * At(0, 8.2f, 0.8f))
            .Build("windmill");
    }

    /// <summary>Four lattice sails round a hub, in the XY plane, turning about +z.</summary>
    private static Mesh WindmillSails()
    {
        var assembly = new Assembly().Add(MeshBuilder.Sphere(0.35f, 3, 6, DarkWood));
        var spar = MeshBuilder.Box(new Vector3(0.16f, 4.6f, 0.12f), DarkWood);
        var cloth = MeshBuilder.Box(new Vector3(1.1f, 3.6f, 0.05f), new Rgba(0.93f, 0.9f, 0.82f));
        for (int blade = 0; blade < 4; blade++)
        {
            var turn = TurnedZ(90f * blade);
            assembly.Add(spar, At(0, 2.4f, 0) * turn).Add(cloth, At(0.62f, 2.9f, 0.02f) * turn);
        }
        return assembly.Build("windmill sails");
    }

    /// <summary>The sails far off: only the faces of their slabs, whose edges are then under a pixel (a spar is half a pixel wide at 150 units).</summary>
    private static Mesh FarWindmillSails()
    {
        var assembly = new Assembly().Add(MeshBuilder.Sphere(0.35f, 3, 6, DarkWood));
        var spar = Faces(MeshBuilder.Box(new Vector3(0.16f, 4.6f, 0.12f), DarkWood));
        var cloth = Faces(MeshBuilder.Box(new Vector3(1.1f, 3.6f, 0.05f), new Rgba(0.93f, 0.9f, 0.82f)));
        for (int blade = 0; blade < 4; blade++)
        {
            var turn = TurnedZ(90f * blade);
            assembly.Add(spar, At(0, 2.4f, 0) * turn).Add(cloth, At(0.62f, 2.9f, 0.02f) * turn);
        }
        return assembly.Build("far windmill sails");

        static Mesh Faces(Mesh slab) => FarModels.Without(slab, [.. FarModels.Ends, FarModels.Up, FarModels.Down]);
    }

    /// <summary>A cottage with a pitched red roof, a chimney, a door and two windows at the front (+z).</summary>
    private static Mesh Cottage()
    {
        var glass = new Rgba(0.22f, 0.3f, 0.42f);
        return new Assembly()
            .Add(MeshBuilder.Box(new Vector3(5f, 3f, 4f), Plaster), At(0, 1.2f, 0))
            .Add(MeshBuilder.Box(new Vector3(1f, 1f, 4.6f), Roof), TurnedZ(45f) * Scaled(3.8f, 1.9f, 1f) * At(0, 2.7f, 0))
            .Add(MeshBuilder.Box(new Vector3(0.6f, 1.6f, 0.6f), new Rgba(0.55f, 0.5f, 0.46f)), At(1.4f, 4f, -0.6f))
            .Add(MeshBuilder.Box(new Vector3(0.9f, 1.7f, 0.1f), DarkWood), At(0, 0.55f, 2.02f))
            .Add(MeshBuilder.Box(new Vector3(0.8f, 0.7f, 0.1f), glass), At(-1.5f, 1.6f, 2.02f))
            .Add(MeshBuilder.Box(new Vector3(0.8f, 0.7f, 0.1f), glass), At(1.5f, 1.6f, 2.02f))
            .Build("cottage");
    }

    /// <summary>
    /// A dry-stone wall piece along x: a rough body under a capping course, sunk into the ground below 0. Far,
    /// without the faces hidden under the caps or where the caps overlap, nor the undersides.
    /// </summary>
    private static Mesh StoneWall(bool far)
    {
        var stone = new Rgba(0.6f, 0.58f, 0.54f);
        // The body's bottom lies in the ground and its top under the caps.
        var body = FarModels.Without(MeshBuilder.Box(new Vector3(WallPiece.X, WallPiece.Y + 0.7f, WallPiece.Z - 0.1f), stone), FarModels.Down, FarModels.Up);
        var assembly = new Assembly().Add(body, At(0, (WallPiece.Y - 0.7f) / 2 - 0.05f, 0));
        const int caps = 5;
        for (int i = 0; i < caps; i++)
        {
            float shade = i % 2 == 0 ? 0.92f : 1.05f;
            var cap = MeshBuilder.Box(new Vector3(0.82f, 0.22f, WallPiece.Z), new Rgba(0.52f * shade, 0.51f * shade, 0.48f * shade));
            if (far) cap = i is 0 or caps - 1 ? FarModels.Without(cap, FarModels.Down) : FarModels.Without(cap, [FarModels.Down, .. FarModels.Ends]);
            assembly.Add(cap, At(-1.6f + 0.8f * i, WallPiece.Y - 0.11f, 0));
        }
        return assembly.Build(far ? "far stone wall" : "stone wall");
    }

    /// <summary>
    /// A post-and-rail fence piece along x, its posts sunk into the ground below 0. Far, without the
    /// undersides and the rails' ends, under a pixel there.
    /// </summary>
    private static Mesh Fence(bool far)
    {
        var post = FarModels.Without(MeshBuilder.Box(new Vector3(0.18f, WallPiece.Y + 0.8f, 0.18f), DarkWood), FarModels.Down);
        var rail = MeshBuilder.Box(new Vector3(WallPiece.X, 0.14f, 0.08f), Wood);
        if (far) rail = FarModels.Without(rail, [FarModels.Down, .. FarModels.Ends]);
        return new Assembly()
            .Add(post, At(-WallPiece.X / 2, (WallPiece.Y - 0.8f) / 2, 0))
            .Add(post, At(0, (WallPiece.Y - 0.8f) / 2, 0))
            .Add(rail, At(0, 0.45f, 0.1f))
            .Add(rail, At(0, 0.9f, 0.1f))
            .Build(far ? "far fence" : "fence");
    }

    /// <summary>A bed of reeds: thin green spikes with brown heads along a short arc.</summary>
    private static Mesh Reeds()
    {
        var assembly = new Assembly();
        var stem = MeshBuilder.Cone(0.06f, 1.6f, 3, new Rgba(0.36f, 0.52f, 0.2f));
        var head = MeshBuilder.Cylinder(0.07f, 0.3f, 4, color: new Rgba(0.4f, 0.26f, 0.15f));
        for (int i = 0; i < 9; i++)
        {
            float x = -2.4f + 0.6f * i, z = 0.3f * MathF.Sin(i * 1.7f), lean = 6f * MathF.Sin(i * 2.3f);
            var place = TurnedZ(lean) * At(x, -0.2f, z);
            assembly.Add(stem, place);
            if (i % 2 == 0) assembly.Add(head, At(0, 1.05f, 0) * place);
        }
        return assembly.Build("reeds");
    }
}
