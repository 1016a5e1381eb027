/*
 * Opens the level menu over a chosen set of stored keys and checks the look and lock of each level
 * button, the paging between worlds, and where the buttons lead. MenuHost.Start takes the scene
 * and the keys, so the store is filled before the menu reads it. Page state lives in the Test key,
 * counted from 0, while the panels are counted from 1. AssertPage compares the three paging
 * buttons and the panels in one go, and Won makes the store entry for a won level.
 */
using System.Globalization;
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;
using Ringshot.Worlds;

namespace Ringshot.Tests.Menus;

public class LevelMenuTests
{
    private static readonly Rgba Amber = Rgba.FromBytes(255, 180, 0);

    /// <summary>
    /// Each row gives a name, the stored keys and the expected looks. A level opens when the one
    /// before it is won: with 1-4 and 6 won, level 5 is open, level 6 is locked although it is the
    /// latest (L), and level 7 is open and next, giving "uuuuuLn". Without a latest level the next
    /// mark falls on level 1, as in "nu". With all 78 won there is no level 79, and the mark is
    /// expected on level 1 again.
    /// </summary>
    public static TheoryData<string, (string, int)[], string> Stores => new()
    {
        { "fresh store", [], "n" },
        { "level 1 won, nothing ended", [(PrefKeys.Completed(1), 1)], "nu" },
        { "levels 1-3 won", [Won(1), Won(2), Won(3), (PrefKeys.LatestLevel, 3)], "uuln" },
        { "levels 1-3 won, level 4 lost", [Won(1), Won(2), Won(3), (PrefKeys.LatestLevel, 4)], "uuun" },
        { "levels 1-4 won, level 5 lost, level 6 won", [Won(1), Won(2), Won(3), Won(4), Won(6), (PrefKeys.LatestLevel, 6)], "uuuuuLn" },
        { "the key of level 5 alone", [Won(5)], "n----u" },
        { "every level won", [.. Enumerable.Range(1, 78).Select(Won), (PrefKeys.LatestLevel, 78)], "n" + new string('u', 76) + "l" },
    };

    /// <summary>
    /// One letter per level from level 1; levels past the string keep the scene's own locked look. u: unlocked look,
    /// l: latest-level look, n: next-level look, -: the scene's own look; a capital letter is a locked button,
    /// "-" is always locked, the others are open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void TheButtonsAreNumberedUnlockedAfterTheLevelBeforeAndMarkTheLatestLevelAndTheNextToPlay(string store, (string, int)[] keys, string looks)
    {
        var host = MenuHost.Start(GameScenes.LevelMenu, keys);
        // A second copy of the scene that is built but not started, so it still has the look it
        // was given before the menu code styles the buttons.
        var unstarted = LevelMenuSceneBuilder.Build(new SceneBuild());

        for (int level = 1; level <= WorldCatalogue.LastLevel; level++)
        {
            char look = level <= looks.Length ? looks[level - 1] : '-';
            string number = level.ToString(CultureInfo.InvariantCulture);
            var button = host.Get<Button>("btn_level_" + number);
            var label = host.Get<Text>("txt_level_" + number);
            string where = $"{store}: level {level}";

            Assert.True(number == label.Value, where);
            // Only lower-case letters count as open, so both a capital and "-" demand a button
            // that cannot be pressed.
            Assert.True((look is 'u' or 'l' or 'n') == button.Interactable, where + " interactable");
            var own = SceneLook(unstarted, number);
            // Case is dropped here because a locked latest level looks the same as an open one. An
            // unlocked level keeps the scene's own boldness, and only the latest and the next are
            // forced bold.
            var (color, bold, scale) = char.ToLowerInvariant(look) switch
            {
                'u' => (Amber, own.Bold, 0.5f),
                'l' => (Amber, true, 0.5f),
                'n' => (Rgba.Red, true, 0.6f),
                _ => own,
            };
            Assert.True(color == label.Color, $"{where} colour {label.Color}");
            Assert.True(bold == label.Bold, where + " bold");
            Assert.True(new Vector3(scale) == button.Owner.LocalScale, $"{where} scale {button.Owner.LocalScale}");
        }
    }

    [Theory]
    [InlineData(0, "BACK", false, "NEXT", true, "NEXT", false, 1, 0)]
    [InlineData(1, "BACK", true, "NEXT", false, "NEXT", true, 2, 1)]
    [InlineData(2, "BACK", false, "BACK", true, "NEXT", false, 3, 2)]
    public void TheStoredPageReopensWithItsPagingButtons(int test, string l27, bool s27, string l53, bool s53, string l77, bool s77, int panel, int stored)
    {
        var host = MenuHost.Start(GameScenes.LevelMenu, (PrefKeys.Test, test));

        AssertPage(host, (l27, s27), (l53, s53), (l77, s77), panel);
        // Opening the menu must not alter the stored page.
        Assert.Equal(stored, host.Engine.Prefs.Get(PrefKeys.Test));
    }

    [Fact]
    public void EachPageShowsItsWorldsLevelsUnderItsName()
    {
        var host = MenuHost.Start(GameScenes.LevelMenu);

        Assert.Equal("MEADOW: LEVELS 1-26", host.Get<Text>("world_name_1").Value);
        Assert.Equal("FOREST: LEVELS 27-52", host.Get<Text>("world_name_2").Value);
        Assert.Equal("SNOW: LEVELS 53-78", host.Get<Text>("world_name_3").Value);
        Assert.Equal(WorldCatalogue.Forest.LevelSelect.Top, host.Get<Image>("panel_2").Color);
        Assert.Equal(WorldCatalogue.Snow.LevelSelect.Top, host.Get<Image>("panel_3").Color);
        // The first and last level of the second and third worlds are checked, so a grid that
        // starts or ends one level off is caught.
        Assert.Same(host.Scene.Find("grid_2"), host.Scene.Find("btn_level_27")!.Parent);
        Assert.Same(host.Scene.Find("grid_2"), host.Scene.Find("btn_level_52")!.Parent);
        Assert.Same(host.Scene.Find("grid_3"), host.Scene.Find("btn_level_53")!.Parent);
        Assert.Same(host.Scene.Find("grid_3"), host.Scene.Find("btn_level_78")!.Parent);
    }

    [Fact]
    public void AStoredPageOutOfRangeLeavesTheScenesOwnFirstPage()
    {
        // Pages run from 0 to 2, so 7 matches none; the first panel stays up and the stored value
        // is left as it was.
        var host = MenuHost.Start(GameScenes.LevelMenu, (PrefKeys.Test, 7));

        Assert.True(host.Scene.Find("panel_1")!.ActiveSelf);
        Assert.False(host.Scene.Find("panel_2")!.ActiveSelf);
        Assert.True(host.Scene.Find("btn_lvl_53")!.ActiveSelf);
        Assert.Equal(7, host.Engine.Prefs.Get(PrefKeys.Test));
    }

    [Fact]
    public void ThePagingButtonsWalkTheWorldsAndTheSnowPageIsRememberedOnReentry()
    {
        var host = MenuHost.Start(GameScenes.LevelMenu);

        // The middle button always leads to the second page: it reads NEXT on page one and BACK on
        // page three. On page two it is hidden, and btn_lvl_27 and btn_lvl_77 lead to either side.
        Assert.True(host.ClickButton("btn_lvl_53"));
        AssertPage(host, ("BACK", true), ("NEXT", false), ("NEXT", true), 2);
        Assert.True(host.ClickButton("btn_lvl_77"));
        AssertPage(host, ("BACK", false), ("BACK", true), ("NEXT", false), 3);
        Assert.Equal(2, host.Engine.Prefs.Get(PrefKeys.Test));

        // Loads the level menu anew, so the third page can only come from the stored key.
        host.Loader().levels_replay_xx();
        host.Step();
        AssertPage(host, ("BACK", false), ("BACK", true), ("NEXT", false), 3);

        Assert.True(host.ClickButton("btn_lvl_53"));
        AssertPage(host, ("BACK", true), ("NEXT", false), ("NEXT", true), 2);
        Assert.True(host.ClickButton("btn_lvl_27"));
        AssertPage(host, ("BACK", false), ("NEXT", true), ("NEXT", false), 1);
        // Paging back is stored too, not only paging forward.
        Assert.Equal(0, host.Engine.Prefs.Get(PrefKeys.Test));
    }

    [Theory]
    [InlineData(0, 1, GameScenes.General)]
    [InlineData(1, 27, GameScenes.Forest)]
    [InlineData(1, 52, GameScenes.Forest)]
    [InlineData(2, 53, GameScenes.Snow)]
    [InlineData(2, 78, GameScenes.Snow)]
    public void AnOpenLevelButtonLoadsItsLevel(int page, int level, string scene)
    {
        // The stored page brings the level's panel up so that its button can be clicked, and the
        // win of the level before unlocks it. For level 1 that is a key for level 0, which it does
        // not need, since level 1 is open in a fresh store. The rows take levels at the edges of
        // the worlds, where a wrong scene would show first.
        var host = MenuHost.Start(GameScenes.LevelMenu, (PrefKeys.Test, page), Won(level - 1));

        Assert.True(host.ClickButton("btn_level_" + level.ToString(CultureInfo.InvariantCulture)));
        host.FinishLoad();

        Assert.Equal(level, host.Engine.Prefs.Get(PrefKeys.Level));
        Assert.Equal(scene, host.Scene.Name);
    }

    [Fact]
    public void ALockedLevelButtonIgnoresTheClick()
    {
        var host = MenuHost.Start(GameScenes.LevelMenu);

        // The click's own result is not checked; what counts is that no level was stored and no
        // load was begun.
        host.ClickButton("btn_level_2");
        host.Step();

        Assert.False(host.Engine.Prefs.HasKey(PrefKeys.Level));
        Assert.Null(host.Loader().async);
    }

    [Fact]
    public void TheMenuButtonAndEscGoBackToTheMainMenu()
    {
        var host = MenuHost.Start(GameScenes.LevelMenu);
        Assert.True(host.ClickButton("btn_back"));
        host.FinishLoad();
        Assert.Equal(GameScenes.MainMenu, host.Scene.Name);

        // The first host has left the menu by now, so Esc is tried on a new one. The key needs a
        // stepped frame to be read before the load can be finished.
        host = MenuHost.Start(GameScenes.LevelMenu);
        host.PressKey(Key.Escape);
        host.Step();
        host.FinishLoad();
        Assert.Equal(GameScenes.MainMenu, host.Scene.Name);
    }

    private static (string, int) Won(int level) => (PrefKeys.Completed(level), 1);

    /// <summary>
    /// Reads the look that a button has before the menu starts. X stands for the whole scale, and
    /// the caller compares it on all three axes.
    /// </summary>
    private static (Rgba Color, bool Bold, float Scale) SceneLook(Scene unstarted, string number)
    {
        var label = unstarted.Find("txt_level_" + number)!.GetComponent<Text>()!;
        return (label.Color, label.Bold, unstarted.Find("btn_level_" + number)!.LocalScale.X);
    }

    /// <summary>
    /// Text and colour are checked on hidden paging buttons as well, so the expected text has to be
    /// given even where Shown is false.
    /// </summary>
    private static void AssertPage(HeadlessHost host, (string Text, bool Shown) b27, (string Text, bool Shown) b53, (string Text, bool Shown) b77, int panel)
    {
        foreach (var (number, expected) in new[] { ("27", b27), ("53", b53), ("77", b77) })
        {
            var label = host.Get<Text>("txt_lvl_" + number);
            Assert.Equal(expected.Text, label.Value);
            // The colour follows the text: BACK is red and anything else is green.
            Assert.Equal(expected.Text == "BACK" ? Rgba.Red : Rgba.Green, label.Color);
            Assert.Equal(expected.Shown, host.Scene.Find("btn_lvl_" + number)!.ActiveSelf);
        }
        // Goes through all the panels, so a page left open behind the expected one fails too.
        for (int p = 1; p <= WorldCatalogue.All.Count; p++)
            Assert.Equal(p == panel, host.Scene.Find("panel_" + p.ToString(CultureInfo.InvariantCulture))!.ActiveSelf);
    }
}
