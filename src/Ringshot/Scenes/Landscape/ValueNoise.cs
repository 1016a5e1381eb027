/*
 * Hashes the seed with the four lattice corners round a point and blends the results, so the same
 * seed and coordinates give the same value with nothing stored.
 */
namespace Ringshot.Scenes.Landscape;

/// <summary>Smooth seeded noise in [-1, 1] over the plane, from random values on a unit lattice.</summary>
internal sealed class ValueNoise(int seed)
{
    public float At(float x, float y)
    {
        // Floor, unlike a plain cast, keeps the fraction from going negative: -0.25 lies in cell
        // -1 at 0.75.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float u = Fade(x - x0), v = Fade(y - y0);
        float top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), u);
        float bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), u);
        return Lerp(top, bottom, v);
    }

    private float Corner(int x, int y)
    {
        uint h = unchecked((uint)(x * 374761393 + y * 668265263 + seed * 1442695041));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
