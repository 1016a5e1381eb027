/*
 * Checks the first-run fire card and the miss feedback through PlayHarness, which loads a real
 * level with chosen stored keys and settings. Each test steps frames and reads what is shown and
 * written. The card depends on the level number and a stored key, so a second load with that key
 * set stands for a later visit.
 */
using Ringshot.LevelPlay;
using Ringshot.Engine.Input;
using Ringshot.Engine.Settings;
using Ringshot.Progress;

namespace Ringshot.Tests.LevelPlay;

public class FirstRunTests
{
    [Fact]
    public void The_first_time_level_1_opens_a_card_says_how_to_fire_and_goes_with_the_first_shot_for_good()
    {
        var play = PlayHarness.Load(1);
        play.Step();
        Assert.True(play.Shown("fire_hint"));
        Assert.Equal("Click FIRE or press A when the ring lines up", play.TextOf("txt_fire_hint"));
        // Sixty more frames without a shot show that the card waits for the shot and does not time
        // out.
        play.Step(60);
        Assert.True(play.Shown("fire_hint"));

        play.Fire();
        play.Step();
        Assert.False(play.Shown("fire_hint"));
        Assert.Equal(1, play.Prefs.Get(PrefKeys.FireHintSeen));

        // The key is seeded before the level loads, because the new harness does not share the
        // first one's store.
        var again = PlayHarness.Load(1, keys => keys.Set(PrefKeys.FireHintSeen, 1));
        again.Step();
        Assert.False(again.Shown("fire_hint"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(27)]
    public void No_other_level_shows_the_card(int level)
    {
        var play = PlayHarness.Load(level);
        play.Step();
        Assert.False(play.Shown("fire_hint"));
    }

    [Fact]
    public void The_card_names_the_players_own_fire_key()
    {
        var play = PlayHarness.Load(1, settings: new PlayerSettings { FireKey = Key.K });
        play.Step();
        Assert.Equal("Click FIRE or press K when the ring lines up", play.TextOf("txt_fire_hint"));

        // Chosen again on the pause menu's settings while the card shows.
        play.Host.Engine.Settings.FireKey = Key.B;
        // The label is read after one more frame, so the running level has to pick up the changed
        // key without a reload.
        play.Step();
        Assert.Equal("Click FIRE or press B when the ring lines up", play.TextOf("txt_fire_hint"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Fewer_flashes_leaves_out_the_flash_and_the_shake_of_a_miss(bool reduce, bool flashes)
    {
        var play = PlayHarness.Load(1, settings: new PlayerSettings { ReduceFlashes = reduce });
        var feedback = play.Host.Get<ShotFeedback>("hud");
        // With the ring out of the way the shot must miss, and only a miss sets off the feedback
        // measured below.
        play.RingAway(0);
        play.Fire();
        play.AdvanceUntil(() => play.GM.Misses == 1, what: "the miss");
        play.Step();
        Assert.Equal(flashes, feedback.FlashLeft > 0f);
        Assert.Equal(flashes, feedback.ShakeLeft > 0f);
        Assert.Equal(flashes, play.Shown("hud_flash"));
    }
}
