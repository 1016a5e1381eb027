using Ringshot.Platform.Storage;

namespace Ringshot.Progress;

/// <summary>
/// Which levels are open and which one the game leads the player to next: the play button opens it and
/// level select marks it. Level 1 is always open; level n opens once level n - 1 is won.
/// </summary>
public static class LevelToPlay
{
    private static bool IsOpen(PrefStore prefs, int level) =>
        PlayedLevel.IsLevel(level) && (level == PlayedLevel.First || prefs.Get(PrefKeys.Completed(level - 1)) == 1);

    /// <summary>
    /// The level after the furthest reached when it is open; otherwise (after a lost level) the lowest level not
    /// yet won, so that play never opens a locked level. Past the last level once every level is won.
    /// </summary>
    public static int Next(PrefStore prefs)
    {
        int after = PlayedLevel.Read(prefs, PrefKeys.LatestLevel) + 1;
        if (IsOpen(prefs, after)) return after;
        for (int level = PlayedLevel.First; level <= PlayedLevel.Last; level++)
            if (prefs.Get(PrefKeys.Completed(level)) != 1) return level;
        return PlayedLevel.Last + 1;
    }
}
