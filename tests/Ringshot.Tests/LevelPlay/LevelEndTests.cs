/*
 * Covers what a level end pays, stores and shows: gold, completion, the latest level, the last
 * level's message, the balance count-up and the interstitial. Stored keys are seeded before the
 * level loads, since the manager works from them. Tests reach the end by a real win, by an expired
 * countdown with the continue declined, or by calling game_end directly when only the bookkeeping
 * matters. Results are read both from the store and from the manager.
 */
using Ringshot.LevelPlay;
using Ringshot.Progress;

namespace Ringshot.Tests.LevelPlay;

public class LevelEndTests
{
    [Theory]
    [InlineData(3, false, 100)]
    [InlineData(2, false, 75)]
    [InlineData(1, false, 50)]
    [InlineData(0, false, 0)]
    [InlineData(3, true, 100)]
    public void AWinPaysGoldByTheHeartsLeftAlsoOnALevelWonBefore(int hearts, bool wonBefore, int bonus)
    {
        var play = PlayHarness.Load(1, keys =>
        {
            // Starting from 40 shows that the bonus is added to the balance: two hearts give 40 +
            // 75 = 115.
            keys.Set(PrefKeys.GoldPoint, 40);
            if (wonBefore) keys.Set(PrefKeys.Completed(1), 1);
        });
        play.Step();
        play.GM.heart_number = hearts;
        play.Fire();
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");

        Assert.Equal(40 + bonus, play.Prefs.Get(PrefKeys.GoldPoint));
        Assert.Equal(40 + bonus, play.GM.total_gold);
        Assert.Equal(1, play.Prefs.Get(PrefKeys.Completed(1)));
        Assert.Equal(1, play.Prefs.Get(PrefKeys.LatestLevel));
    }

    [Fact]
    public void TheClockRunningOutInTheSecondAfterTheLastRingLeavesTheWinAlone()
    {
        var play = PlayHarness.Load(1);
        play.RingOnTarget(0);
        play.Fire();
        play.AdvanceUntil(() => play.Ball.after_game_end, what: "the last ring passed");
        // The level end comes about a second after the last ring, so half a second runs out in
        // between. Without the win already standing, this would bring up the continue offer.
        play.GM.timer_float = 0.5f;
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");

        Assert.False(play.Shown("panel_reklam"));
        Assert.True(play.GM.LevelWon);
        // The time left is taken at the level end and not when the last ring is passed, so the win
        // records zero tenths.
        Assert.Equal(0, play.GM.Win?.TenthsLeft);
        Assert.Equal(100, play.GM.GoldPaid);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(true, 1)]
    [InlineData(true, -1)]
    [InlineData(false, 3)]
    public void ADeclinedLossPaysNothingAlsoOnALevelWonBefore(bool wonBefore, int hearts)
    {
        var play = PlayHarness.Load(5, keys =>
        {
            keys.Set(PrefKeys.LatestLevel, 4);
            if (wonBefore) keys.Set(PrefKeys.Completed(5), 1);
        });
        play.GM.heart_number = hearts;
        play.ExpireCountdown();
        play.Click("btn_no_rw");

        Assert.Equal(0, play.Prefs.Get(PrefKeys.GoldPoint));
        Assert.Equal(0, play.GM.GoldPaid);
        // A lost level still counts as reached: the stored 4 goes up to 5, while the completed key
        // keeps whatever it held.
        Assert.Equal(5, play.Prefs.Get(PrefKeys.LatestLevel));
        Assert.Equal(wonBefore ? 1 : 0, play.Prefs.Get(PrefKeys.Completed(5)));
        Assert.True(play.Shown("game_end_panel"));
        Assert.False(play.Shown("panel_reklam"));
    }

    /// <summary>
    /// In the row for level 77 the win completes every level, yet no message is due, because only a
    /// win on level 78 brings one.
    /// </summary>
    [Theory]
    [InlineData(78, true, LevelManager.EveryLevelWon)]
    [InlineData(78, false, LevelManager.LastLevelWon)]
    [InlineData(77, true, null)]
    public void WinningTheLastLevelSaysSoOnTheEndPanelAndNextOpensLevelSelect(int level, bool everyOtherWon, string? message)
    {
        var play = PlayHarness.Load(level, keys =>
        {
            // Without the other levels completed, winning the last one gives the lesser message.
            if (!everyOtherWon) return;
            for (int n = 1; n <= 78; n++)
                if (n != level) keys.Set(PrefKeys.Completed(n), 1);
        });

        play.WinByPassingEveryRing();

        Assert.Equal(message is not null, play.Shown("txt_all_levels_won"));
        if (message is null) return;
        Assert.Equal(message, play.TextOf("txt_all_levels_won"));
        play.Click("btn_next_level");
        play.Host.Engine.WaitForBuilds();
        play.AdvanceUntil(() => play.Host.Scene.Name == SceneNames.LevelMenu, what: "level select");
    }

    [Fact]
    public void ADeclinedLossOnTheLastLevelSaysNothingOfTheGamesEnd()
    {
        var play = PlayHarness.Load(78);
        play.ExpireCountdown();
        play.Click("btn_no_rw");

        Assert.True(play.Shown("game_end_panel"));
        Assert.False(play.Shown("txt_all_levels_won"));
    }

    /// <summary>
    /// The amount reported as paid is what was really added: 60 below the limit, a win worth 100
    /// pays 60, and at the limit it pays 0. A negative balance is kept as it is, so -30 plus 100
    /// gives 70.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 60, int.MaxValue)]
    [InlineData(-30, 70)]
    public void GoldStopsAtItsLimitInsteadOfWrapping(int gold, int expected)
    {
        var play = PlayHarness.Load(1, keys => keys.Set(PrefKeys.GoldPoint, gold));
        play.Step();
        play.Fire();
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");

        Assert.Equal(expected, play.Prefs.Get(PrefKeys.GoldPoint));
        Assert.Equal(expected, play.GM.total_gold);
        Assert.Equal(expected - gold, play.GM.GoldPaid);
    }

    /// <summary>
    /// Levels run from 1 to 78, so 79 is the first number too high. A stored value outside that
    /// range is replaced by the level played, even when it is the larger number.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(79)]
    [InlineData(-5)]
    public void AStoredLatestLevelThatIsNoLevelIsRaisedToTheLevelPlayed(int latest)
    {
        var play = PlayHarness.Load(2, keys => keys.Set(PrefKeys.LatestLevel, latest));
        play.GM.game_end();
        Assert.Equal(2, play.Prefs.Get(PrefKeys.LatestLevel));
    }

    [Fact]
    public void ALevelEndNeverLowersTheLatestLevel()
    {
        var play = PlayHarness.Load(2, keys => keys.Set(PrefKeys.LatestLevel, 9));
        play.GM.game_end();
        Assert.Equal(9, play.Prefs.Get(PrefKeys.LatestLevel));
    }

    /// <summary>
    /// 16777217 is the first whole number a float cannot hold, and int.MaxValue rounds up past the
    /// int range as a float. The count must still end on the exact balance for both.
    /// </summary>
    [Theory]
    [InlineData(275)]
    [InlineData(7)]
    [InlineData(16777217)]
    [InlineData(int.MaxValue)]
    public void TheBalanceCountsUpFromZeroToTheWholeBalanceInAboutOneAndAThirdSeconds(int balance)
    {
        var play = PlayHarness.Load(2, keys => keys.Set(PrefKeys.GoldPoint, balance));
        play.GM.game_end();
        Assert.True(play.Shown("txt_gold_point"));
        var shown = new List<int>();
        for (int frame = 0; frame < 90; frame++)
        {
            play.Step();
            shown.Add(int.Parse(play.TextOf("txt_gold_point")["GOLD : ".Length..]));
        }
        Assert.Equal(0, shown[0]);
        // Equal to its own sorted copy means the count never steps back.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(balance, shown[^1]);
        Assert.False(play.GM.gold_counter);
        int firstAtBalance = shown.IndexOf(balance);
        // At 60 frames a second, frame 80 is about 1.33 s; the 90 frames run leave room to see the
        // count stay at the balance.
        Assert.InRange(firstAtBalance, 70, 81);
    }

    [Fact]
    public void AnEmptyBalanceKeepsTheCountUpShowingZero()
    {
        var play = PlayHarness.Load(2);
        play.GM.game_end();
        play.StepSeconds(3);
        Assert.Equal("GOLD : 0", play.TextOf("txt_gold_point"));
        Assert.True(play.GM.gold_counter);
    }

    /// <summary>
    /// A stored counter outside 0 to 2 counts as 0, so int.MaxValue, -7 and 3 all restart the
    /// cycle. From 0, the calls count 1, 2, and the third shows the ad and resets to 0. The reset
    /// also happens when nothing is loaded, as the row that never fills shows. Six calls in a row
    /// show one ad only, though the counter comes round twice.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true, 0, 2)]
    [InlineData(0, 3, true, 1, 0)]
    [InlineData(2, 1, true, 1, 0)]
    [InlineData(0, 6, true, 1, 0)]
    [InlineData(0, 3, false, 0, 0)]
    [InlineData(int.MaxValue, 1, true, 0, 1)]
    [InlineData(int.MaxValue, 3, true, 1, 0)]
    [InlineData(-7, 2, true, 0, 2)]
    [InlineData(3, 1, true, 0, 1)]
    public void TheInterstitialShowsEveryThirdCallOnlyWhenLoaded(int counter, int calls, bool fills, int shown, int counterAfter)
    {
        var play = PlayHarness.Load(2, keys => keys.Set(PrefKeys.InterLoad, counter), new() { NeverFill = !fills });
        // Gives the interstitial time to load before the first call; the calls that follow run
        // with no frame between them.
        play.StepSeconds(1.2f);
        for (int i = 0; i < calls; i++) play.GM.InterstatialGoster();
        Assert.Equal(shown, play.Ads.InterstitialsShown);
        Assert.Equal(counterAfter, play.Prefs.Get(PrefKeys.InterLoad));
    }
}
