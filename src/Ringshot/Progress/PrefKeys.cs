using System.Globalization;

namespace Ringshot.Progress;

/// <summary>
/// Every key the game keeps in the <see cref="Ringshot.Engine.Storage.PrefStore"/>; game code takes its key
/// names from here only. A key never written reads as 0.
/// </summary>
public static class PrefKeys
{
    /// <summary>The level being played or last played, 1-78.</summary>
    public const string Level = "level";

    /// <summary>The highest level whose level end has run, won or lost, 0-78.</summary>
    public const string LatestLevel = "latest_level";

    /// <summary>The gold balance.</summary>
    public const string GoldPoint = "gold_point";

    /// <summary>Index of the chosen cannon, 0-3 (0 is the free one).</summary>
    public const string ChoosenTop = "choosen_top";

    /// <summary>1: sound effects on; 0: off, the default.</summary>
    public const string Sound = "sound";

    /// <summary>The world page level select shows: 0 first world, 1 forest, 2 snow.</summary>
    public const string Test = "test";

    /// <summary>The index of the next level to play when the level-select page was last chosen; a change turns to the next level's page.</summary>
    public const string LevelMenuNext = "test_next";

    /// <summary>How many magic rings are in play on the current level, 1-3.</summary>
    public const string CircleNumber = "circle_number";

    /// <summary>1 when the current level's launch ball drifts.</summary>
    public const string BallActive = "ball_active";

    /// <summary>1 when the current level is a wind level.</summary>
    public const string WindActive = "wind_active";

    /// <summary>1 between a continue granted by the rewarded video and the next shot.</summary>
    public const string AfterAds = "after_ads";

    /// <summary>Interstitial opportunities passed since the last one used: 0, 1, 2.</summary>
    public const string InterLoad = "inter_load";

    /// <summary>1 once a level has been chosen; nothing reads it.</summary>
    public const string LevelChoosed = "level_choosed";

    /// <summary>1 once the first shot has been fired, after which the hint on how to fire no longer shows.</summary>
    public const string FireHintSeen = "fire_hint_seen";

    /// <summary>The number given to the next screenshot file.</summary>
    public const string ScreenShot = "ScreenShot";

    /// <summary>The completion key of a level, 1 once it has been won: "level_1_completed" for level 1.</summary>
    public static string Completed(int level) => "level_" + level.ToString(CultureInfo.InvariantCulture) + "_completed";

    /// <summary>The best win of a level: hearts left at it (its stars, 1-3); absent while the level has no record.</summary>
    public static string BestHearts(int level) => "best_" + level.ToString(CultureInfo.InvariantCulture) + "_hearts";

    /// <summary>The best win of a level: the shots it took.</summary>
    public static string BestShots(int level) => "best_" + level.ToString(CultureInfo.InvariantCulture) + "_shots";

    /// <summary>The best win of a level: the countdown left at it, in tenths of a second.</summary>
    public static string BestTime(int level) => "best_" + level.ToString(CultureInfo.InvariantCulture) + "_time";

    /// <summary>The ownership mark of a cannon: "top_1" to "top_3" are 1 once bought; "top_0" stays 0.</summary>
    public static string Top(int cannon) => "top_" + cannon.ToString(CultureInfo.InvariantCulture);
}
