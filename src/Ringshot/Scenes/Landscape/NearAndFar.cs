using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A plant's mesh and its far mesh built side by side, part for part: the far one keeps the outline and the
/// colours in fewer triangles, for the distance. Every world's trees and bushes are made so.
/// </summary>
internal sealed class NearAndFar
{
    private readonly Assembly near = new();
    private readonly Assembly far = new();

    /// <summary>The far meshes of stones, at the same indices: each stone's outline in 12 triangles instead of 24.</summary>
    public static Mesh[] FarStones(IEnumerable<Mesh> stones) => [.. stones.Select(stone => Resampled(stone, Globe(6, 90f), Vector3.Zero))];

    public NearAndFar Add(Mesh nearPart, Mesh farPart)
    {
        near.Add(nearPart);
        far.Add(farPart);
        return this;
    }

    public NearAndFar Add(Mesh nearPart, Mesh farPart, Matrix4x4 at)
    {
        near.Add(nearPart, at);
        far.Add(farPart, at);
        return this;
    }

    /// <summary>A bare trunk of the given sides standing on the origin; far, three sides: a line or two of pixels under the crown.</summary>
    public NearAndFar Trunk(float radius, float height, Rgba bark, int sides = 5) =>
        Add(MeshBuilder.Cylinder(radius, height, sides, caps: false, color: bark), MeshBuilder.Cylinder(radius, height, 3, caps: false, color: bark));

    /// <summary>
    /// A tier of a conifer (or the snow on one): a cone of six sides, four far, shaded from its foot to its tip.
    /// Only a lowest tier needs an underside: nobody looks up into a tree from below.
    /// </summary>
    public NearAndFar Tier(float radius, float height, Matrix4x4 at, Rgba foot, Rgba tip, bool underside = false, Rgba? farTip = null)
    {
        var cone = MeshBuilder.Cone(radius, height, 6);
        return Add(MeshBuilder.FlatShade(ShadeByHeight(underside ? cone : FirstTriangles(cone, 6), foot, tip)), FarTier(radius, height, foot, farTip ?? tip), at);
    }

    /// <summary>
    /// Something lying on a tier, such as a cap of snow, that only the near mesh has: far, the tier itself
    /// takes its colour towards the tip (see <see cref="Tier"/>'s far tip).
    /// </summary>
    public NearAndFar Cap(float radius, float height, Matrix4x4 at, Rgba foot, Rgba tip)
    {
        near.Add(MeshBuilder.FlatShade(ShadeByHeight(FirstTriangles(MeshBuilder.Cone(radius, height, 6), 6), foot, tip)), at);
        return this;
    }

    private static Mesh FarTier(float radius, float height, Rgba foot, Rgba tip) =>
        MeshBuilder.FlatShade(ShadeByHeight(FirstTriangles(MeshBuilder.Cone(radius, height, 4), 4), foot, tip));

    /// <summary>A round lump of a bush, shaded from below to the colour on its top; far, a coarser outline.</summary>
    public NearAndFar Lump(float radius, Matrix4x4 at, Rgba shade, Rgba top)
    {
        var lump = MeshBuilder.FlatShade(ShadeByHeight(MeshBuilder.Sphere(radius, 3, 6), shade, top));
        return Add(lump, Resampled(lump, Globe(5, 80f), Vector3.Zero), at);
    }

    /// <summary>The two meshes, the far one named as the near one with "far " before it.</summary>
    public (Mesh Near, Mesh Far) Build(string name) => (near.Build(name), far.Build("far " + name));
}
