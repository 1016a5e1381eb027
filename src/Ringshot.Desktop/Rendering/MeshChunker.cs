using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Cuts one submesh into pieces that each use at most a given number of vertices, for meshes too big
/// for raylib's 16-bit indices. Each piece is a mesh of its own with one submesh and only the vertices
/// its triangles use; together they hold every triangle once, in order.
/// </summary>
public static class MeshChunker
{
    public static IReadOnlyList<EngineMesh> Split(EngineMesh source, int subMesh, int maxVertices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var triangles = source.GetTriangles(subMesh);
        var pieces = new List<EngineMesh>();
        var piece = new Piece(source);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (piece.NewVertices(triangles, t) + piece.VertexCount > maxVertices)
            {
                pieces.Add(piece.ToMesh(pieces.Count));
                piece = new Piece(source);
            }
            piece.Add(triangles, t);
        }
        if (piece.VertexCount > 0) pieces.Add(piece.ToMesh(pieces.Count));
        return pieces;
    }

    /// <summary>The piece being filled: the source's vertices it uses, renumbered in order of first use.</summary>
    private sealed class Piece(EngineMesh source)
    {
        private readonly Dictionary<int, int> renumbered = [];
        private readonly List<int> used = [];
        private readonly List<int> indices = [];

        public int VertexCount => used.Count;

        /// <summary>How many vertices the triangle at <paramref name="first"/> would add (a corner named twice counts once).</summary>
        public int NewVertices(int[] triangles, int first)
        {
            var count = 0;
            for (var corner = 0; corner < 3; corner++)
            {
                var index = triangles[first + corner];
                if (!renumbered.ContainsKey(index) && Array.IndexOf(triangles, index, first, corner) < 0) count++;
            }
            return count;
        }

        public void Add(int[] triangles, int first)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var index = triangles[first + corner];
                if (!renumbered.TryGetValue(index, out var local))
                {
                    local = used.Count;
                    renumbered[index] = local;
                    used.Add(index);
                }
                indices.Add(local);
            }
        }

        public EngineMesh ToMesh(int number)
        {
            var colors = source.Colors;
            var mesh = new EngineMesh
            {
                Name = $"{source.Name} (piece {number + 1})",
                Vertices = Pick(source.Vertices),
                Normals = Pick(source.Normals),
                Colors = colors.Length == 0 ? [] : Pick(colors),
            };
            mesh.SetTriangles([.. indices], 0);
            return mesh;
        }

        private T[] Pick<T>(T[] values)
        {
            var picked = new T[used.Count];
            for (var i = 0; i < used.Count; i++) picked[i] = values[used[i]];
            return picked;
        }
    }
}
