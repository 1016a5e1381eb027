using Raylib_cs;
using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// The sky behind everything: the screen is cleared to the horizon colour and a vertical gradient runs
/// from the sky's top colour at the top of the screen down to the horizon line of the camera (the whole
/// screen without a camera). Below the horizon the ground covers the clear colour anyway.
/// </summary>
public static class SkyPainter
{
    public static void Draw(SceneEnvironment environment, ViewCamera? camera, int width, int height)
    {
        Raylib.ClearBackground(RenderMath.ToColor(environment.SkyHorizon with { A = 1f }));
        var horizon = camera is null ? 1f : camera.HorizonFraction();
        var gradientHeight = (int)MathF.Round(Math.Clamp(horizon, 0f, 4f) * height);
        if (gradientHeight <= 0) return;
        Raylib.DrawRectangleGradientV(0, 0, width, gradientHeight,
            RenderMath.ToColor(environment.SkyTop with { A = 1f }), RenderMath.ToColor(environment.SkyHorizon with { A = 1f }));
    }
}
