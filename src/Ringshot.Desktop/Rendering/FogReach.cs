using Ringshot.Engine.Effects;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Whether fog hides a thing entirely. Past the fog's end a fogged thing takes exactly the fog's colour;
/// when that is also the sky's horizon colour it melts into the sky and drawing it would change no pixel
/// that matters, only cost time. Things that glow without fog, or fog of another colour than the sky,
/// keep them in view.
/// </summary>
public static class FogReach
{
    /// <summary>True when a sphere of <paramref name="radius"/> at <paramref name="distance"/> from the camera lies wholly in total fog.</summary>
    public static bool Hides(SceneEnvironment environment, Shading shading, float distance, float radius) =>
        shading != Shading.Sky
        && SameColour(environment.FogColor, environment.SkyHorizon)
        && distance - radius >= environment.FogEnd;

    private static bool SameColour(Rgba a, Rgba b) => a.R == b.R && a.G == b.G && a.B == b.B;
}
