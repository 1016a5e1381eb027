/*
 * Checks that the play button and level select agree on the level that comes next. Both theories
 * read the same table of stores, so each row tests the two sides against one expected level. The
 * first plays from the main menu and reads the stored level and the opened scene; the second
 * starts level select and inspects the label of every level.
 */
using System.Globalization;
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Tests.Menus;

/// <summary>The level the game leads the player to: the one the play button opens is the one level select marks next.</summary>
public class NextLevelTests
{
    /// <summary>
    /// Levels count from 1, so 0 is free to mean that no next level exists.
    /// </summary>
    private const int None = 0;

    /// <summary>
    /// The level after the latest counts as open when the latest is won: with 6 won and 5 lost, the
    /// answer is 7. If the latest is not won, the lowest unwon level is taken, so a latest of 30
    /// with only level 1 won gives 2. After 78 nothing follows, which leads back to an unwon 50. A
    /// latest value that is no level gives 1, even with levels 1 to 3 won.
    /// </summary>
    public static TheoryData<string, (string, int)[], int> Stores => new()
    {
        { "fresh store", [], 1 },
        { "levels 1-12 won", [.. WonUpTo(12), (PrefKeys.LatestLevel, 12)], 13 },
        { "levels 1-3 won, level 4 lost", [.. WonUpTo(3), (PrefKeys.LatestLevel, 4)], 4 },
        { "levels 1-4 won, level 5 lost", [.. WonUpTo(4), (PrefKeys.LatestLevel, 5)], 5 },
        { "levels 1-4 won, level 5 lost, level 6 won", [.. WonUpTo(4), Won(6), (PrefKeys.LatestLevel, 6)], 7 },
        { "level 5 lost after level 8 was won", [.. WonUpTo(4), Won(6), Won(7), Won(8), (PrefKeys.LatestLevel, 8)], 9 },
        { "the meadow won", [.. WonUpTo(26), (PrefKeys.LatestLevel, 26)], 27 },
        { "the forest won", [.. WonUpTo(52), (PrefKeys.LatestLevel, 52)], 53 },
        { "level 1 won, level 30 played on its own", [Won(1), (PrefKeys.LatestLevel, 30)], 2 },
        { "nothing won, level 30 played on its own", [(PrefKeys.LatestLevel, 30)], 1 },
        { "a latest level that is no level", [.. WonUpTo(3), (PrefKeys.LatestLevel, int.MaxValue)], 1 },
        { "every level won but 50", [.. WonUpTo(78).Where(key => key.Item1 != PrefKeys.Completed(50)), (PrefKeys.LatestLevel, 78)], 50 },
        { "every level won", [.. WonUpTo(78), (PrefKeys.LatestLevel, 78)], None },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void PlayOpensTheNextLevelAfterTheLatestWhenItIsOpenAndElseTheLowestNotWon(string store, (string, int)[] keys, int expected)
    {
        var host = MenuHost.Start(GameScenes.MainMenu, keys);

        host.Loader().play();
        host.FinishLoad();

        if (expected == None)
        {
            // With nothing left to play, the play button ends in level select.
            Assert.True(GameScenes.LevelMenu == host.Scene.Name, store);
            return;
        }
        Assert.True(expected == host.Engine.Prefs.Get(PrefKeys.Level), $"{store}: level {host.Engine.Prefs.Get(PrefKeys.Level)}");
        Assert.True(WorldCatalogue.OfLevel(expected)!.SceneName == host.Scene.Name, store);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void LevelSelectMarksAsNextTheOpenLevelThatPlayOpens(string store, (string, int)[] keys, int expected)
    {
        var host = MenuHost.Start(GameScenes.LevelMenu, keys);

        // Once every level is won there is no next level and the mark stays on level 1.
        int marked = expected == None ? 1 : expected;
        for (int level = 1; level <= WorldCatalogue.LastLevel; level++)
        {
            string number = level.ToString(CultureInfo.InvariantCulture);
            var label = host.Get<Text>("txt_level_" + number);
            // The mark is the red label and the 0.6 button scale together; either one alone does
            // not count.
            bool next = label.Color == Rgba.Red && host.Get<Button>("btn_level_" + number).Owner.LocalScale == new Vector3(0.6f);
            // Fails both when the expected level lacks the mark and when another level carries it.
            Assert.True((level == marked) == next, $"{store}: level {level} marked next: {next}");
        }
        // The marked level must also be open to a click, even when the mark has stayed on level 1.
        Assert.True(host.Get<Button>("btn_level_" + marked.ToString(CultureInfo.InvariantCulture)).Interactable, store);
    }

    private static (string, int) Won(int level) => (PrefKeys.Completed(level), 1);

    /// <summary>
    /// WonUpTo(3) yields the completed keys of levels 1, 2 and 3.
    /// </summary>
    private static IEnumerable<(string, int)> WonUpTo(int last) => Enumerable.Range(1, last).Select(Won);
}
