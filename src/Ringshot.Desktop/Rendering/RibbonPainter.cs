using System.Numerics;
using Raylib_cs;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Draws each trail as a ribbon that turns its face to the camera along the recorded path: full width
/// and colour at the object, narrowing to the end width and fading out as the points grow old.
/// </summary>
public static class RibbonPainter
{
    public static void Draw(Scene scene, ViewCamera camera, double now, RenderStats stats)
    {
        var begun = false;
        // Indexed: a foreach over the list's interface would box an enumerator every frame.
        var trails = scene.ComponentsOf<TrailRenderer>();
        for (int t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            var points = trail.Points;
            if (!trail.Enabled || !trail.Visible || points.Count < 2 || !trail.Owner.ActiveInHierarchy) continue;
            if (!begun)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Rlgl.SetTexture(0);
                begun = true;
            }
            DrawOne(trail, scene.Environment, camera, now);
            stats.AddDraw(2L * (points.Count - 1));
        }
        if (!begun) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawOne(TrailRenderer trail, SceneEnvironment environment, ViewCamera camera, double now)
    {
        var points = trail.Points;
        var lifetime = MathF.Max(trail.Time, 0.0001f);
        Vector3 previousLeft = default, previousRight = default;
        Color previousColor = default;
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i].Point;
            // 1 at the object, 0 where the points are about to be dropped.
            var youth = 1f - Math.Clamp((float)(now - points[i].At) / lifetime, 0f, 1f);
            // Direction between the two neighbours; an end point stands in for its missing one, so
            // i = 0 gives points[1] - points[0].
            var along = points[Math.Min(i + 1, points.Count - 1)].Point - points[Math.Max(i - 1, 0)].Point;
            var side = Vector3.Cross(along, camera.Position - point);
            // The cross product vanishes where neighbours coincide or the path points straight at
            // the camera, and normalising zero would give NaN corners.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : camera.Right;
            // Widths 0.4 to 0.1 at youth 0.5 give (0.1 + 0.3 * 0.5) / 2 = 0.125 each side.
            var half = (trail.EndWidth + (trail.StartWidth - trail.EndWidth) * youth) / 2;
            var clear = RenderMath.FogClearness(Vector3.Distance(point, camera.Position), environment.FogStart, environment.FogEnd);
            var color = RenderMath.ToColor(trail.Color, youth * clear);
            var left = point - side * half;
            var right = point + side * half;
            if (i > 0)
            {
                // Flushes a batch without room for six more vertices, before Begin, so no segment
                // is split.
                Rlgl.CheckRenderBatchLimit(6);
                Rlgl.Begin(DrawMode.Triangles);
                Vertex(previousLeft, previousColor);
                Vertex(left, color);
                Vertex(right, color);
                Vertex(previousLeft, previousColor);
                Vertex(right, color);
                Vertex(previousRight, previousColor);
                Rlgl.End();
            }
            previousLeft = left;
            previousRight = right;
            previousColor = color;
        }
    }

    private static void Vertex(Vector3 at, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
