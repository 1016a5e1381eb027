using System.Numerics;
using Ringshot.Engine.Effects;
using static Ringshot.Scenes.Art.ArtMeshes;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The pitched roof of a cabin whose walls stand on a plan as wide (along x) and deep (along z) as given and
/// this high, rising to a ridge along z: how long and steep its two slopes are, and the gables under it.
/// </summary>
internal readonly record struct CabinRoof(float Width, float Depth, float WallHeight, float Rise)
{
    public float Ridge => WallHeight + Rise;

    /// <summary>The length of one slope from the eaves to the ridge, without any overhang.</summary>
    public float Slope => MathF.Sqrt(Width * Width / 4 + Rise * Rise);

    /// <summary>How steep each slope is, in degrees.</summary>
    public float Pitch => MathF.Atan2(Rise, Width / 2) * 180f / MathF.PI;

    /// <summary>Adds the gables that fill the triangles under the roof at the front and the back, coloured from the eaves to the ridge.</summary>
    public void AddGables(Assembly assembly, Rgba eaves, Rgba ridge)
    {
        var gable = new Mesh
        {
            Name = "gable",
            Vertices = [new(-Width / 2, WallHeight, 0), new(Width / 2, WallHeight, 0), new(0, Ridge, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [eaves, eaves, ridge],
        };
        gable.SetTriangles([0, 1, 2], 0);
        assembly.Add(gable, At(0, 0, Depth / 2)).Add(gable, TurnedY(180f) * At(0, 0, -Depth / 2));
    }
}
