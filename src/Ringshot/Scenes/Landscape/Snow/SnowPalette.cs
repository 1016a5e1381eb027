using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// The snow world's ground: fresh snow with blue shadows in its drifts, grey rock where a slope is too steep
/// for snow to lie, trodden snow down the shooting grounds and round the cannons.
/// </summary>
internal sealed class SnowPalette(LandscapeRelief relief, int seed) : GroundPalette(relief, seed)
{
    /// <summary>How far apart the heights are taken that a slope is measured between.</summary>
    private const float SlopeReach = 2f;

    private static readonly Rgba Snow = new(0.93f, 0.95f, 0.99f);
    private static readonly Rgba Drift = new(0.76f, 0.83f, 0.95f);
    private static readonly Rgba Rock = new(0.42f, 0.41f, 0.43f);
    private static readonly Rgba DarkRock = new(0.3f, 0.3f, 0.33f);
    private static readonly Rgba Trodden = new(0.84f, 0.85f, 0.9f);

    public override string Name => "snow";

    public override Rgba ColorAt(float x, float y, float z)
    {
        float patch = PatchAt(x, z, 20f, 6f, 7f, -29f);
        var ground = Rgba.Lerp(Snow, Drift, Math.Clamp(0.25f + 0.5f * patch, 0f, 1f));
        float rock = LandscapeRelief.SmoothStep(0.3f, 0.5f, Slope(x, z) + 0.12f * patch);
        if (rock > 0f) ground = Rgba.Lerp(ground, Rgba.Lerp(Rock, DarkRock, Math.Clamp(0.5f + patch, 0f, 1f)), rock);
        if (Relief.InCorridor(x, z)) ground = Rgba.Lerp(ground, Trodden, 0.35f);
        return WornRoundCannons(ground, x, z, Trodden, 4f, 0.8f);
    }

    /// <summary>The steepness of the land at (x, z): height gained per unit across it.</summary>
    private float Slope(float x, float z)
    {
        float across = Height(x + SlopeReach, z) - Height(x - SlopeReach, z);
        float along = Height(x, z + SlopeReach) - Height(x, z - SlopeReach);
        return MathF.Sqrt(across * across + along * along) / (2f * SlopeReach);
    }

    private float Height(float x, float z) => MathF.Min(Relief.Natural(x, z), Relief.Ceiling(x, z));
}
