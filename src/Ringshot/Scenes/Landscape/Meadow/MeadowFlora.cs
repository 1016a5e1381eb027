using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// The meadow's plants and stones, one shared mesh per kind so that the renderer can draw each kind in one
/// instanced batch. Trees stand on their origin and grow along +Y; each has at most 60 triangles, and
/// a far mesh of two thirds as many at most and a distant one of fewer still for the distance; stones have far meshes too.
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
        Stones = [.. Enumerable.Range(0, 3).Select(i => StoneKind.Of(Stone(random, 1f, new Rgba(0.56f + 0.04f * i, 0.55f, 0.52f - 0.03f * i))))];
        (Mesh Near, Mesh Far)[] flowers =
        [
            FlowerPatch(random, new Rgba(0.9f, 0.16f, 0.14f)),
            FlowerPatch(random, new Rgba(1f, 0.86f, 0.2f)),
            FlowerPatch(random, new Rgba(0.96f, 0.96f, 0.98f)),
            FlowerPatch(random, new Rgba(0.62f, 0.4f, 0.86f)),
        ];
        Flowers = [.. flowers.Select(f => f.Near)];
        FarFlowers = [.. flowers.Select(f => f.Far)];
    }

    public TreeKind[] Trees { get; }
    public StoneKind[] Stones { get; }

    public Mesh[] Flowers { get; }

    /// <summary>Each flower patch's far mesh, at the same index.</summary>
    public Mesh[] FarFlowers { get; }

    /// <summary>A broadleaf tree: a bare trunk under a faceted, lumpy crown lit lighter on top (46 triangles; far 30; distant 11, a crown of four corners flat on top).</summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) RoundTree(Random random, Rgba shade, Rgba light)
    {
        var crown = MeshBuilder.Sphere(1.35f, 4, 6);
        var lumpy = crown.Vertices.Select(v => v * (0.88f + 0.24f * (float)random.NextDouble())).ToArray();
        crown.Vertices = lumpy;
        crown = MeshBuilder.FlatShade(ShadeByHeight(crown, shade, light));
        var farCrown = Resampled(crown, Globe(6, 50f, 95f), Vector3.Zero);
        var distantCrown = Resampled(crown, Globe(4, 60f), Vector3.Zero);
        return new NearAndFar().Trunk(0.17f, 2.3f, Bark).Add(crown, farCrown, distantCrown, Scaled(1f, 0.92f, 1f) * At(0, 3.6f, 0)).Build("broadleaf tree");
    }

    /// <summary>A fir: three stacked cones on a short trunk, only the lowest with an underside (34 triangles; far 18; distant 11).</summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) Fir(Rgba shade, Rgba light) => new NearAndFar()
        .Trunk(0.15f, 1.1f, Bark)
        .Tier(1.3f, 2.2f, At(0, 0.8f, 0), shade, light, underside: true)
        .Tier(1.0f, 1.9f, TurnedY(30f) * At(0, 2.0f, 0), shade, light)
        .Tier(0.68f, 1.6f, At(0, 3.5f, 0), shade, light)
        .Build("fir");

    /// <summary>A bush of two lumps; the second colour shows on top, leaves or blossom (48 triangles; far 20; distant 12).</summary>
    private static (Mesh Near, Mesh Far, Mesh Distant) Bush(Rgba shade, Rgba top) => new NearAndFar()
        .Lump(0.85f, Scaled(1f, 0.72f, 1f) * At(0, 0.5f, 0), shade, top)
        .Lump(0.6f, Scaled(1f, 0.8f, 1f) * At(0.55f, 0.45f, 0.3f), shade, top)
        .Build("bush");

    /// <summary>
    /// A patch of six small blooms on short stalks of green, about a metre across (66 triangles); far, each
    /// bloom a pyramid of the same width and height whose underside, which the camera looks down on, is left
    /// out (42 triangles).
    /// </summary>
    private static (Mesh Near, Mesh Far) FlowerPatch(Random random, Rgba bloom)
    {
        var (near, far) = (new Assembly(), new Assembly());
        // The stalks stand in the grass: their undersides are never seen.
        var stalk = FirstTriangles(MeshBuilder.Cone(0.05f, 0.32f, 3, new Rgba(0.25f, 0.5f, 0.18f)), 3);
        var head = MeshBuilder.Sphere(0.09f, 2, 4, bloom);
        var farHead = FirstTriangles(MeshBuilder.Cone(0.09f, 0.18f, 4, bloom), 4);
        for (int i = 0; i < 6; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau, reach = 0.6f * MathF.Sqrt((float)random.NextDouble());
            var at = new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            near.Add(stalk, At(at)).Add(head, At(at + new Vector3(0, 0.3f, 0)));
            far.Add(stalk, At(at)).Add(farHead, At(at + new Vector3(0, 0.21f, 0)));
        }
        return (near.Build("flowers"), far.Build("far flowers"));
    }
}
