namespace Ringshot.LevelPlay;

/// <summary>
/// The drift of one axis of a ring or of the launch ball between a lower bound L and an upper bound F.
/// Each stage tests the position as the stages before it left it, so one call can move more than once:
/// a ring inside its band moves two steps a frame, the launch ball one (its band is split at 0).
/// The autoplayer runs the same procedures on a copy of the state to foresee where things will be.
/// </summary>
public static class RingDrift
{
    /// <summary>One frame of a ring axis: position p, bounds f (upper) and l (lower), step v, falling d, rising i.</summary>
    public static void StepRing(ref float p, float f, float l, float v, ref bool d, ref bool i)
    {
        if (p > f) { d = true; i = false; p -= v; }
        if (p < f && i) p += v;
        if (p < f && d) p -= v;
        if (p < l) { d = false; i = true; p += v; }
        if (p >= l && d) p -= v;
        if (p >= l && i) p += v;
    }

    /// <summary>One frame of a launch-ball axis: like a ring's, but the middle stages act only on their side of 0.</summary>
    public static void StepLaunch(ref float p, float f, float l, float v, ref bool d, ref bool i)
    {
        if (p > f) { d = true; i = false; p -= v; }
        if (p >= 0 && p < f && i) p += v;
        if (p >= 0 && p < f && d) p -= v;
        if (p < l) { d = false; i = true; p += v; }
        if (p < 0 && p >= l && d) p -= v;
        if (p < 0 && p >= l && i) p += v;
    }
}
