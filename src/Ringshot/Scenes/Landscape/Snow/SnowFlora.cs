using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// The snow world's plants and rocks, one shared mesh per kind so that the renderer draws each kind in one
/// instanced batch: firs and spruces whose every tier carries a cap of snow, bare birches, snowed-over bushes,
/// boulders with snow on their tops, and tufts of dry grass poking through. Trees stand on their origin and
/// grow along +Y; each has at most 60 triangles, a far mesh of about half as many and a distant one of fewer still.
/// </summary>
internal sealed class SnowFlora
{
    private static readonly Rgba Bark = new(0.3f, 0.21f, 0.15f);
    private static readonly Rgba SnowCap = new(0.95f, 0.97f, 1f);
    private static readonly Rgba SnowShade = new(0.74f, 0.8f, 0.9f);

    public SnowFlora(Random random)
    {
        Trees =
        [
            TreeKind.Of(LadenConifer("snowy fir", 0.18f, 0.7f, new Rgba(0.06f, 0.2f, 0.15f), new Rgba(0.14f, 0.34f, 0.26f),
                [(1.9f, 2.4f, 0.6f), (1.45f, 2.1f, 2.0f), (0.9f, 1.9f, 3.3f)]), 1.9f, 5.2f, 5),
            TreeKind.Of(LadenConifer("snowy spruce", 0.2f, 1f, new Rgba(0.05f, 0.17f, 0.13f), new Rgba(0.12f, 0.3f, 0.24f),
                [(1.6f, 2.5f, 0.9f), (1.3f, 2.3f, 2.2f), (1f, 2.1f, 3.5f), (0.6f, 1.9f, 4.8f)]), 1.6f, 6.7f, 4),
            TreeKind.Of(LadenConifer("young fir", 0.12f, 0.4f, new Rgba(0.08f, 0.24f, 0.16f), new Rgba(0.2f, 0.42f, 0.28f),
                [(0.95f, 1.4f, 0.3f), (0.6f, 1.2f, 1.1f)]), 0.95f, 2.3f, 3),
            TreeKind.Of(BareBirch(random), 1.4f, 5.6f, 2),
            TreeKind.Of(SnowedBush(), 1.1f, 1.2f, 2),
        ];
        Stones = [.. Enumerable.Range(0, 3).Select(i => StoneKind.Of(Snowcapped(Stone(random, 1f, new Rgba(0.44f + 0.04f * i, 0.44f + 0.03f * i, 0.47f)))))];
        Crags = [.. Enumerable.Range(0, 2).Select(i => Crag(random, new Rgba(0.4f + 0.05f * i, 0.4f + 0.04f * i, 0.44f)))];
        DryGrass = [GrassTuft(random, new Rgba(0.55f, 0.47f, 0.3f)), GrassTuft(random, new Rgba(0.45f, 0.4f, 0.28f))];
    }

    public TreeKind[] Trees { get; }
    public StoneKind[] Stones { get; }

    public Mesh[] DryGrass { get; }

    /// <summary>Outcrops of rock jutting from the snow, about eight across and five high, each to be sunk <see cref="CragSunk"/> into the ground.</summary>
    public Mesh[] Crags { get; }

    /// <summary>How deep a crag sits in the ground.</summary>
    public const float CragSunk = 0.6f;

    /// <summary>
    /// A crag's faces wholly below this height are left out: the slabs' undersides, which lie at least as deep
    /// in the ground as the slabs' lean lifts them, however a crag stands.
    /// </summary>
    private const float CragBuried = CragSunk - 0.3f;

    /// <summary>
    /// A conifer under snow: a trunk, tiers of six-sided cones (radius, height, base height) darker below, and
    /// on each tier's upper part a cap of snow, blue-shadowed at its rim; far, four-sided tiers white at their tips; distant, a cone for each two tiers.
    /// Only the lowest tier has an underside: nobody looks up into a tree from below.
    /// </summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) LadenConifer(string name, float trunkRadius, float trunkHeight, Rgba shade, Rgba light, (float Radius, float Height, float Base)[] tiers)
    {
        float top = tiers[^1].Base + tiers[^1].Height;
        var tree = new NearAndFar().Trunk(trunkRadius, trunkHeight + 0.6f, Bark);
        for (int i = 0; i < tiers.Length; i++)
        {
            var (radius, height, baseHeight) = tiers[i];
            var bottom = Rgba.Lerp(shade, light, 0.5f * baseHeight / top);
            // Far, the tier whitens towards its tip in place of the cap: half the triangles for the distance.
            tree.Tier(radius, height, TurnedY(30f * i) * At(0, baseHeight, 0), bottom, light, underside: i == 0, farTip: SnowCap);
            // The cap sits on the tier's upper part, a little proud of it, so the green shows below it.
            tree.Cap(0.68f * radius, 0.62f * height, TurnedY(30f * i) * At(0, baseHeight + 0.42f * height, 0), SnowShade, SnowCap);
        }
        return tree.Build(name);
    }

    /// <summary>
    /// A birch in winter: a white trunk with dark marks and bare branches reaching up and out (40 triangles;
    /// far: two branches, 18; distant: the trunk alone, 6, as the branches are a third of a pixel thick there).
    /// </summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) BareBirch(Random random)
    {
        var trunk = MeshBuilder.Cylinder(0.15f, 5.2f, 5, caps: false);
        trunk.Colors = trunk.Vertices.Select((v, i) => i % 4 == 1 ? new Rgba(0.22f, 0.21f, 0.2f) : new Rgba(0.88f, 0.87f, 0.84f)).ToArray();
        var twig = new Rgba(0.36f, 0.3f, 0.27f);
        var near = new Assembly().Add(trunk);
        var distant = MeshBuilder.Cylinder(0.15f, 5.2f, 3, caps: false, color: new Rgba(0.8f, 0.79f, 0.76f));
        var far = new Assembly().Add(distant);
        for (int b = 0; b < 5; b++)
        {
            float angle = b * 2.4f + (float)random.NextDouble() * 0.6f, height = 2.2f + 0.6f * b;
            var from = new Vector3(0, height, 0);
            var to = from + new Vector3(MathF.Cos(angle) * (1.5f - 0.15f * b), 1.1f + 0.1f * b, MathF.Sin(angle) * (1.5f - 0.15f * b));
            near.Add(Branch(from, to, 0.09f, twig));
            if (b % 4 == 0) far.Add(Branch(from, to, 0.1f, twig));
        }
        distant.Name = "distant bare birch";
        return (near.Build("bare birch"), far.Build("far bare birch"), distant);
    }

    /// <summary>
    /// A branch from a point in the trunk out to its tip: a prism of three sides about as wide as said, open
    /// at its ends, which lie inside the trunk or point up and away, a pixel across at most.
    /// </summary>
    private static (Mesh Mesh, Matrix4x4 Transform) Branch(Vector3 from, Vector3 to, float width, Rgba color)
    {
        var along = to - from;
        var y = Vector3.Normalize(along);
        // Branches lean out, never straight up, so the cross with the vertical has a length.
        var x = Vector3.Normalize(Vector3.Cross(y, Vector3.UnitY));
        var z = Vector3.Cross(x, y);
        var frame = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, from.X, from.Y, from.Z, 1);
        // A triangle of this radius is from 1 to 1.15 times the width across, whichever way it is seen.
        return (MeshBuilder.Cylinder(width * 2f / 3f, along.Length(), 3, caps: false, color: color), frame);
    }

    /// <summary>A bush buried in snow: two white lumps with a little green showing at their feet (far: coarser lumps; distant: one shape round both).</summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) SnowedBush()
    {
        var leaves = new Rgba(0.2f, 0.32f, 0.22f);
        return new NearAndFar()
            .Lump(0.85f, Scaled(1f, 0.7f, 1f) * At(0, 0.45f, 0), leaves, SnowCap)
            .Lump(0.6f, Scaled(1f, 0.75f, 1f) * At(0.6f, 0.4f, 0.3f), leaves, SnowCap)
            .Build("snowed bush");
    }

    /// <summary>The stone with snow lying on whatever faces up.</summary>
    private static Mesh Snowcapped(Mesh stone)
    {
        stone.Colors = stone.Colors.Select((c, i) => stone.Normals[i].Y > 0.55f ? SnowCap : c).ToArray();
        return stone;
    }

    /// <summary>Three tall, leaning slabs of rock huddled together, snow lying on their tops and ledges (54 triangles, 72 before burying).</summary>
    private static Mesh Crag(Random random, Rgba rock)
    {
        var assembly = new Assembly();
        foreach (var (x, z, height, width) in new[] { (0f, 0f, 5f, 2.4f), (-2.2f, 0.8f, 3.4f, 2f), (2f, -0.6f, 2.6f, 1.8f) })
        {
            var slab = Stone(random, 1f, rock);
            float lean = ((float)random.NextDouble() - 0.5f) * 16f;
            assembly.Add(slab, Scaled(width, height * 1.6f, width * 0.9f) * TurnedZ(lean) * TurnedY((float)random.NextDouble() * 360f) * At(x, height * 0.35f, z));
        }
        return Above(Snowcapped(MeshBuilder.FlatShade(assembly.Build("crag"))), CragBuried);
    }

    /// <summary>A tuft of dry winter grass: a few thin blades leaning out from one spot.</summary>
    private static Mesh GrassTuft(Random random, Rgba color)
    {
        var assembly = new Assembly();
        var blade = FirstTriangles(MeshBuilder.Cone(0.05f, 0.6f, 3, color), 3);
        for (int i = 0; i < 6; i++)
        {
            float turn = i * 60f + (float)random.NextDouble() * 30f, lean = 10f + 15f * (float)random.NextDouble();
            assembly.Add(blade, TurnedZ(lean) * TurnedY(turn));
        }
        return assembly.Build("dry grass");
    }
}
