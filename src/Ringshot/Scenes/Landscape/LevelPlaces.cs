namespace Ringshot.Scenes.Landscape;

/// <summary>The places of a world: one per launch point, however many levels are played from it.</summary>
internal static class LevelPlaces
{
    /// <summary>
    /// One site per launch point, with the rings' spans, the launch drifts and the strongest wind of every level
    /// played from there taken together. A world (named for the error) without sites has no landscape.
    /// </summary>
    public static List<LevelSite> Of(IReadOnlyList<LevelSite> sites, string world)
    {
        ArgumentNullException.ThrowIfNull(sites);
        if (sites.Count == 0) throw new ArgumentException($"the {world} needs at least one level site", nameof(sites));
        return sites.GroupBy(s => s.Launch).Select(g => g.First() with
        {
            RingMinX = g.Min(s => s.RingMinX),
            RingMaxX = g.Max(s => s.RingMaxX),
            RingMinY = g.Min(s => s.RingMinY),
            RingMaxY = g.Max(s => s.RingMaxY),
            LaunchMinX = g.Min(s => s.LaunchMinX),
            LaunchMaxX = g.Max(s => s.LaunchMaxX),
            Wind = g.MaxBy(s => MathF.Abs(s.Wind))!.Wind,
        }).ToList();
    }
}
