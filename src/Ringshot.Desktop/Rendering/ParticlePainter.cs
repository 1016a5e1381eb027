using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Draws the scene's live particles as camera-facing quads with the soft sprite: the blended ones back to
/// front first (smoke, mist, snow), then the additive ones in one batch (their order does not matter), so
/// that glows shine through haze instead of being veiled by it. Depth is tested, not written, and
/// particles fade into the fog like everything else.
/// </summary>
public sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D sprite = SoftSprite.Create();
    private readonly List<Quad> additive = [];
    private readonly List<Quad> blended = [];
    private bool disposed;

    public void Draw(Scene scene, ViewCamera camera, RenderStats stats)
    {
        additive.Clear();
        blended.Clear();
        var environment = scene.Environment;
        foreach (var effect in scene.ComponentsOf<ParticleEffect>())
        {
            if (!effect.Enabled || effect.LiveCount == 0 || !effect.Owner.ActiveInHierarchy) continue;
            // A world-space effect's particles are already where they are drawn, at the size they were emitted with.
            var world = effect.WorldSpace ? Matrix4x4.Identity : effect.Owner.WorldMatrix;
            var scale = effect.WorldSpace ? 1f : RenderMath.MaxScale(world);
            var into = effect.Additive ? additive : blended;
            foreach (var (position, size, age) in effect.LiveParticles())
            {
                var centre = Vector3.Transform(position, world);
                var half = size * scale / 2;
                if (half <= 0 || !camera.Frustum.Intersects(centre, half)) continue;
                var distance = Vector3.Distance(centre, camera.Position);
                var clear = RenderMath.FogClearness(distance, environment.FogStart, environment.FogEnd);
                var color = effect.ColorAt(age);
                // Additive light simply fades out in fog; blended particles take on the fog's colour.
                if (effect.Additive) color = color with { A = color.A * clear };
                else color = Rgba.Lerp(environment.FogColor with { A = color.A }, color, clear);
                into.Add(new Quad(centre, half, RenderMath.ToColor(color), distance));
            }
        }
        if (additive.Count == 0 && blended.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Emit(blended, camera, BlendMode.Alpha, stats);
        Emit(additive, camera, BlendMode.Additive, stats);
        // The quads must reach the GPU while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Raylib.IsWindowReady()) Raylib.UnloadTexture(sprite);
    }

    private void Emit(List<Quad> quads, ViewCamera camera, BlendMode blend, RenderStats stats)
    {
        if (quads.Count == 0) return;
        Raylib.BeginBlendMode(blend);
        Rlgl.SetTexture(sprite.Id);
        foreach (var quad in quads)
        {
            var right = camera.Right * quad.Half;
            var up = camera.Up * quad.Half;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
            Corner(quad.Centre - right - up, 0, 1);
            Corner(quad.Centre + right - up, 1, 1);
            Corner(quad.Centre + right + up, 1, 0);
            Corner(quad.Centre - right + up, 0, 0);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        stats.AddDraw(2L * quads.Count);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private readonly record struct Quad(Vector3 Centre, float Half, Color Color, float Distance);
}
