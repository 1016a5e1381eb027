using System.Numerics;

namespace Ringshot.Engine.Effects;

/// <summary>
/// Triangle geometry shared by drawing and collision: vertices with normals and colours, and one
/// triangle index list per submesh. <see cref="Version"/> changes with every edit so that a renderer
/// knows when to upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Rgba[] colors = [];
    private readonly List<int[]> subMeshes = [];

    public string Name { get; set; } = "mesh";

    /// <summary>Incremented on every change of geometry.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; Touch(); }
    }

    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; Touch(); }
    }

    /// <summary>Per-vertex colours; empty means white.</summary>
    public Rgba[] Colors
    {
        get => colors;
        set { colors = value; Touch(); }
    }

    public int SubMeshCount => subMeshes.Count;

    public int TriangleCount => subMeshes.Sum(s => s.Length) / 3;

    /// <summary>A copy of the index list of one submesh, three indices per triangle.</summary>
    public int[] GetTriangles(int subMesh) => (int[])subMeshes[subMesh].Clone();

    /// <summary>Replaces the index list of a submesh; a submesh one past the last is appended.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (triangles.Length % 3 != 0) throw new ArgumentException("a triangle list needs three indices per triangle", nameof(triangles));
        if (subMesh == subMeshes.Count) subMeshes.Add((int[])triangles.Clone());
        else subMeshes[subMesh] = (int[])triangles.Clone();
        Touch();
    }

    /// <summary>All triangles of every submesh, in order, without copying.</summary>
    public IEnumerable<int[]> AllSubMeshes => subMeshes;

    /// <summary>Smallest box around the vertices in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    /// <summary>Radius of the smallest sphere about the origin that holds every vertex.</summary>
    public float BoundingRadius { get; private set; }

    public Mesh Clone()
    {
        var copy = new Mesh { Name = Name, vertices = (Vector3[])vertices.Clone(), normals = (Vector3[])normals.Clone(), colors = (Rgba[])colors.Clone() };
        foreach (var s in subMeshes) copy.subMeshes.Add((int[])s.Clone());
        copy.Touch();
        return copy;
    }

    private void Touch()
    {
        Version++;
        if (vertices.Length == 0)
        {
            Bounds = (Vector3.Zero, Vector3.Zero);
            BoundingRadius = 0;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float r2 = 0;
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
            r2 = MathF.Max(r2, v.LengthSquared());
        }
        Bounds = (min, max);
        BoundingRadius = MathF.Sqrt(r2);
    }
}
