using Ringshot.Platform.Storage;

namespace Ringshot.Progress;

/// <summary>
/// The level numbers the saved progress holds: 1-78 for a level, 0 for none. A stored number outside that
/// range (a damaged or hand-edited save) counts as no level played, so that no sum over it can run past
/// the levels or wrap round.
/// </summary>
public static class PlayedLevel
{
    public const int First = 1;
    public const int Last = 78;

    public static bool IsLevel(int number) => number is >= First and <= Last;

    /// <summary>The level stored under the key, or 0 when the key holds no level.</summary>
    public static int Read(PrefStore prefs, string key) => IsLevel(prefs.Get(key)) ? prefs.Get(key) : 0;
}
