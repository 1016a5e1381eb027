using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
namespace Ringshot.Tests.Menus;

public class LevelMenuGuideTests
{
    private static readonly (string, int)[] ThreeWon = [Won(1), Won(2), Won(3), (PrefKeys.LatestLevel, 3)];

    [Fact]
    public void LockedLevelsCarryALockThatSaysWhichLevelToWinFirst()
    {
        var host = MenuHost.Start(SceneNames.LevelMenu, ThreeWon);
        host.Step();

        for (int level = 1; level <= 26; level++)
            Assert.True((level > 4) == LockOf(host, level).ActiveInHierarchy, $"level {level}");
        Assert.False(host.Scene.Find("lock_notice")!.ActiveInHierarchy);

        Tap(host, LockOf(host, 7));

        Assert.True(host.Scene.Find("lock_notice")!.ActiveInHierarchy);
        Assert.Equal("Win level 6 first", host.Get<Text>("lock_notice_text").Value);
        Assert.Equal(SceneNames.LevelMenu, host.Scene.Name);
        host.StepSeconds(Ringshot.Menus.LevelMenuGuide.NoticeSeconds + 0.1f);
        Assert.False(host.Scene.Find("lock_notice")!.ActiveInHierarchy);
    }

    [Fact]
    public void EachWorldsPageSaysHowManyOfItsLevelsAreWonAndItsStars()
    {
        var host = MenuHost.Start(SceneNames.LevelMenu, [.. ThreeWon, Won(30), Won(78), .. Best(2, 3), .. Best(3, 1), .. Best(78, 2)]);

        Assert.Equal("3 of 26 won, 4 of 78 stars", host.Get<Text>("world_won_1").Value);
        Assert.Equal("1 of 26 won, 0 of 78 stars", host.Get<Text>("world_won_2").Value);
        Assert.Equal("1 of 26 won, 2 of 78 stars", host.Get<Text>("world_won_3").Value);
    }

    [Fact]
    public void AWonLevelShowsItsStarsUnderItsNumberAndItsBestUnderTheFocus()
    {
        var host = MenuHost.Start(SceneNames.LevelMenu, [.. ThreeWon, .. Best(2, 2), (PrefKeys.BestShots(2), 4), (PrefKeys.BestTime(2), 413)]);

        Assert.Equal([true, true, false], StarsOf(host, 2));
        // Won before records were kept: its stars show, none lit.
        Assert.Equal([false, false, false], StarsOf(host, 1));
        Assert.Equal(3, host.Scene.Find("btn_level_1")!.Children.Count(c => c.Name == "level_star" && c.ActiveSelf));
        Assert.DoesNotContain(host.Scene.Find("btn_level_4")!.Children, c => c.Name == "level_star" && c.ActiveSelf);
        Assert.Equal("", host.Get<Text>("txt_level_best").Value);

        // The pointer rests on level 2 (held, not released: no click).
        host.TouchDown(host.CentreOf("btn_level_2")!.Value);
        host.Step();

        Assert.Equal("LEVEL 2 BEST: 2 STARS, 4 SHOTS, 41.3 S LEFT", host.Get<Text>("txt_level_best").Value);
        // A store kept in memory has no replays to watch.
        Assert.False(host.Scene.Find("btn_watch")!.ActiveInHierarchy);
    }

    private static (string, int)[] Best(int level, int stars) => [(PrefKeys.BestHearts(level), stars), (PrefKeys.BestShots(level), 1), (PrefKeys.BestTime(level), 500)];

    /// <summary>Whether each of the level's three stars is lit (gold rather than dim).</summary>
    private static bool[] StarsOf(HeadlessHost host, int level) =>
        [.. host.Scene.Find("btn_level_" + level)!.Children.Where(c => c.Name == "level_star").Select(c => c.GetComponent<Image>()!.Color.G > 0.6f)];

    [Theory]
    [InlineData(0, 26, 0, "panel_2")] // the meadow finished since the meadow page was chosen: the forest page
    [InlineData(0, 30, 30, "panel_1")] // nothing new since the meadow page was chosen: it stays
    [InlineData(0, 31, 30, "panel_2")] // a forest level won since: back to the forest
    [InlineData(1, 40, 30, "panel_2")] // a forest level won since the forest page was chosen: it stays on the forest
    [InlineData(2, 30, 30, "panel_3")] // nothing new since the snow page was chosen: it stays
    [InlineData(1, 52, 40, "panel_3")] // the forest finished since the forest page was chosen: the snow page
    public void LevelSelectOpensOnTheNextLevelsPageOnceThePlayerHasMovedOn(int page, int latest, int chosenWith, string shown)
    {
        var won = Enumerable.Range(1, latest).Select(Won);
        var host = MenuHost.Start(SceneNames.LevelMenu, [.. won, (PrefKeys.Test, page), (PrefKeys.LatestLevel, latest), (PrefKeys.LevelMenuNext, chosenWith)]);

        foreach (var panel in new[] { "panel_1", "panel_2", "panel_3" })
            Assert.True((panel == shown) == host.Scene.Find(panel)!.ActiveSelf, panel);
        Assert.Equal(shown[^1] - '1', host.Engine.Prefs.Get(PrefKeys.Test));
    }

    private static SceneObject LockOf(HeadlessHost host, int level) =>
        host.Scene.Find("btn_level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture))!.Children.First(c => c.Name == "lock");

    private static void Tap(HeadlessHost host, SceneObject widget)
    {
        host.TouchDown(host.Engine.Ui.RectOf(widget).Center * host.Engine.Ui.Scale);
        host.Step();
        host.TouchRelease();
        host.Step();
    }

    private static (string, int) Won(int level) => (PrefKeys.Completed(level), 1);
}
