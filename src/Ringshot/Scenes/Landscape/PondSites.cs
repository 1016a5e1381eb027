using System.Numerics;

namespace Ringshot.Scenes.Landscape;

/// <summary>Where a world's ponds lie: beside the shooting ground of every third place and of a few others, each no higher than the land round it.</summary>
internal static class PondSites
{
    /// <summary>The ponds, each with its shore claimed in the layout, so that nothing else is laid out on it.</summary>
    public static List<(Vector2 Centre, float Radius, float Level)> Plan(Random random, IReadOnlyList<LevelSite> places, LandscapeRelief relief, LandscapeLayout layout)
    {
        var ponds = new List<(Vector2, float, float)>();
        for (int i = 0; i < places.Count; i++)
        {
            if (i % 3 != 1 && random.NextDouble() > 0.3) continue;
            float radius = 6f + 3f * (float)random.NextDouble();
            for (int attempt = 0; attempt < 60; attempt++)
            {
                var at = LandscapeLayout.SpotAhead(random, places[i], 16f, 50f);
                float level = LowestAround(relief, at, radius + 4f);
                if (!layout.IsFree(at, radius + 6f, level)) continue;
                layout.Take(at, radius + 2f);
                ponds.Add((at, radius, level));
                break;
            }
        }
        return ponds;
    }

    private static float LowestAround(LandscapeRelief relief, Vector2 centre, float radius)
    {
        float Ground(Vector2 p) => MathF.Min(relief.Natural(p.X, p.Y), relief.Ceiling(p.X, p.Y));
        float lowest = Ground(centre);
        for (int i = 0; i < 12; i++)
        {
            float angle = MathF.Tau * i / 12;
            lowest = MathF.Min(lowest, Ground(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
        }
        return lowest;
    }
}
