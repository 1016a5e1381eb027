using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A far version of a square ground patch that <see cref="MeshBuilder.Terrain"/> makes: every second (or
/// fourth, ...) grid point of it, at the same heights, with the same normals (slopes one fine cell either
/// side) and colours, cells split along the same diagonal, so that at a distance it looks the same for a
/// fraction of the triangles. A finer neighbour's edge runs through the fine points between each two of the
/// coarse edge's, and where such a point lies lower than the coarse edge a crack would open: a skirt hangs
/// below such a stretch of edge, facing out, deep enough to close it. Where every fine point lies above the
/// coarse edge, the finer ground (the camera's side) overlaps it on the screen and no skirt is needed.
/// </summary>
internal static class CoarseTerrain
{
    /// <summary>How much deeper than the crack a skirt reaches, so that rounding never leaves a pixel open.</summary>
    private const float SkirtSlack = 0.25f;

    /// <summary>
    /// A stretch of edge whose fine points all lie at least this much above it needs no skirt; one nearly
    /// touching them keeps its skirt, as meeting edges can leave pinholes in rounding.
    /// </summary>
    private const float ClearAbove = 0.02f;

    /// <summary>
    /// The coarse patch of <paramref name="fineCells"/> fine cells a side of <paramref name="cellSize"/>, centred
    /// on the origin, a coarse cell <paramref name="spread"/> fine cells wide (the fine count a multiple of it);
    /// heights and colours as the fine patch takes them.
    /// </summary>
    public static Mesh Build(int fineCells, int spread, float cellSize, Func<float, float, float> height, Func<float, float, float, Rgba> colorAt)
    {
        if (spread < 2) throw new ArgumentOutOfRangeException(nameof(spread), spread, "a coarse cell spans two fine cells at the least");
        if (fineCells < spread || fineCells % spread != 0) throw new ArgumentOutOfRangeException(nameof(fineCells), fineCells, $"a coarse patch needs a multiple of {spread} fine cells");
        int cells = fineCells / spread, row = cells + 1;
        float step = spread * cellSize, half = fineCells * cellSize / 2;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Rgba>();
        var indices = new List<int>();

        int Add(Vector3 position, Vector3 normal, Rgba color)
        {
            vertices.Add(position);
            normals.Add(normal);
            colors.Add(color);
            return vertices.Count - 1;
        }

        for (int k = 0; k <= cells; k++)
        {
            for (int i = 0; i <= cells; i++)
            {
                float x = -half + i * step, z = -half + k * step, y = height(x, z);
                float slopeX = (height(x + cellSize, z) - height(x - cellSize, z)) / (2 * cellSize);
                float slopeZ = (height(x, z + cellSize) - height(x, z - cellSize)) / (2 * cellSize);
                Add(new Vector3(x, y, z), Vector3.Normalize(new Vector3(-slopeX, 1, -slopeZ)), colorAt(x, y, z));
            }
        }
        for (int k = 0; k < cells; k++)
        {
            for (int i = 0; i < cells; i++)
            {
                int a = k * row + i, b = (k + 1) * row + i, c = b + 1, d = a + 1;
                indices.AddRange([a, b, c, a, c, d]);
            }
        }

        // Each edge runs corner to corner; outward is the side it faces away from the patch.
        void Skirt(int first, int along, Vector3 outward)
        {
            for (int s = 0; s < cells; s++)
            {
                int top0 = first + s * along, top1 = top0 + along;
                var (p0, p1) = (vertices[top0], vertices[top1]);
                float crack = float.NegativeInfinity;
                for (int f = 1; f < spread; f++)
                {
                    var between = Vector3.Lerp(p0, p1, (float)f / spread);
                    crack = MathF.Max(crack, between.Y - height(between.X, between.Z));
                }
                if (crack < -ClearAbove) continue;
                var drop = new Vector3(0, MathF.Max(crack, 0f) + SkirtSlack, 0);
                int low0 = Add(p0 - drop, normals[top0], colors[top0]);
                int low1 = Add(p1 - drop, normals[top1], colors[top1]);
                // Front faces wind counter-clockwise seen from outside.
                bool alongFacesOut = Vector3.Dot(Vector3.Cross(p1 - p0, -drop), outward) > 0;
                indices.AddRange(alongFacesOut ? [top0, top1, low1, top0, low1, low0] : [top0, low0, low1, top0, low1, top1]);
            }
        }
        Skirt(0, 1, -Vector3.UnitZ);
        Skirt(cells * row, 1, Vector3.UnitZ);
        Skirt(0, row, -Vector3.UnitX);
        Skirt(cells, row, Vector3.UnitX);

        var mesh = new Mesh { Name = "coarse terrain", Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colors] };
        mesh.SetTriangles([.. indices], 0);
        return mesh;
    }
}
