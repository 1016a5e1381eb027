namespace Ringshot.Engine.Timing;

/// <summary>The game's only source of chance: seeded, so a run with the same seed repeats exactly.</summary>
public sealed class GameRandom(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A uniform float in [min, max).</summary>
    public float Range(float min, float max)
    {
        float value = min + (float)random.NextDouble() * (max - min);
        return value >= max && max > min ? MathF.BitDecrement(max) : value;
    }

    /// <summary>A uniform float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();
}
