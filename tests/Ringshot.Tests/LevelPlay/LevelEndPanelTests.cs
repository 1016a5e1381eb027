/*
 * Checks the wording and buttons of the level end panel after a win and after a declined loss. A
 * win is reached by firing and waiting for the panel, a loss by running the countdown out and
 * declining the continue.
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
        // Hearts are set directly, so the payment can be tested without playing the misses.
        play.GM.heart_number = hearts;
        play.Fire();
        play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");

        Assert.Equal((LevelEndPanel.Won, paid, LevelEndPanel.Next), (play.TextOf("txt_level_result"), play.TextOf("txt_level_paid"), play.TextOf("btn_next_level_label")));
        Assert.True(play.Shown("btn_replay"));
        Assert.False(play.Shown("btn_send_ball") || play.Shown("btn_go_back"));
    }

    [Fact]
    public void ALostLevelSaysSoAndItsForwardButtonIsARetryThatReplaysTheLevel()
    {
        var play = PlayHarness.Load(4, keys => keys.Set(PrefKeys.Completed(3), 1));
        play.ExpireCountdown();
        play.Click("btn_no_rw");

        Assert.Equal((LevelEndPanel.Lost, "+0", LevelEndPanel.Retry), (play.TextOf("txt_level_result"), play.TextOf("txt_level_paid"), play.TextOf("btn_next_level_label")));
        // The forward button already replays a lost level, so no separate replay button is shown.
        Assert.False(play.Shown("btn_replay"));
        Assert.False(play.Shown("btn_send_ball") || play.Shown("btn_go_back"));

        play.Click("btn_next_level");
        play.Host.Engine.WaitForBuilds();
        // The old scene's label also reads level 4, so the panel must be gone as well before the
        // reload counts as done.
        play.AdvanceUntil(() => play.GM.txt_level_number?.Value == "Level : 4" && !play.Shown("game_end_panel"), what: "level 4 again");
        Assert.Equal(4, play.Prefs.Get(PrefKeys.Level));
    }
}
