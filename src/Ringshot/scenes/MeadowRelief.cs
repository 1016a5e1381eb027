using System.Numerics;

namespace Ringshot.Scenes;

/// <summary>
/// The lie of the meadow's land, as a function of (x, z): gentle hills that grow towards the horizon, a
/// level pad where each place's cannon stands, and a ceiling that keeps the ground well below every level's
/// shot and rings.
/// </summary>
internal sealed class MeadowRelief
{
    /// <summary>The cannon stands this far below the launch point, and its pad is level there.</summary>
    public const float PadDrop = 1.3f;
    private const float PadFlat = 7f;
    private const float PadOuter = 18f;

    /// <summary>How far below the lowest ring position the ground stays under the rings.</summary>
    private const float RingClearance = 2.2f;

    /// <summary>The slope of a shot: 2.5 up for every 12.5 forward.</summary>
    private const float ShotSlope = 2.5f / 12.5f;

    /// <summary>Where the cannon model stands, from the launch point.</summary>
    public static readonly Vector3 CannonOffset = new(0.18f, -0.78f, 0.77f);

    private readonly IReadOnlyList<LevelSite> sites;
    private readonly IReadOnlyList<LevelSite> places;
    private readonly ValueNoise hills;

    /// <param name="sites">Every level's site: the ground keeps clear of all their shots.</param>
    /// <param name="places">One site per launch point: each gets a pad.</param>
    public MeadowRelief(IReadOnlyList<LevelSite> sites, IReadOnlyList<LevelSite> places, int seed)
    {
        this.sites = sites;
        this.places = places;
        hills = new ValueNoise(seed);
    }

    public IReadOnlyList<LevelSite> Places => places;

    public static Vector3 CannonSpot(LevelSite site) => site.Launch + CannonOffset;

    public static float PadHeight(LevelSite place) => place.Launch.Y - PadDrop;

    /// <summary>The land as it lies, pads included, before any ceiling.</summary>
    public float Natural(float x, float z)
    {
        float h = Hills(x, z);
        foreach (var place in places)
        {
            float d = DistanceToPad(place, x, z);
            if (d < PadOuter) h += (PadHeight(place) - h) * (1f - SmoothStep(PadFlat, PadOuter, d));
        }
        return h;
    }

    /// <summary>The highest the ground may be at (x, z) for the shots of every level.</summary>
    public float Ceiling(float x, float z)
    {
        float ceiling = float.MaxValue;
        foreach (var site in sites) ceiling = MathF.Min(ceiling, Ceiling(site, x, z));
        return ceiling;
    }

    /// <summary>Whether (x, z) lies in some level's shot corridor.</summary>
    public bool InCorridor(float x, float z) => sites.Any(s => ShotCorridors.DistanceOutside(s, x, z) == 0f);

    /// <summary>Distance from a place's pad: a line across the launch point's drift at the cannon's depth.</summary>
    public static float DistanceToPad(LevelSite place, float x, float z)
    {
        var spot = CannonSpot(place);
        var (left, right) = DriftSpan(place);
        return Outside(x, z, left - 2.5f + CannonOffset.X, right + 2.5f + CannonOffset.X, spot.Z, spot.Z);
    }

    /// <summary>The pad height of the nearest place, the height the land around it is measured from.</summary>
    public float NearestPadHeight(float x, float z)
    {
        float best = float.MaxValue, height = 0f;
        foreach (var place in places)
        {
            var spot = CannonSpot(place);
            float d2 = (x - spot.X) * (x - spot.X) + (z - spot.Z) * (z - spot.Z);
            if (d2 < best) (best, height) = (d2, PadHeight(place));
        }
        return height;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Rolling land around the average pad height nearby: nearly flat by the launch points, hilly far off.</summary>
    private float Hills(float x, float z)
    {
        float weighted = 0f, weights = 0f, nearest = float.MaxValue;
        foreach (var place in places)
        {
            var spot = CannonSpot(place);
            float d2 = (x - spot.X) * (x - spot.X) + (z - spot.Z) * (z - spot.Z);
            float w = 1f / (d2 + 900f);
            weighted += w * PadHeight(place);
            weights += w;
            nearest = MathF.Min(nearest, d2);
        }
        float distance = MathF.Sqrt(nearest);
        float amplitude = 1.2f + 6f * SmoothStep(30f, 220f, distance);
        float rise = 12f * SmoothStep(140f, 330f, distance);
        float shape = hills.At(x / 70f, z / 70f) + 0.45f * hills.At(x / 27f + 13.7f, z / 27f - 4.1f);
        return weighted / weights - 0.6f + amplitude * shape + rise;
    }

    /// <summary>
    /// One level's ceiling: under its shot's path (the launch point's drift across, from behind the cannon to
    /// past the target) with the cannon's drop to spare, and well under the rings' lowest position across
    /// their span near the target; off those strips it rises gently, from one grid cell out.
    /// </summary>
    private static float Ceiling(LevelSite site, float x, float z)
    {
        float near = site.Launch.Z + ShotCorridors.BehindLaunch, far = site.Target.Z - ShotCorridors.BeyondTarget;
        var (left, right) = DriftSpan(site);
        float along = Math.Clamp(z, far, near);
        float underShot = site.Launch.Y - PadDrop + ShotSlope * MathF.Max(0f, site.Launch.Z - 2f - along);
        float offShot = Outside(x, z, left - ShotCorridors.SideMargin, right + ShotCorridors.SideMargin, far, near);
        float underRings = site.RingMinY - RingClearance;
        float offRings = Outside(x, z, site.RingMinX - ShotCorridors.SideMargin, site.RingMaxX + ShotCorridors.SideMargin, site.Target.Z - 4f, site.Target.Z + 4f);
        return MathF.Min(underShot + Rise(offShot), underRings + Rise(offRings));
    }

    /// <summary>
    /// The span of x the launch point may drift over: a launch point off the target's x drifts to the
    /// far side of the target as well.
    /// </summary>
    private static (float Left, float Right) DriftSpan(LevelSite site)
    {
        float reach = MathF.Abs(site.Launch.X - site.Target.X);
        return (MathF.Min(site.Launch.X, site.Target.X - reach), MathF.Max(site.Launch.X, site.Target.X + reach));
    }

    private static float Rise(float outside) => 0.45f * MathF.Max(0f, outside - MeadowGround.CellSize);

    private static float Outside(float x, float z, float left, float right, float far, float near)
    {
        float dx = x < left ? left - x : x > right ? x - right : 0f;
        float dz = z < far ? far - z : z > near ? z - near : 0f;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
