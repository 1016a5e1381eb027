using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A kind of tree: its mesh, a far mesh of fewer triangles with the same outline and colours, a distant mesh
/// of fewer still (none for a plant never drawn that far), the radius it needs at full size, its height, and
/// how often it is chosen among its world's kinds; and how far beyond its radius its crown may swing in the
/// wind, which must stay out of every level's way too.
/// </summary>
internal readonly record struct TreeKind(Mesh Mesh, Mesh FarMesh, Mesh? DistantMesh, float Radius, float Height, int Weight, float Swing = 0f)
{
    /// <summary>A kind of the plant's near, far and distant meshes (see <see cref="NearAndFar"/>).</summary>
    public static TreeKind Of((Mesh Near, Mesh Far, Mesh Distant) meshes, float radius, float height, int weight) =>
        new(meshes.Near, meshes.Far, meshes.Distant, radius, height, weight);

    /// <summary>
    /// A renderer of one plant of the kind at the size, that changes mesh with the distance as the sky says for
    /// a plant as high, drawn within the distance given (0: as far as the sky's trees are).
    /// </summary>
    public MeshRenderer Renderer(LandscapeSky sky, float size, float drawnWithin = 0f)
    {
        float within = drawnWithin == 0f ? sky.TreesWithin : drawnWithin;
        float distantFrom = sky.TreeDistantFromAt(Height * size);
        // A plant left out nearer than the distant mesh would take over never needs it.
        bool seenDistant = within == 0f || within > distantFrom;
        return new MeshRenderer(Mesh, Rgba.White)
        {
            FarMesh = FarMesh,
            FarFrom = sky.TreeFarFromAt(Height * size),
            DistantMesh = seenDistant ? DistantMesh : null,
            DistantFrom = distantFrom,
            DrawnWithin = within,
        };
    }

    /// <summary>One of the kinds, each as often as its weight says.</summary>
    public static TreeKind Pick(IReadOnlyList<TreeKind> kinds, Random random)
    {
        // Asked for every tree a world tries to plant: plain loops, no enumerators.
        int total = 0;
        for (int i = 0; i < kinds.Count; i++) total += kinds[i].Weight;
        int roll = random.Next(total);
        for (int i = 0; i < kinds.Count; i++)
        {
            if (roll < kinds[i].Weight) return kinds[i];
            roll -= kinds[i].Weight;
        }
        return kinds[^1];
    }
}
