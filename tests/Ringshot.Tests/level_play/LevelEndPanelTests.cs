/*
 * Plays a level to its end through PlayHarness, once by winning and once by letting the countdown
 * run out, and reads the panel that follows. The texts are compared with the constants of
 * LevelEndPanel, and the buttons are judged by whether they are shown. The lost case goes on to
 * press the forward button and follows it into the scene it loads.
 */
using Ringshot.LevelPlay;
using Ringshot.Progress;

namespace Ringshot.Tests.LevelPlay;

public class LevelEndPanelTests
{
    [Theory]
    [InlineData(3, "+100")]
    [InlineData(2, "+75")]
    [InlineData(0, "+0")]
    public void AWonLevelSaysSoWithWhatItPaidAndLeadsOnToTheNextLevel(int hearts, string paid)
    {
        var play = PlayHarness.Load(1);
        play.Step();
        // Hearts are set before the shot because the payment follows them: 3 pay 100, 2 pay 75 and
        // 0 pay nothing.
        play.GM.heart_number = hearts;
        play.Fire();
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");

        Assert.Equal((LevelEndPanel.Won, paid, LevelEndPanel.Next), (play.TextOf("txt_level_result"), play.TextOf("txt_level_paid"), play.TextOf("btn_next_level_label")));
        Assert.True(play.Shown("btn_replay"));
        Assert.False(play.Shown("btn_send_ball") || play.Shown("btn_go_back"));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(2, true)]
    [InlineData(27, true)]
    [InlineData(60, true)]
    public void ALostLevelSaysSoPaysNothingAndItsForwardButtonIsARetryThatReplaysTheLevel(int level, bool wonBefore)
    {
        var play = PlayHarness.Load(level, keys =>
        {
            // The level before counts as won in each case; the level's own key is added only for
            // wonBefore, so those rows show that an earlier win does not soften a loss.
            keys.Set(PrefKeys.Completed(level - 1), 1);
            if (wonBefore) keys.Set(PrefKeys.Completed(level), 1);
        });
        play.ExpireCountdown();
        play.Click("btn_no_rw");

        Assert.Equal((LevelEndPanel.Lost, LevelEndPanel.Retry), (play.TextOf("txt_level_result"), play.TextOf("btn_next_level_label")));
        Assert.False(play.Shown("txt_level_paid"));
        Assert.False(play.Shown("btn_replay"));
        Assert.False(play.Shown("btn_send_ball") || play.Shown("btn_go_back"));

        // Kept so that the wait below can tell a new scene object from this one with its panel
        // merely hidden.
        var lost = play.Host.Scene;
        play.Click("btn_next_level");
        play.Host.Engine.WaitForBuilds();
        play.AdvanceUntil(() => play.Host.Scene != lost && !play.Shown("game_end_panel"), what: "a fresh scene");
        // The fresh scene shows the level it plays.
        Assert.EndsWith(" " + level.ToString(System.Globalization.CultureInfo.InvariantCulture), " " + play.GM.txt_level_number?.Value);
        // A retry must leave the stored level where it was.
        Assert.Equal(level, play.Prefs.Get(PrefKeys.Level));
    }
}
