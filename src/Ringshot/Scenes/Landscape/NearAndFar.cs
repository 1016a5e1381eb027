using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A plant's mesh, its far mesh and its distant mesh built side by side, part for part: the far one keeps
/// the outline and the colours in fewer triangles, and the distant one keeps only the shape a crown of a few
/// pixels has, deep in the fog. Every world's trees and bushes are made so.
/// </summary>
internal sealed class NearAndFar
{
    /// <summary>How much of the trunk's width the spike must keep where the crown begins to stand in for the trunk far off.</summary>
    private const float SpikeWidthUnderCrown = 0.7f;

    private readonly Assembly near = new();
    private readonly Assembly far = new();
    private readonly Assembly distant = new();
    private readonly Assembly lumps = new();
    private readonly List<(float Radius, float Height, Matrix4x4 At, Rgba Foot, Rgba Tip)> tiers = [];
    private (float Radius, float Height, Rgba Bark)? trunk;

    public NearAndFar Add(Mesh nearPart, Mesh farPart, Mesh distantPart, Matrix4x4 at)
    {
        near.Add(nearPart, at);
        far.Add(farPart, at);
        distant.Add(distantPart, at);
        return this;
    }

    /// <summary>
    /// A bare trunk of the given sides standing on the origin; far, three sides: a line or two of pixels under
    /// the crown, or the distant spike where that is still most of the trunk's width below the crown;
    /// distant, a three-sided spike that narrows up into the crown.
    /// </summary>
    public NearAndFar Trunk(float radius, float height, Rgba bark, int sides = 5)
    {
        near.Add(MeshBuilder.Cylinder(radius, height, sides, caps: false, color: bark));
        trunk = (radius, height, bark);
        return this;
    }

    /// <summary>
    /// A tier of a conifer (or the snow on one): a cone of six sides, four far, shaded from its foot to its tip. Only a lowest tier needs an underside: nobody looks up into a tree from below.
    /// Distant, each two tiers become one four-sided cone from the lower one's foot to the upper one's tip, so
    /// the crown keeps a step or two.
    /// </summary>
    public NearAndFar Tier(float radius, float height, Matrix4x4 at, Rgba foot, Rgba tip, bool underside = false, Rgba? farTip = null)
    {
        var cone = MeshBuilder.Cone(radius, height, 6);
        near.Add(MeshBuilder.FlatShade(ShadeByHeight(underside ? cone : FirstTriangles(cone, 6), foot, tip)), at);
        far.Add(FourSidedCone(radius, height, foot, farTip ?? tip), at);
        tiers.Add((radius, height, at, foot, farTip ?? tip));
        return this;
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

    /// <summary>A round lump of a bush, shaded from below to the colour on its top; far, a coarser outline; distant, one double pyramid of eight faces round all the lumps.</summary>
    public NearAndFar Lump(float radius, Matrix4x4 at, Rgba shade, Rgba top)
    {
        var lump = MeshBuilder.FlatShade(ShadeByHeight(MeshBuilder.Sphere(radius, 3, 6), shade, top));
        near.Add(lump, at);
        far.Add(Resampled(lump, Globe(5, 80f), Vector3.Zero), at);
        lumps.Add(lump, at);
        return this;
    }

    /// <summary>The three meshes, the far one named as the near one with "far " before it, the distant one with "distant ".</summary>
    public (Mesh Near, Mesh Far, Mesh Distant) Build(string name)
    {
        var nearMesh = near.Build(name);
        if (trunk is var (radius, height, bark))
        {
            // Twice the trunk's height keeps the spike at least half as wide as the trunk up to its top; it
            // never reaches above the crown.
            float spikeHeight = MathF.Min(2f * height, nearMesh.Bounds.Max.Y);
            var spike = FirstTriangles(MeshBuilder.Cone(radius, spikeHeight, 3, bark), 3);
            float crownFoot = tiers.Count > 0 ? tiers.Min(t => t.At.Translation.Y) : height;
            far.Add(1f - crownFoot / spikeHeight >= SpikeWidthUnderCrown ? spike : MeshBuilder.Cylinder(radius, height, 3, caps: false, color: bark));
            distant.Add(spike);
        }
        var lumped = lumps.Build(name);
        if (lumped.Vertices.Length > 0)
        {
            var (low, high) = lumped.Bounds;
            distant.Add(Resampled(lumped, Globe(4, 90f), (low + high) / 2));
        }
        for (int i = 0; i < tiers.Count; i += 2)
        {
            var lower = tiers[i];
            var upper = tiers[Math.Min(i + 1, tiers.Count - 1)];
            float top = upper.At.Translation.Y + upper.Height - lower.At.Translation.Y;
            distant.Add(FourSidedCone(lower.Radius, top, lower.Foot, upper.Tip), lower.At);
        }
        return (nearMesh, far.Build("far " + name), distant.Build("distant " + name));
    }

    /// <summary>A cone of four sides without an underside, its corners as far out as the six-sided tier's: about as wide on average, and never beyond the tier's reach.</summary>
    private static Mesh FourSidedCone(float radius, float height, Rgba foot, Rgba tip) =>
        MeshBuilder.FlatShade(ShadeByHeight(FirstTriangles(MeshBuilder.Cone(radius, height, 4), 4), foot, tip));
}
