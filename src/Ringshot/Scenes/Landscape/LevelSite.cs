using System.Numerics;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// One level's place in its world: where the cannon ball waits, the point a shot is aimed at, and the span
/// the level's rings drift in (x across, y up); the span of x the launch point drifts over, and the wind that
/// bends the level's shots (signed: towards +x or -x; 0 on a windless level).
/// </summary>
public sealed record LevelSite(int Level, Vector3 Launch, Vector3 Target, float RingMinX, float RingMaxX, float RingMinY, float RingMaxY)
{
    /// <summary>How far sideways a wind shot bows out of the straight line from the launch point to its end.</summary>
    public const float WindBow = 1f;

    /// <summary>
    /// How far the wind carries a shot sideways, per km/h, by the time a miss has flown on beyond the curve's
    /// end: its end lies the wind's km/h beside the launch point, and a miss flies on for a quarter more.
    /// </summary>
    public const float WindReachPerKmh = 1.25f;

    public float LaunchMinX { get; init; } = Launch.X;
    public float LaunchMaxX { get; init; } = Launch.X;
    public float Wind { get; init; }

    /// <summary>
    /// The span of x a shot of this level may pass through on its way: the launch point's drift, widened by
    /// the wind's reach and its bow on a windy level.
    /// </summary>
    public (float Left, float Right) FlightSpanX
    {
        get
        {
            if (Wind == 0f) return (LaunchMinX, LaunchMaxX);
            float reach = Wind * WindReachPerKmh;
            return (MathF.Min(LaunchMinX, LaunchMinX + reach) - WindBow, MathF.Max(LaunchMaxX, LaunchMaxX + reach) + WindBow);
        }
    }
}
