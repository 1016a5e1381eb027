using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Forest;

/// <summary>
/// The forest's floor: moss and fallen needles in patches, darker up the slopes; a grassy clearing where
/// the shots fly, a trodden earth path down its middle from behind the cannon to beyond the rings, and bare
/// earth where the cannons stand.
/// </summary>
internal sealed class ForestPalette(LandscapeRelief relief, int seed) : GroundPalette(relief, seed)
{
    private const float PathHalfWidth = 2.2f;
    private const float PathEdge = 4.5f;

    private static readonly Rgba Moss = new(0.16f, 0.26f, 0.1f);
    private static readonly Rgba Needles = new(0.3f, 0.22f, 0.13f);
    private static readonly Rgba Clearing = new(0.24f, 0.34f, 0.13f);
    private static readonly Rgba Earth = new(0.42f, 0.32f, 0.2f);

    public override string Name => "forest";

    public override Rgba ColorAt(float x, float y, float z)
    {
        float patch = PatchAt(x, z, 18f, 6f, 11f, -23f);
        var floor = Rgba.Lerp(Moss, Needles, Math.Clamp(0.5f + 0.45f * patch, 0f, 1f));
        float up = LandscapeRelief.SmoothStep(4f, 14f, y - Relief.NearestPadHeight(x, z));
        floor = Rgba.Lerp(floor, new Rgba(0.12f, 0.2f, 0.1f), 0.5f * up);
        if (Relief.InCorridor(x, z)) floor = Rgba.Lerp(floor, Clearing, Math.Clamp(0.45f + 0.35f * patch, 0f, 1f));
        foreach (var place in Relief.Places)
        {
            float along = z > place.Launch.Z + 8f ? z - place.Launch.Z - 8f : z < place.Target.Z - 30f ? place.Target.Z - 30f - z : 0f;
            float aside = MathF.Abs(x - place.Launch.X);
            float off = MathF.Sqrt(along * along + MathF.Max(0f, aside - PathHalfWidth) * MathF.Max(0f, aside - PathHalfWidth));
            if (off < PathEdge) floor = Rgba.Lerp(floor, Earth, 0.85f * (1f - LandscapeRelief.SmoothStep(0f, PathEdge, off)));
        }
        return WornRoundCannons(floor, x, z, Earth, 4f, 0.7f);
    }
}
