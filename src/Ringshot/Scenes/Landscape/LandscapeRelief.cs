using System.Numerics;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The lie of a world's land, as a function of (x, z): gentle hills that grow towards the horizon, a
/// level pad where each place's cannon stands, and a ceiling that keeps the ground well below every level's
/// shot and rings.
/// </summary>
internal sealed class LandscapeRelief
{
    /// <summary>The cannon stands this far below the launch point, and its pad is level there.</summary>
    public const float PadDrop = 1.3f;
    private const float PadFlat = 7f;
    private const float PadOuter = 18f;

    /// <summary>How far below the lowest ring position the ground stays under the rings at the least...</summary>
    private const float RingClearance = 2.2f;

    /// <summary>...and how far below a ring's frame at its lowest, for a world whose rings are larger.</summary>
    private const float UnderRingFrame = 0.5f;

    /// <summary>The slope of a shot: 2.5 up for every 12.5 forward.</summary>
    private const float ShotSlope = 2.5f / 12.5f;

    private readonly IReadOnlyList<LevelSite> places;
    private readonly ValueNoise hills;

    // What the sums over sites and places need of each, worked out once: the ground asks at every grid point.
    private readonly Pad[] pads;
    private readonly Reach[] reaches;
    private readonly ShotCorridors corridors;

    /// <summary>A place's pad: a line across the launch point's drift at the cannon's depth, and the cannon's spot.</summary>
    private readonly record struct Pad(float Left, float Right, float SpotX, float SpotZ, float Height);

    /// <summary>A level's room: its shot's strip and the rings' strip, with the heights the ground stays under there.</summary>
    private readonly record struct Reach(
        float ShotLeft, float ShotRight, float Near, float Far, float ShotBase, float ShotStart,
        float RingLeft, float RingRight, float RingFar, float RingNear, float UnderRings);

    /// <param name="sites">Every level's site: the ground keeps clear of all their shots.</param>
    /// <param name="places">One site per launch point: each gets a pad.</param>
    /// <param name="ringScale">How large the world's rings are drawn: the ground keeps below their frames.</param>
    public LandscapeRelief(IReadOnlyList<LevelSite> sites, IReadOnlyList<LevelSite> places, int seed, float ringScale = 1f)
    {
        this.places = places;
        hills = new ValueNoise(seed);
        pads = [.. places.Select(PadOf)];
        float underRings = MathF.Max(RingClearance, (RingSize.OpeningRadius + 2 * RingSize.FrameTube) * ringScale + UnderRingFrame);
        reaches = [.. sites.Select(site => ReachOf(site, underRings))];
        corridors = new ShotCorridors(sites);
    }

    private static Pad PadOf(LevelSite place)
    {
        var spot = CannonSpot(place);
        var (left, right) = DriftSpan(place);
        return new Pad(left - 2.5f + RigOffsets.Cannon.X, right + 2.5f + RigOffsets.Cannon.X, spot.X, spot.Z, PadHeight(place));
    }

    private static Reach ReachOf(LevelSite site, float underRings)
    {
        var (left, right) = DriftSpan(site);
        return new Reach(
            left - ShotCorridors.SideMargin, right + ShotCorridors.SideMargin,
            site.Launch.Z + ShotCorridors.BehindLaunch, site.Target.Z - ShotCorridors.BeyondTarget,
            site.Launch.Y - PadDrop, site.Launch.Z - 2f,
            site.RingMinX - ShotCorridors.SideMargin, site.RingMaxX + ShotCorridors.SideMargin, site.Target.Z - 4f, site.Target.Z + 4f,
            site.RingMinY - underRings);
    }

    public IReadOnlyList<LevelSite> Places => places;

    public static Vector3 CannonSpot(LevelSite site) => site.Launch + RigOffsets.Cannon;

    public static float PadHeight(LevelSite place) => place.Launch.Y - PadDrop;

    /// <summary>The land as it lies, pads included, before any ceiling.</summary>
    public float Natural(float x, float z)
    {
        float h = Hills(x, z);
        foreach (var pad in pads)
        {
            float d = Outside(x, z, pad.Left, pad.Right, pad.SpotZ, pad.SpotZ);
            if (d < PadOuter) h += (pad.Height - h) * (1f - SmoothStep(PadFlat, PadOuter, d));
        }
        return h;
    }

    /// <summary>The highest the ground may be at (x, z) for the shots of every level.</summary>
    public float Ceiling(float x, float z)
    {
        float ceiling = float.MaxValue;
        foreach (var reach in reaches) ceiling = MathF.Min(ceiling, Ceiling(reach, x, z));
        return ceiling;
    }

    /// <summary>Whether (x, z) lies in some level's shot corridor.</summary>
    public bool InCorridor(float x, float z) => corridors.Contains(x, z);

    /// <summary>Distance from the pad of the place with this index (in <see cref="Places"/>).</summary>
    public float DistanceToPad(int place, float x, float z)
    {
        var pad = pads[place];
        return Outside(x, z, pad.Left, pad.Right, pad.SpotZ, pad.SpotZ);
    }

    /// <summary>The pad height of the nearest place, the height the land around it is measured from.</summary>
    public float NearestPadHeight(float x, float z)
    {
        float best = float.MaxValue, height = 0f;
        foreach (var pad in pads)
        {
            float d2 = (x - pad.SpotX) * (x - pad.SpotX) + (z - pad.SpotZ) * (z - pad.SpotZ);
            if (d2 < best) (best, height) = (d2, pad.Height);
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
        foreach (var pad in pads)
        {
            float d2 = (x - pad.SpotX) * (x - pad.SpotX) + (z - pad.SpotZ) * (z - pad.SpotZ);
            float w = 1f / (d2 + 900f);
            weighted += w * pad.Height;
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
    private static float Ceiling(in Reach r, float x, float z)
    {
        float along = Math.Clamp(z, r.Far, r.Near);
        float underShot = r.ShotBase + ShotSlope * MathF.Max(0f, r.ShotStart - along);
        float offShot = Outside(x, z, r.ShotLeft, r.ShotRight, r.Far, r.Near);
        float offRings = Outside(x, z, r.RingLeft, r.RingRight, r.RingFar, r.RingNear);
        return MathF.Min(underShot + Rise(offShot), r.UnderRings + Rise(offRings));
    }

    /// <summary>
    /// The span of x the launch point may drift over: a launch point off the target's x drifts to the
    /// far side of the target as well; on a windy level, widened to where the wind carries the shot.
    /// </summary>
    private static (float Left, float Right) DriftSpan(LevelSite site)
    {
        float reach = MathF.Abs(site.Launch.X - site.Target.X);
        var (left, right) = (MathF.Min(site.Launch.X, site.Target.X - reach), MathF.Max(site.Launch.X, site.Target.X + reach));
        if (site.Wind == 0f) return (left, right);
        var (flightLeft, flightRight) = site.FlightSpanX;
        return (MathF.Min(left, flightLeft), MathF.Max(right, flightRight));
    }

    private static float Rise(float outside) => 0.45f * MathF.Max(0f, outside - LandscapeGround.CellSize);

    private static float Outside(float x, float z, float left, float right, float far, float near)
    {
        float dx = x < left ? left - x : x > right ? x - right : 0f;
        float dz = z < far ? far - z : z > near ? z - near : 0f;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
