using Ringshot.Platform.Effects;

namespace Ringshot.Scenes.Landscape.Forest;

/// <summary>
/// The forest's floor: moss and fallen needles in patches, darker up the slopes; a grassy clearing where
/// the shots fly, a trodden earth path down its middle from behind the cannon to beyond the rings, and bare
/// earth where the cannons stand.
/// </summary>
internal sealed class ForestPalette(LandscapeRelief relief, int seed) : IGroundPalette
{
    private const float PathHalfWidth = 2.2f;
    private const float PathEdge = 4.5f;

    private static readonly Rgba Moss = new(0.16f, 0.26f, 0.1f);
    private static readonly Rgba Needles = new(0.3f, 0.22f, 0.13f);
    private static readonly Rgba Clearing = new(0.24f, 0.34f, 0.13f);
    private static readonly Rgba Earth = new(0.42f, 0.32f, 0.2f);

    private readonly ValueNoise patches = new(seed);

    public string Name => "forest";

    public Rgba ColorAt(float x, float y, float z)
    {
        float patch = patches.At(x / 18f, z / 18f) + 0.5f * patches.At(x / 6f + 11f, z / 6f - 23f);
        var floor = Rgba.Lerp(Moss, Needles, Math.Clamp(0.5f + 0.45f * patch, 0f, 1f));
        float up = LandscapeRelief.SmoothStep(4f, 14f, y - relief.NearestPadHeight(x, z));
        floor = Rgba.Lerp(floor, new Rgba(0.12f, 0.2f, 0.1f), 0.5f * up);
        if (relief.InCorridor(x, z)) floor = Rgba.Lerp(floor, Clearing, Math.Clamp(0.45f + 0.35f * patch, 0f, 1f));
        foreach (var place in relief.Places)
        {
            float along = z > place.Launch.Z + 8f ? z - place.Launch.Z - 8f : z < place.Target.Z - 30f ? place.Target.Z - 30f - z : 0f;
            float aside = MathF.Abs(x - place.Launch.X);
            float off = MathF.Sqrt(along * along + MathF.Max(0f, aside - PathHalfWidth) * MathF.Max(0f, aside - PathHalfWidth));
            if (off < PathEdge) floor = Rgba.Lerp(floor, Earth, 0.85f * (1f - LandscapeRelief.SmoothStep(0f, PathEdge, off)));
        }
        for (int place = 0; place < relief.Places.Count; place++)
        {
            float d = relief.DistanceToPad(place, x, z);
            if (d < 4f) floor = Rgba.Lerp(floor, Earth, 0.7f * (1f - LandscapeRelief.SmoothStep(1f, 4f, d)));
        }
        return floor;
    }
}
