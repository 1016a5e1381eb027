using Ringshot.Platform.Effects;

namespace Ringshot.Scenes.Landscape.Meadow;

/// <summary>
/// The meadow's grass: patchy greens, drier on the hills, mown in stripes on the shooting grounds and worn
/// where the cannons stand.
/// </summary>
internal sealed class MeadowPalette(LandscapeRelief relief, int seed) : IGroundPalette
{
    private readonly ValueNoise patches = new(seed);

    public string Name => "meadow";

    public Rgba ColorAt(float x, float y, float z)
    {
        float patch = patches.At(x / 22f, z / 22f) + 0.5f * patches.At(x / 7f + 31f, z / 7f - 17f);
        var grass = Rgba.Lerp(new Rgba(0.22f, 0.42f, 0.15f), new Rgba(0.4f, 0.56f, 0.2f), Math.Clamp(0.5f + 0.4f * patch, 0f, 1f));
        float dry = LandscapeRelief.SmoothStep(6f, 16f, y - relief.NearestPadHeight(x, z));
        grass = Rgba.Lerp(grass, new Rgba(0.52f, 0.55f, 0.27f), 0.6f * dry);
        if (relief.InCorridor(x, z))
        {
            // The shooting grounds are mown, in light and dark stripes across the line of fire.
            float stripe = MathF.Floor(z / (4f * LandscapeGround.CellSize)) % 2 == 0 ? 1.1f : 0.97f;
            grass = new Rgba(grass.R * stripe, grass.G * stripe * 1.04f, grass.B * stripe);
        }
        for (int place = 0; place < relief.Places.Count; place++)
        {
            float d = relief.DistanceToPad(place, x, z);
            // Worn grass where the cannons stand: a gentle shade, since the ground is drawn in broad flat-coloured facets.
            if (d < 3f) grass = Rgba.Lerp(grass, new Rgba(0.4f, 0.46f, 0.22f), 0.6f * (1f - LandscapeRelief.SmoothStep(1f, 3f, d)));
        }
        return grass;
    }
}
