using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// What the props' far models leave out of their parts: faces never seen from where a player's camera stands
/// far off, such as undersides on or in the ground, tops under a cap of snow or stone, and the edges of a slab
/// or a rail thinner than a pixel there.
/// </summary>
internal static class FarModels
{
    /// <summary>How nearly a face must look along a direction to count as looking along it: within some twenty-five degrees.</summary>
    private const float Along = 0.9f;

    /// <summary>
    /// Looking down: from sixty units on, the camera (a couple of units over the ground) sees an underside at
    /// most a degree or two from edge-on, under a pixel.
    /// </summary>
    public static readonly Vector3 Down = -Vector3.UnitY;

    public static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>Along x both ways: the ends of a rail or a slab laid along x.</summary>
    public static readonly Vector3[] Ends = [Vector3.UnitX, -Vector3.UnitX];

    /// <summary>The mesh without the triangles whose outside looks along any of the directions (in the mesh's own space).</summary>
    public static Mesh Without(Mesh mesh, params Vector3[] facing) => Kept(mesh, normal => !facing.Any(f => Vector3.Dot(normal, f) > Along));

    /// <summary>Only the triangles of the mesh whose outside looks along the direction: the face of a slab whose thickness never shows.</summary>
    public static Mesh Only(Mesh mesh, Vector3 facing) => Kept(mesh, normal => Vector3.Dot(normal, facing) > Along);

    private static Mesh Kept(Mesh mesh, Func<Vector3, bool> keep)
    {
        var v = mesh.Vertices;
        var kept = new List<int>();
        foreach (var triangles in mesh.AllSubMeshes)
        {
            for (int t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (v[triangles[t]], v[triangles[t + 1]], v[triangles[t + 2]]);
                if (keep(Vector3.Normalize(Vector3.Cross(b - a, c - a)))) kept.AddRange([triangles[t], triangles[t + 1], triangles[t + 2]]);
            }
        }
        var made = new Mesh { Name = mesh.Name, Vertices = [.. v], Normals = [.. mesh.Normals], Colors = [.. mesh.Colors] };
        made.SetTriangles([.. kept], 0);
        return made;
    }
}
