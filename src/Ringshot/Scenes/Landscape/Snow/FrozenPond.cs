using System.Numerics;
using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// A frozen pond: a level hollow whose ice lies at a height no higher than the land round it, with a low
/// bank of snow that rises just above the ice at its edge, so the edge never shows, and then runs out into
/// the land; the snow on the bank is swept bluer towards the ice.
/// </summary>
internal sealed record FrozenPond(Vector2 Centre, float Radius, float Level) : IGroundFeature
{
    private const float Bank = 7f;

    private static readonly Rgba Shore = new(0.78f, 0.85f, 0.95f);

    public float Shape(float x, float z, float ground)
    {
        float d = Vector2.Distance(new Vector2(x, z), Centre);
        if (d >= Radius + Bank) return ground;
        if (d <= Radius) return Level - 0.4f;
        float edge = Level + 0.15f + 0.06f * (d - Radius);
        return edge + (ground - edge) * LandscapeRelief.SmoothStep(Radius, Radius + Bank, d);
    }

    public Rgba Tint(float x, float z, Rgba ground)
    {
        float d = Vector2.Distance(new Vector2(x, z), Centre);
        if (d >= Radius + 3f) return ground;
        return Rgba.Lerp(Shore, ground, LandscapeRelief.SmoothStep(Radius - 1f, Radius + 3f, d));
    }
}
