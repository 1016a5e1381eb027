using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// The meadow's grass: patchy greens, drier on the hills, mown in stripes on the shooting grounds and worn
/// where the cannons stand.
/// </summary>
internal sealed class MeadowPalette(LandscapeRelief relief, int seed) : GroundPalette(relief, seed)
{
    public override string Name => "meadow";

    public override Rgba ColorAt(float x, float y, float z)
    {
        float patch = PatchAt(x, z, 22f, 7f, 31f, -17f);
        var grass = Rgba.Lerp(new Rgba(0.22f, 0.42f, 0.15f), new Rgba(0.4f, 0.56f, 0.2f), Math.Clamp(0.5f + 0.4f * patch, 0f, 1f));
        float dry = LandscapeRelief.SmoothStep(6f, 16f, y - Relief.NearestPadHeight(x, z));
        grass = Rgba.Lerp(grass, new Rgba(0.52f, 0.55f, 0.27f), 0.6f * dry);
        if (Relief.InCorridor(x, z))
        {
            // The shooting grounds are mown, in light and dark stripes across the line of fire.
            float stripe = MathF.Floor(z / (4f * LandscapeGround.CellSize)) % 2 == 0 ? 1.1f : 0.97f;
            grass = new Rgba(grass.R * stripe, grass.G * stripe * 1.04f, grass.B * stripe);
        }
        // Worn grass where the cannons stand: a gentle shade, since the ground is drawn in broad flat-coloured facets.
        return WornRoundCannons(grass, x, z, new Rgba(0.4f, 0.46f, 0.22f), 3f, 0.6f);
    }
}
