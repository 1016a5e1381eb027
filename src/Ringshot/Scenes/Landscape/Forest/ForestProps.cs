using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using static Ringshot.Scenes.Art.ArtMeshes;
using static Ringshot.Scenes.Landscape.PropPlacing;

namespace Ringshot.Scenes.Landscape.Forest;

/// <summary>
/// The things that make the forest's places their own: log cabins, fallen logs and stumps, and the log
/// fences (tagged "wall") that line the shooting ground. Every model faces +z (towards the player) in its
/// own space and is shared by all its copies.
/// </summary>
internal sealed class ForestProps
{
    public const float CabinRadius = 5f;
    public const float CabinHeight = 6.5f;

    /// <summary>A fallen log reaches this far from its middle and lies this high.</summary>
    public const float LogRadius = 3.2f;
    public const float LogHeight = 0.9f;

    private static readonly Rgba Log = new(0.46f, 0.31f, 0.19f);
    private static readonly Rgba DarkLog = new(0.3f, 0.2f, 0.12f);
    private static readonly Rgba CutEnd = new(0.78f, 0.62f, 0.4f);
    private static readonly Rgba Roof = new(0.24f, 0.2f, 0.17f);

    private readonly Mesh cabin = Cabin(far: false);
    private readonly Mesh farCabin = Cabin(far: true);
    private readonly Mesh fallenLog = FallenLog();
    private readonly Mesh stump = Stump();

    /// <summary>A log cabin at the spot facing the point, drawn with its far model from where a wall piece is (<see cref="PropPlacing.WallFarFrom"/>).</summary>
    public SceneObject Cabin(Scene scene, SceneObject parent, Vector3 at, Vector3 facing)
    {
        var home = Facing(scene, parent, cabin, at, facing);
        var renderer = home.GetComponent<MeshRenderer>()!;
        renderer.FarMesh = farCabin;
        renderer.FarFrom = WallFarFrom;
        return home;
    }

    /// <summary>A fallen log lying on the ground, turned by the angle about the vertical.</summary>
    public SceneObject FallenLogAt(Scene scene, SceneObject parent, Vector3 at, float turn) => Turned(scene, parent, fallenLog, at, turn);

    public SceneObject StumpAt(Scene scene, SceneObject parent, Vector3 at, float turn) => Turned(scene, parent, stump, at, turn);

    /// <summary>The model of a fence piece: two rails of split logs on crossed posts.</summary>
    public Mesh Fence { get; } = LogFence();

    /// <summary>A log along x of the given length and radius, its cut ends pale, its middle on the origin.</summary>
    private static Mesh LogAlongX(float length, float radius, Rgba bark, int sides = 6)
    {
        var log = MeshBuilder.FlatShade(MeshBuilder.Cylinder(radius, length, sides, caps: true));
        log.Colors = log.Normals.Select(n => MathF.Abs(n.Y) > 0.9f ? CutEnd : bark).ToArray();
        return new Assembly().Add(log, At(0, -length / 2, 0) * TurnedZ(-90f)).Build("log");
    }

    /// <summary>
    /// A log cabin: walls of stacked logs whose ends cross at the corners, a steep roof of dark shingles with
    /// a stone chimney, a door and two lit windows at the front (+z). Far, its logs have four sides instead of
    /// six: a log is then under three pixels thick, too thin to show its facets; and it shows nothing from below.
    /// </summary>
    private static Mesh Cabin(bool far)
    {
        int logSides = far ? 4 : 6;
        const float width = 6f, depth = 4.6f, wallHeight = 2.6f, course = 0.32f;
        var assembly = new Assembly();
        int courses = (int)(wallHeight / course);
        for (int c = 0; c < courses; c++)
        {
            float y = 0.16f + c * course;
            var bark = c % 2 == 0 ? Log : new Rgba(Log.R * 0.9f, Log.G * 0.9f, Log.B * 0.9f);
            var front = LogAlongX(width + 0.6f, 0.17f, bark, logSides);
            var side = LogAlongX(depth + 0.6f, 0.17f, bark, logSides);
            assembly.Add(front, At(0, y, depth / 2)).Add(front, At(0, y, -depth / 2));
            assembly.Add(side, TurnedY(90f) * At(width / 2, y + course / 2, 0)).Add(side, TurnedY(90f) * At(-width / 2, y + course / 2, 0));
        }
        // Gables filling the triangles under the roof, and the roof's two slopes.
        var shape = new CabinRoof(width, depth, wallHeight, 2.2f);
        shape.AddGables(assembly, DarkLog, Log);
        float ridge = shape.Ridge, pitch = shape.Pitch;
        var roof = MeshBuilder.Box(new Vector3(shape.Slope + 0.5f, 0.18f, depth + 1.2f), Roof);
        assembly.Add(roof, TurnedZ(pitch) * At(-width / 4 - 0.1f, wallHeight + 1.15f, 0));
        assembly.Add(roof, TurnedZ(-pitch) * At(width / 4 + 0.1f, wallHeight + 1.15f, 0));
        assembly.Add(MeshBuilder.Box(new Vector3(0.8f, 2.2f, 0.8f), new Rgba(0.5f, 0.48f, 0.45f)), At(1.6f, ridge - 0.3f, -0.8f));
        assembly.Add(MeshBuilder.Box(new Vector3(1f, 1.9f, 0.12f), DarkLog), At(0, 0.95f, depth / 2 + 0.18f));
        var lit = new Rgba(0.95f, 0.78f, 0.4f);
        assembly.Add(MeshBuilder.Box(new Vector3(0.8f, 0.7f, 0.12f), lit), At(-1.8f, 1.5f, depth / 2 + 0.18f));
        assembly.Add(MeshBuilder.Box(new Vector3(0.8f, 0.7f, 0.12f), lit), At(1.8f, 1.5f, depth / 2 + 0.18f));
        return far ? FarModels.Without(assembly.Build("far log cabin"), FarModels.Down) : assembly.Build("log cabin");
    }

    /// <summary>A fence piece along x: two rails of split logs on crossed posts, the posts sunk into the ground below 0.</summary>
    private static Mesh LogFence()
    {
        var assembly = new Assembly();
        // A post's foot lies in the ground.
        var post = FarModels.Without(MeshBuilder.Cylinder(0.09f, WallPiece.Y + 0.9f, 5, caps: true, color: DarkLog), FarModels.Down);
        foreach (float x in new[] { -WallPiece.X / 2, 0f })
        {
            assembly.Add(post, At(0, -0.6f, 0) * TurnedZ(12f) * At(x, 0, 0.08f));
            assembly.Add(post, At(0, -0.6f, 0) * TurnedZ(-12f) * At(x, 0, -0.08f));
        }
        var rail = LogAlongX(WallPiece.X + 0.3f, 0.11f, Log, 5);
        assembly.Add(rail, At(0, 0.5f, 0)).Add(rail, At(0, 0.95f, 0));
        return assembly.Build("log fence");
    }

    /// <summary>A fallen trunk along x, mossy on top, with a broken branch sticking up.</summary>
    private static Mesh FallenLog()
    {
        var trunk = LogAlongX(5.6f, 0.38f, new Rgba(0.4f, 0.3f, 0.2f), 7);
        var moss = new Rgba(0.3f, 0.44f, 0.16f);
        trunk.Colors = trunk.Vertices.Select((v, i) => trunk.Normals[i].Y > 0.6f ? moss : trunk.Colors[i]).ToArray();
        return new Assembly()
            .Add(trunk, At(0, 0.34f, 0))
            .Add(MeshBuilder.Cylinder(0.08f, 0.9f, 4, caps: false, color: DarkLog), TurnedZ(-30f) * At(0.9f, 0.55f, 0.1f))
            .Build("fallen log");
    }

    /// <summary>A tree stump with a pale cut top.</summary>
    private static Mesh Stump()
    {
        var stump = MeshBuilder.FlatShade(MeshBuilder.Cylinder(0.4f, 0.55f, 7, caps: true));
        stump.Colors = stump.Normals.Select(n => n.Y > 0.9f ? CutEnd : Log).ToArray();
        return new Assembly().Add(stump, At(0, -0.1f, 0)).Build("stump");
    }
}
