using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Draws the scene's live particles as camera-facing quads with the soft sprite: the blended ones back to
/// front first (smoke, mist, snow), then the additive ones in one batch (their order does not matter), so
/// that glows shine through haze instead of being veiled by it. Depth is tested, not written, and
/// particles fade into the fog like everything else. Close to the camera they fade out too, as an eye
/// focused on the scene would not see a snowflake or a spark an arm's length away as more than a blur:
/// drawn, such a speck would be a soft blot across a fifth of the screen, and the costliest quad of the
/// frame. Each of the two goes to the GPU as one <see cref="QuadBatch"/>.
/// </summary>
public sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D sprite;
    private readonly QuadBatch additiveBatch;
    private readonly QuadBatch blendedBatch;
    private readonly List<QuadBatch.Quad> additive = [];
    private readonly List<QuadBatch.Quad> blended = [];
    // The blended quads' sort keys: the nearer a quad, the larger its key, so an ascending sort puts the farthest first.
    private readonly List<float> blendedKeys = [];
    private bool disposed;

    /// <summary>Particles nearer the camera than this are not drawn.</summary>
    public const float NearestShown = 1f;

    /// <summary>From this distance in, particles fade out towards <see cref="NearestShown"/>.</summary>
    public const float NearFadeFrom = 4f;

    public ParticlePainter()
    {
        sprite = SoftSprite.Create();
        additiveBatch = new QuadBatch(sprite);
        blendedBatch = new QuadBatch(sprite);
    }

    public void Draw(Scene scene, ViewCamera camera, RenderStats stats)
    {
        additive.Clear();
        blended.Clear();
        blendedKeys.Clear();
        var environment = scene.Environment;
        // Indexed: a foreach over the list's interface would box an enumerator every frame.
        var effects = scene.ComponentsOf<ParticleEffect>();
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!effect.Enabled || effect.LiveCount == 0 || !effect.Owner.ActiveInHierarchy) continue;
            // A world-space effect's particles are already where they are drawn, at the size they were emitted with.
            var world = effect.WorldSpace ? Matrix4x4.Identity : effect.Owner.WorldMatrix;
            var scale = effect.WorldSpace ? 1f : RenderMath.MaxScale(world);
            for (int i = 0; i < effect.LiveCount; i++)
            {
                var (position, size, age) = effect.LiveParticle(i);
                var centre = Vector3.Transform(position, world);
                var half = size * scale / 2;
                if (half <= 0 || !camera.Frustum.Intersects(centre, half)) continue;
                var distance = Vector3.Distance(centre, camera.Position);
                var shown = NearFade(distance);
                if (shown <= 0) continue;
                var clear = RenderMath.FogClearness(distance, environment.FogStart, environment.FogEnd);
                var color = effect.ColorAt(age);
                // Additive light simply fades out in fog; blended particles take on the fog's colour.
                if (effect.Additive) color = color with { A = color.A * clear * shown };
                else color = Rgba.Lerp(environment.FogColor with { A = color.A }, color, clear) with { A = color.A * shown };
                var quad = new QuadBatch.Quad(centre, half, RenderMath.ToColor(color));
                if (effect.Additive) additive.Add(quad);
                else
                {
                    blended.Add(quad);
                    blendedKeys.Add(-distance);
                }
            }
        }
        if (additive.Count == 0 && blended.Count == 0) return;

        // Anything still held in raylib's batch goes out before depth writes are turned off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        CollectionsMarshal.AsSpan(blendedKeys).Sort(CollectionsMarshal.AsSpan(blended));
        Emit(blendedBatch, blended, camera, BlendMode.Alpha, stats);
        Emit(additiveBatch, additive, camera, BlendMode.Additive, stats);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        additiveBatch.Dispose();
        blendedBatch.Dispose();
        if (Raylib.IsWindowReady()) Raylib.UnloadTexture(sprite);
    }

    /// <summary>How much of a particle shows at this distance from the camera: none within <see cref="NearestShown"/>, all from <see cref="NearFadeFrom"/>.</summary>
    public static float NearFade(float distance) => Math.Clamp((distance - NearestShown) / (NearFadeFrom - NearestShown), 0f, 1f);

    private static void Emit(QuadBatch batch, List<QuadBatch.Quad> quads, ViewCamera camera, BlendMode blend, RenderStats stats)
    {
        if (quads.Count == 0) return;
        // Beyond what one batch holds, the nearest quads are the ones drawn (they come last).
        var drawn = CollectionsMarshal.AsSpan(quads);
        if (drawn.Length > QuadBatch.MaxQuads) drawn = drawn[^QuadBatch.MaxQuads..];
        Raylib.BeginBlendMode(blend);
        batch.Draw(drawn, camera.Right, camera.Up);
        Raylib.EndBlendMode();
        stats.AddDraw(2L * drawn.Length);
    }
}
