using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A stone strewn on the ground, sunk a fifth of its size into it: its mesh and a far mesh of its outline,
/// both without the faces the ground buries.
/// </summary>
internal sealed record StoneKind(Mesh Mesh, Mesh FarMesh)
{
    /// <summary>How deep a stone sits in the ground, per unit of its size.</summary>
    public const float Sunk = 0.2f;

    /// <summary>
    /// Faces wholly below this height (per unit of size) are left out: they lie under the ground wherever a
    /// stone stands, a slope of one in six at its rim included; nobody sees a stone's underside.
    /// </summary>
    private const float Buried = Sunk - 0.15f;

    /// <summary>The kind of a stone whose centre is its origin: far, its outline in 6 triangles instead of 18 (12 and 24 before burying).</summary>
    public static StoneKind Of(Mesh stone) =>
        new(Above(stone, Buried), Above(Resampled(stone, Globe(6, 90f), Vector3.Zero), Buried));
}
