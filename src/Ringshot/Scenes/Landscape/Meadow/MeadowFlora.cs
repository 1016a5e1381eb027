using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// The meadow's plants and stones, one shared mesh per kind so that the renderer can draw each kind in one
/// instanced batch. Trees stand on their origin and grow along +Y; each has at most 60 triangles, and
/// a far mesh of two thirds as many at most for the distance; stones have far meshes too.
/// </summary>
internal sealed class MeadowFlora
{
    private static readonly Rgba Bark = new(0.42f, 0.3f, 0.2f);

    public MeadowFlora(Random random)
    {
        Trees =
        [
            TreeKind.Of(RoundTree(random, new Rgba(0.2f, 0.42f, 0.16f), new Rgba(0.42f, 0.66f, 0.24f)), 1.4f, 5.2f, 3),
            TreeKind.Of(RoundTree(random, new Rgba(0.38f, 0.5f, 0.14f), new Rgba(0.66f, 0.76f, 0.28f)), 1.4f, 5.2f, 2),
            TreeKind.Of(Fir(new Rgba(0.1f, 0.3f, 0.16f), new Rgba(0.22f, 0.48f, 0.26f)), 1.3f, 5.4f, 3),
            TreeKind.Of(Bush(new Rgba(0.22f, 0.44f, 0.18f), new Rgba(0.38f, 0.62f, 0.24f)), 1.1f, 1.4f, 2),
            TreeKind.Of(Bush(new Rgba(0.3f, 0.46f, 0.2f), new Rgba(0.86f, 0.6f, 0.72f)), 1.1f, 1.4f, 1),
        ];
        Stones = [.. Enumerable.Range(0, 3).Select(i => Stone(random, 1f, new Rgba(0.56f + 0.04f * i, 0.55f, 0.52f - 0.03f * i)))];
        FarStones = NearAndFar.FarStones(Stones);
        Flowers =
        [
            FlowerPatch(random, new Rgba(0.9f, 0.16f, 0.14f)),
            FlowerPatch(random, new Rgba(1f, 0.86f, 0.2f)),
            FlowerPatch(random, new Rgba(0.96f, 0.96f, 0.98f)),
            FlowerPatch(random, new Rgba(0.62f, 0.4f, 0.86f)),
        ];
    }

    public TreeKind[] Trees { get; }
    public Mesh[] Stones { get; }

    /// <summary>Each stone's far mesh, at the same index: its outline in 12 triangles instead of 24.</summary>
    public Mesh[] FarStones { get; }

    public Mesh[] Flowers { get; }

    /// <summary>A broadleaf tree: a bare trunk under a faceted, lumpy crown lit lighter on top (46 triangles; far 30).</summary>
    private static (Mesh Near, Mesh Far) RoundTree(Random random, Rgba shade, Rgba light)
    {
        var crown = MeshBuilder.Sphere(1.35f, 4, 6);
        var lumpy = crown.Vertices.Select(v => v * (0.88f + 0.24f * (float)random.NextDouble())).ToArray();
        crown.Vertices = lumpy;
        crown = MeshBuilder.FlatShade(ShadeByHeight(crown, shade, light));
        var farCrown = Resampled(crown, Globe(6, 50f, 95f), Vector3.Zero);
        return new NearAndFar().Trunk(0.17f, 2.3f, Bark).Add(crown, farCrown, Scaled(1f, 0.92f, 1f) * At(0, 3.6f, 0)).Build("broadleaf tree");
    }

    /// <summary>A fir: three stacked cones on a short trunk (46 triangles; far 24, its cones without undersides).</summary>
    private static (Mesh Near, Mesh Far) Fir(Rgba shade, Rgba light)
    {
        var fir = new NearAndFar().Trunk(0.15f, 1.1f, Bark);
        void Tier(float radius, float height, Matrix4x4 at)
        {
            var tier = MeshBuilder.FlatShade(ShadeByHeight(MeshBuilder.Cone(radius, height, 6), shade, light));
            var side = FirstTriangles(MeshBuilder.Cone(radius, height, 6), 6);
            fir.Add(tier, Resampled(tier, side, new Vector3(0, 0.25f * height, 0)), at);
        }
        Tier(1.3f, 2.2f, At(0, 0.8f, 0));
        Tier(1.0f, 1.9f, TurnedY(30f) * At(0, 2.0f, 0));
        Tier(0.68f, 1.6f, At(0, 3.5f, 0));
        return fir.Build("fir");
    }

    /// <summary>A bush of two lumps; the second colour shows on top, leaves or blossom (48 triangles; far 20).</summary>
    private static (Mesh Near, Mesh Far) Bush(Rgba shade, Rgba top) => new NearAndFar()
        .Lump(0.85f, Scaled(1f, 0.72f, 1f) * At(0, 0.5f, 0), shade, top)
        .Lump(0.6f, Scaled(1f, 0.8f, 1f) * At(0.55f, 0.45f, 0.3f), shade, top)
        .Build("bush");

    /// <summary>A patch of six small blooms on short stalks of green, about a metre across.</summary>
    private static Mesh FlowerPatch(Random random, Rgba bloom)
    {
        var assembly = new Assembly();
        // The stalks stand in the grass: their undersides are never seen.
        var stalk = FirstTriangles(MeshBuilder.Cone(0.05f, 0.32f, 3, new Rgba(0.25f, 0.5f, 0.18f)), 3);
        var head = MeshBuilder.Sphere(0.09f, 2, 4, bloom);
        for (int i = 0; i < 6; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau, reach = 0.6f * MathF.Sqrt((float)random.NextDouble());
            var at = new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            assembly.Add(stalk, At(at)).Add(head, At(at + new Vector3(0, 0.3f, 0)));
        }
        return assembly.Build("flowers");
    }
}
