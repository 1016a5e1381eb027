using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's colours for its ground, and the name its ground meshes go by. Every world's ground lies in
/// patches of two sizes and is worn where its cannons stand; what colours those take is the world's own.
/// </summary>
internal abstract class GroundPalette(LandscapeRelief relief, int seed)
{
    private readonly ValueNoise patches = new(seed);

    public abstract string Name { get; }

    protected LandscapeRelief Relief => relief;

    /// <summary>The colour of the ground at (x, z), where it lies at height y.</summary>
    public abstract Rgba ColorAt(float x, float y, float z);

    /// <summary>
    /// Which patch (x, z) lies in, from -1.5 to 1.5: broad patches of the first size under fine ones of the
    /// second, half as strong, drawn from another part of the noise (the offset).
    /// </summary>
    protected float PatchAt(float x, float z, float broad, float fine, float offsetX, float offsetZ) =>
        patches.At(x / broad, z / broad) + 0.5f * patches.At(x / fine + offsetX, z / fine + offsetZ);

    /// <summary>The colour worn towards another round every cannon's spot: by the strength within 1 of it, fading out to the reach.</summary>
    protected Rgba WornRoundCannons(Rgba ground, float x, float z, Rgba worn, float reach, float strength)
    {
        for (int place = 0; place < relief.Places.Count; place++)
        {
            float d = relief.DistanceToPad(place, x, z);
            if (d < reach) ground = Rgba.Lerp(ground, worn, strength * (1f - LandscapeRelief.SmoothStep(1f, reach, d)));
        }
        return ground;
    }
}
