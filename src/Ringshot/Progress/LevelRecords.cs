using Ringshot.Engine.Storage;

namespace Ringshot.Progress;

/// <summary>
/// Each level's best win in the store, under its three best keys. A level without them, or with stars outside
/// 1-3 (a hand-edited save), has no record; a record is only ever replaced by a better win.
/// </summary>
public static class LevelRecords
{
    public static LevelRecord? Read(PrefStore prefs, int level)
    {
        int stars = prefs.Get(PrefKeys.BestHearts(level));
        if (stars is < 1 or > LevelRecord.MaxStars) return null;
        return new LevelRecord(stars, Math.Max(0, prefs.Get(PrefKeys.BestShots(level))), Math.Max(0, prefs.Get(PrefKeys.BestTime(level))));
    }

    /// <summary>Keeps the win as the level's record when it beats the one kept; true when it did.</summary>
    public static bool Offer(PrefStore prefs, int level, LevelRecord win)
    {
        if (Read(prefs, level) is { } kept && !win.Beats(kept)) return false;
        prefs.Set(PrefKeys.BestHearts(level), win.Stars);
        prefs.Set(PrefKeys.BestShots(level), win.Shots);
        prefs.Set(PrefKeys.BestTime(level), win.TenthsLeft);
        return true;
    }

    /// <summary>The stars won over the levels from first to last.</summary>
    public static int StarsOf(PrefStore prefs, int first, int last)
    {
        int stars = 0;
        for (int level = first; level <= last; level++) stars += Read(prefs, level)?.Stars ?? 0;
        return stars;
    }
}
