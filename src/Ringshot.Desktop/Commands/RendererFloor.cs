using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// What the renderer needs at the least to draw a given number of triangles in a given number of draw
/// calls: a scene of one plain opaque wall that fills the view, cut into as many horizontal strips as
/// there are draw calls (each strip a mesh of its own, so none is drawn instanced), the triangles shared
/// out among the strips as a grid of small cells. It goes through the same renderer as the game's scenes.
/// </summary>
public static class RendererFloor
{
    public const string SceneName = "bench_floor";

    // The wall stands this far in front of the camera and overhangs the view a little on every side.
    private const float Distance = 10f;
    private const float FieldOfView = 60f;
    private const float Overhang = 1.05f;
    private static readonly float WallHeight = 2f * Distance * MathF.Tan(FieldOfView * MathF.PI / 360f) * Overhang;
    private static readonly float WallWidth = WallHeight * 16f / 9f;

    /// <summary>The floor scene for that many triangles in that many draw calls (at least one of each, one triangle a strip).</summary>
    public static Scene Build(long triangles, long drawCalls)
    {
        var scene = new Scene(SceneName);
        var camera = scene.CreateObject("camera");
        camera.AddComponent(new Camera { FieldOfView = FieldOfView, Near = 0.1f, Far = Distance * 4 });
        int strips = (int)Math.Clamp(drawCalls, 1, 100_000);
        long total = Math.Max(triangles, strips);
        float stripHeight = WallHeight / strips;
        for (int i = 0; i < strips; i++)
        {
            var strip = scene.CreateObject($"strip {i}");
            // The strip lies in its own XZ plane facing +Y; turned a quarter about X it faces the camera.
            strip.LocalEulerAngles = new Vector3(90f, 0, 0);
            strip.LocalPosition = new Vector3(0, WallHeight / 2 - (i + 0.5f) * stripHeight, -Distance);
            strip.Stationary = true;
            int share = (int)(total / strips + (i < total % strips ? 1 : 0));
            strip.AddComponent(new MeshRenderer(Strip(share, WallWidth, stripHeight), Rgba.White));
        }
        return scene;
    }

    /// <summary>
    /// A flat grid of exactly <paramref name="triangles"/> triangles over width by depth, with cells as
    /// near square as the count allows; the last cell may hold one triangle only.
    /// </summary>
    public static EngineMesh Strip(int triangles, float width, float depth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(triangles, 1);
        int cells = (triangles + 1) / 2;
        int rows = Math.Clamp((int)MathF.Round(MathF.Sqrt(cells * depth / width)), 1, cells);
        int columns = (cells + rows - 1) / rows;
        var vertices = new Vector3[(rows + 1) * (columns + 1)];
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
                vertices[r * (columns + 1) + c] = new Vector3(width * (c / (float)columns - 0.5f), 0, depth * (r / (float)rows - 0.5f));
        var indices = new int[triangles * 3];
        for (int t = 0; t < triangles; t++)
        {
            int cell = t / 2, r = cell / columns, c = cell % columns;
            int a = r * (columns + 1) + c, b = a + columns + 1;
            // Wound to face +Y, as MeshBuilder's planes are.
            int[] corners = t % 2 == 0 ? [a, b, b + 1] : [a, b + 1, a + 1];
            corners.CopyTo(indices, t * 3);
        }
        var mesh = new EngineMesh { Name = "bench floor strip", Vertices = vertices, Normals = [.. vertices.Select(_ => Vector3.UnitY)] };
        mesh.SetTriangles(indices, 0);
        return mesh;
    }
}
