using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape.Forest;

/// <summary>
/// The forest's plants and rocks, one shared mesh per kind so that the renderer draws each kind in one
/// instanced batch: spruces, pines and firs of several heights, bushes, ferns,
/// grass and mushrooms, and mossy rocks. Trees stand on their origin and grow along +Y; each has at most 60
/// triangles, a far mesh of about half as many and a distant one of fewer still. The conifers' tiers have no
/// undersides but the lowest: nobody looks up into a tree from below.
/// </summary>
internal sealed class ForestFlora
{
    private static readonly Rgba Bark = new(0.33f, 0.22f, 0.15f);
    private static readonly Rgba PineBark = new(0.48f, 0.3f, 0.2f);

    public ForestFlora(Random random)
    {
        Trees =
        [
            TreeKind.Of(Conifer("spruce", Bark, 0.2f, 1.1f, new Rgba(0.05f, 0.2f, 0.13f), new Rgba(0.16f, 0.38f, 0.25f),
                [(1.75f, 2.6f, 0.9f), (1.45f, 2.4f, 2.2f), (1.15f, 2.2f, 3.5f), (0.85f, 2f, 4.8f), (0.5f, 1.8f, 6.1f)]), 1.5f, 7.9f, 5),
            TreeKind.Of(Conifer("pine", PineBark, 0.22f, 5.6f, new Rgba(0.12f, 0.26f, 0.1f), new Rgba(0.3f, 0.46f, 0.18f),
                [(1.8f, 1.5f, 5.0f), (1.35f, 1.5f, 6.0f), (0.8f, 1.5f, 7.0f)]), 1.8f, 8.5f, 3),
            TreeKind.Of(Conifer("fir", Bark, 0.18f, 0.7f, new Rgba(0.07f, 0.25f, 0.17f), new Rgba(0.2f, 0.45f, 0.3f),
                [(1.9f, 2.3f, 0.6f), (1.45f, 2.1f, 1.9f), (0.95f, 1.9f, 3.1f), (0.5f, 1.5f, 4.2f)]), 1.9f, 5.7f, 4),
            TreeKind.Of(Conifer("young spruce", Bark, 0.12f, 0.4f, new Rgba(0.1f, 0.3f, 0.16f), new Rgba(0.28f, 0.52f, 0.28f),
                [(0.9f, 1.3f, 0.3f), (0.65f, 1.2f, 1.0f), (0.38f, 1f, 1.7f)]), 0.9f, 2.7f, 3),
        ];
        Bushes = [TreeKind.Of(Bush(new Rgba(0.1f, 0.26f, 0.1f), new Rgba(0.24f, 0.44f, 0.18f)), 1.1f, 1.3f, 1)];
        Stones = [.. Enumerable.Range(0, 3).Select(i => StoneKind.Of(Mossy(Stone(random, 1f, new Rgba(0.46f + 0.04f * i, 0.47f, 0.45f - 0.02f * i)))))];
        Ferns = [Fern(random, new Rgba(0.14f, 0.34f, 0.12f), new Rgba(0.3f, 0.56f, 0.2f)), Fern(random, new Rgba(0.2f, 0.36f, 0.1f), new Rgba(0.44f, 0.6f, 0.2f))];
        Grass = [GrassTuft(random, new Rgba(0.2f, 0.36f, 0.12f), new Rgba(0.46f, 0.6f, 0.24f)), GrassTuft(random, new Rgba(0.26f, 0.34f, 0.12f), new Rgba(0.6f, 0.6f, 0.3f))];
        Mushrooms = [Toadstools(random, new Rgba(0.8f, 0.14f, 0.1f)), Toadstools(random, new Rgba(0.72f, 0.5f, 0.26f))];
    }

    public TreeKind[] Trees { get; }

    /// <summary>Low bushes among the undergrowth.</summary>
    public TreeKind[] Bushes { get; }
    public StoneKind[] Stones { get; }

    public Mesh[] Ferns { get; }
    public Mesh[] Grass { get; }
    public Mesh[] Mushrooms { get; }

    /// <summary>
    /// A conifer: a trunk under tiers of six-sided cones (radius, height, base height), darker below and
    /// lighter towards the top; far, four-sided tiers and a three-sided trunk; distant, a cone for each two tiers on a spike.
    /// </summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) Conifer(string name, Rgba bark, float trunkRadius, float trunkHeight, Rgba shade, Rgba light, (float Radius, float Height, float Base)[] tiers)
    {
        float top = tiers[^1].Base + tiers[^1].Height;
        var tree = new NearAndFar().Trunk(trunkRadius, trunkHeight + 0.6f, bark, 4);
        for (int i = 0; i < tiers.Length; i++)
        {
            var (radius, height, baseHeight) = tiers[i];
            var bottom = Rgba.Lerp(shade, light, 0.6f * baseHeight / top);
            var tip = Rgba.Lerp(shade, light, 0.4f + 0.6f * (baseHeight + height) / top);
            tree.Tier(radius, height, TurnedY(30f * i) * At(0, baseHeight, 0), bottom, tip, underside: i == 0);
        }
        return tree.Build(name);
    }

    /// <summary>A low bush of two lumps (far: coarser lumps; distant: one shape round both).</summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) Bush(Rgba shade, Rgba top) => new NearAndFar()
        .Lump(0.8f, Scaled(1f, 0.7f, 1f) * At(0, 0.45f, 0), shade, top)
        .Lump(0.55f, Scaled(1f, 0.8f, 1f) * At(0.5f, 0.4f, -0.3f), shade, top)
        .Build("forest bush");

    /// <summary>A fern: seven arching fronds, each a long thin leaf seen from both sides, in a rosette.</summary>
    private static Mesh Fern(Random random, Rgba shade, Rgba light)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Rgba>();
        var indices = new List<int>();
        for (int f = 0; f < 7; f++)
        {
            float angle = MathF.Tau * (f + 0.3f * (float)random.NextDouble()) / 7;
            var out_ = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = new Vector3(-out_.Z, 0, out_.X) * 0.13f;
            float reach = 0.75f + 0.3f * (float)random.NextDouble();
            var root = new Vector3(0, 0.05f, 0);
            var middle = out_ * reach * 0.5f + new Vector3(0, 0.5f, 0);
            var tip = out_ * reach + new Vector3(0, 0.2f, 0);
            int first = vertices.Count;
            vertices.AddRange([root, middle - side, middle + side, tip]);
            colors.AddRange([shade, light, light, Rgba.Lerp(shade, light, 0.5f)]);
            // Both faces of the frond: it is thin, and seen from above and below as it arches.
            indices.AddRange([first, first + 1, first + 2, first + 1, first + 3, first + 2]);
            indices.AddRange([first, first + 2, first + 1, first + 1, first + 2, first + 3]);
        }
        return Flat("fern", vertices, colors, indices);
    }

    /// <summary>A tuft of grass: eight thin blades leaning out, each seen from both sides.</summary>
    private static Mesh GrassTuft(Random random, Rgba root, Rgba tip)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Rgba>();
        var indices = new List<int>();
        for (int b = 0; b < 8; b++)
        {
            float angle = MathF.Tau * (float)random.NextDouble();
            var out_ = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = new Vector3(-out_.Z, 0, out_.X) * 0.05f;
            var foot = out_ * 0.12f * (float)random.NextDouble();
            var top = foot + out_ * 0.25f + new Vector3(0, 0.45f + 0.3f * (float)random.NextDouble(), 0);
            int first = vertices.Count;
            vertices.AddRange([foot - side, foot + side, top]);
            colors.AddRange([root, root, tip]);
            indices.AddRange([first, first + 2, first + 1, first, first + 1, first + 2]);
        }
        return Flat("grass", vertices, colors, indices);
    }

    /// <summary>Three to five toadstools with round caps on pale stems.</summary>
    private static Mesh Toadstools(Random random, Rgba cap)
    {
        var assembly = new Assembly();
        var stem = FirstTriangles(MeshBuilder.Cylinder(0.04f, 0.16f, 4, caps: false, color: new Rgba(0.92f, 0.9f, 0.82f)), 8);
        var head = MeshBuilder.FlatShade(FirstTriangles(MeshBuilder.Cone(0.13f, 0.1f, 6, cap), 6));
        int count = 3 + random.Next(3);
        for (int i = 0; i < count; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau, reach = 0.3f * (float)random.NextDouble();
            float size = 0.7f + 0.6f * (float)random.NextDouble();
            var at = Scaled(size, size, size) * At(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            assembly.Add(stem, at).Add(head, At(0, 0.15f, 0) * at);
        }
        return assembly.Build("mushrooms");
    }

    /// <summary>A stone with moss on its top: the upper faces tinted green.</summary>
    private static Mesh Mossy(Mesh stone)
    {
        var copy = stone.Clone();
        var moss = new Rgba(0.28f, 0.42f, 0.16f);
        copy.Colors = copy.Vertices.Select((v, i) => copy.Normals[i].Y > 0.7f ? Rgba.Lerp(copy.Colors[i], moss, 0.7f) : copy.Colors[i]).ToArray();
        copy.Name = "mossy stone";
        return copy;
    }

    /// <summary>A flat-shaded mesh of the given triangles, its normals from each face.</summary>
    private static Mesh Flat(string name, List<Vector3> vertices, List<Rgba> colors, List<int> indices)
    {
        var mesh = new Mesh { Name = name, Vertices = [.. vertices], Normals = [.. vertices.Select(_ => Vector3.UnitY)], Colors = [.. colors] };
        mesh.SetTriangles([.. indices], 0);
        return MeshBuilder.FlatShade(mesh);
    }
}
