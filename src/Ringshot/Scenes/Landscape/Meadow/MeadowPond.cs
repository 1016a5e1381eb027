using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// A pond: a round hollow in the ground with its water at a level no higher than the land around it,
/// and a rim that rises just above the water where the water's edge is, so the edge never shows.
/// </summary>
internal sealed record MeadowPond(Vector2 Centre, float Radius, float Level) : IGroundFeature
{
    private const float Shore = 8f;

    public float Shape(float x, float z, float ground)
    {
        float d = Vector2.Distance(new Vector2(x, z), Centre);
        if (d >= Radius + Shore) return ground;
        float s = d / Radius;
        if (s <= 1f) return Level - 0.8f + 1.05f * s * s;
        float rim = Level + 0.25f + 0.05f * (d - Radius);
        return rim + (ground - rim) * LandscapeRelief.SmoothStep(Radius, Radius + Shore, d);
    }

    public Rgba Tint(float x, float z, Rgba grass)
    {
        float d = Vector2.Distance(new Vector2(x, z), Centre);
        if (d >= Radius + 2.5f) return grass;
        var sand = new Rgba(0.66f, 0.6f, 0.42f);
        return Rgba.Lerp(sand, grass, LandscapeRelief.SmoothStep(Radius - 1f, Radius + 2.5f, d));
    }
}
