using Ringshot.Engine.Storage;
using Ringshot.Worlds;

namespace Ringshot.Progress;

/// <summary>
/// The level numbers the saved progress holds: a level of the catalogue's worlds, 0 for none. A stored number outside that
/// range (a damaged or hand-edited save) counts as no level played, so that no sum over it can run past
/// the levels or wrap round.
/// </summary>
public static class PlayedLevel
{
    public static int First => WorldCatalogue.FirstLevel;
    public static int Last => WorldCatalogue.LastLevel;

    public static bool IsLevel(int number) => number >= First && number <= Last;

    /// <summary>The level stored under the key, or 0 when the key holds no level.</summary>
    public static int Read(PrefStore prefs, string key) => IsLevel(prefs.Get(key)) ? prefs.Get(key) : 0;
}
