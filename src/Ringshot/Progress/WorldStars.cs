using System.Globalization;
using Ringshot.Engine.Storage;
using Ringshot.Worlds;

namespace Ringshot.Progress;

/// <summary>The stars of a world's records against the most it can give: "41 of 78 stars".</summary>
public static class WorldStars
{
    public static string Line(PrefStore prefs, World world) => Line(prefs, world.FirstLevel, world.LastLevel);

    public static string Line(PrefStore prefs, int first, int last) => string.Create(CultureInfo.InvariantCulture,
        $"{LevelRecords.StarsOf(prefs, first, last)} of {(last - first + 1) * LevelRecord.MaxStars} stars");
}
