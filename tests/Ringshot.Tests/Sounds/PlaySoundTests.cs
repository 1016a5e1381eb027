/*
 * Plays levels without a window through PlayHarness and checks what the audio recorder holds
 * afterwards. A test loads a level with the sound preference already written, drives it by shots,
 * clicks or steps, then reads play.Audio: Played lists the effects in starting order, Volumes
 * gives an effect's volume by name, and Loop with LoopVolume describes the ambience bed. The wind
 * test calls AmbientBed directly with chosen times, and the last test uses the same harness to
 * check the fire key.
 */
using Ringshot.Engine.Input;
using Ringshot.Engine.Settings;
using Ringshot.Progress;
using Ringshot.Scenery;
using Ringshot.Sounds;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Sounds;

/// <summary>The sounds of play as a level is won and lost, in each world, and that they obey the sound switch and the volume.</summary>
public class PlaySoundTests
{
    /// <summary>
    /// The switch is stored as an integer, 1 for on and 0 for off, and is written through the
    /// preference callback. Null settings are handed on to the harness as they are.
    /// </summary>
    private static PlayHarness Load(int level, bool soundOn = true, PlayerSettings? settings = null) =>
        PlayHarness.Load(level, prefs => prefs.Set(PrefKeys.Sound, soundOn ? 1 : 0), settings: settings);

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void A_won_level_sounds_the_boom_the_chime_the_fanfare_and_the_coins(int level)
    {
        var play = Load(level);
        play.WinByPassingEveryRing();
        // The coins sound while the gold counts, so the list is read only once gold_counter has
        // dropped; reading earlier would find too few.
        play.AdvanceUntil(() => !play.GM.gold_counter, what: "the gold counted up");
        var played = play.Audio.Played;
        // Only the boom has a fixed place. The others are looked up by name, so their order may
        // change without failing the test.
        Assert.Equal("boom", played[0]);
        Assert.Contains("success", played);
        Assert.Contains("won", played);
        Assert.DoesNotContain("lost", played);
        // 100 gold for three hearts, a coin for every ten counted.
        Assert.InRange(played.Count(p => p == "coin"), 9, 10);
    }

    [Theory]
    [InlineData(1_000)]
    [InlineData(50_000)]
    public void A_large_balance_counts_up_with_a_dozen_coins_at_most(int gold)
    {
        // The harness is called directly here because Load writes the sound preference alone, and
        // this test must also seed the balance.
        var play = PlayHarness.Load(20, prefs =>
        {
            prefs.Set(PrefKeys.Sound, 1);
            prefs.Set(PrefKeys.GoldPoint, gold);
        });
        play.WinByPassingEveryRing();
        play.AdvanceUntil(() => !play.GM.gold_counter, what: "the gold counted up");
        // A coin for every ten would make 100 coins out of 1,000 gold, so the step between coins
        // has to grow with the balance for both rows to stay within 10 to 12.
        Assert.InRange(play.Audio.Played.Count(p => p == "coin"), 10, 12);
    }

    [Fact]
    public void A_miss_whooshes_and_costs_a_heart_with_its_own_sound()
    {
        var play = Load(1);
        play.MissOnce();
        // The whole list is compared, so an extra sound or a changed order fails too.
        Assert.Equal(["boom", "miss", "heart_lost"], play.Audio.Played);
    }

    [Fact]
    public void A_strike_knocks_and_costs_a_heart()
    {
        var play = Load(1);
        play.StrikeOnce();
        // The names are sorted first, which leaves open whether the knock or the lost heart sounds
        // first while still refusing a fourth sound.
        Assert.Equal(["boom", "heart_lost", "knock"], play.Audio.Played.Order());
    }

    [Fact]
    public void A_wind_shot_booms_and_misses_like_a_cannon_ball()
    {
        var play = Load(30);
        play.RingAway(0);
        play.Fire();
        play.AdvanceUntil(() => play.GM.Misses == 1, what: "the miss");
        Assert.Equal(["boom", "miss", "heart_lost"], play.Audio.Played);
    }

    [Fact]
    public void The_countdown_ticks_once_a_second_over_its_last_ten_seconds_then_the_offer_and_the_lost_level_sound()
    {
        var play = Load(1);
        // A level lasts about a minute, so 70 seconds leaves room for the countdown to run out.
        play.AdvanceUntil(() => play.Shown("panel_reklam"), maxSeconds: 70f, what: "the offer");
        Assert.Equal(10, play.Audio.Played.Count(p => p == "tick"));
        // The offer must be the last sound, which also shows that no tick follows it.
        Assert.Equal("offer", play.Audio.Played[^1]);
        play.Click("btn_no_rw");
        play.Step(2);
        // Everything before the offer is dropped, so an earlier sound cannot satisfy the two
        // checks below.
        var afterOffer = play.Audio.Played.SkipWhile(p => p != "offer").ToList();
        Assert.Contains("click", afterOffer);
        Assert.Contains("lost", afterOffer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void With_the_sound_off_nothing_sounds_at_all(int level)
    {
        var play = Load(level, soundOn: false);
        play.Step(5);
        play.MissOnce();
        // Together with the miss above, this takes the silent level through the shot, the lost
        // heart, the last ten seconds and the offer.
        play.ExpireCountdown();
        play.Step(2);
        Assert.Empty(play.Audio.Played);
        // The bed is held apart from the effects, so an empty Played says nothing about it.
        Assert.Null(play.Audio.Loop);
    }

    [Theory]
    [InlineData(1, AmbienceRecipes.Meadow)]
    [InlineData(27, AmbienceRecipes.Forest)]
    [InlineData(78, AmbienceRecipes.Snow)]
    public void Each_world_lays_its_own_bed_under_its_levels(int level, string bed)
    {
        var play = Load(level);
        play.Step(2);
        Assert.Equal(bed, play.Audio.Loop?.Name);
        // The lower bound shows the bed can be heard at all; the upper one holds it to the default
        // ambience volume.
        Assert.InRange(play.Audio.LoopVolume, 0.01f, PlayerSettings.DefaultAmbienceVolume);
    }

    [Fact]
    public void The_bed_stops_when_the_sound_is_switched_off_in_play()
    {
        var play = Load(1);
        play.Step(2);
        // The bed is already running when the preference changes, and one step must be enough for
        // play to notice.
        play.Prefs.Set(PrefKeys.Sound, 0);
        play.Step();
        Assert.Null(play.Audio.Loop);
    }

    [Fact]
    public void The_effects_volume_scales_every_effect_and_the_ambience_volume_the_bed()
    {
        var settings = new PlayerSettings { EffectsVolume = 0.5f, AmbienceVolume = 0.25f };
        var play = Load(1, settings: settings);
        play.Fire();
        // The last argument is the number of decimals compared, which absorbs float rounding.
        Assert.Equal(0.5f, play.Audio.Volumes["boom"], 3);
        Assert.Equal(0.25f, play.Audio.LoopVolume, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(-7.25f)]
    public void The_forest_wind_grows_with_the_levels_wind_and_gusts(float wind)
    {
        // The 200 samples lie 0.1 seconds apart and cover 0 to 19.9 seconds.
        var calm = Enumerable.Range(0, 200).Select(t => AmbientBed.WindLoudness(0f, t * 0.1f)).ToArray();
        var windy = Enumerable.Range(0, 200).Select(t => AmbientBed.WindLoudness(wind, t * 0.1f)).ToArray();
        Assert.All(calm, v => Assert.Equal(calm[0], v));
        Assert.True(windy.Min() > calm[0]);
        // The required swing grows with the strength of the wind, whatever its direction: 0.12 for
        // a wind of 4, about 0.22 for -7.25.
        Assert.True(windy.Max() - windy.Min() > 0.03f * MathF.Abs(wind), "the gusts come and go");
        // Both sides are taken at time 0, so only the strength differs between them.
        Assert.True(AmbientBed.WindLoudness(wind * 0.5f, 0f) < AmbientBed.WindLoudness(wind, 0f));
    }

    [Fact]
    public void The_chosen_fire_key_fires_and_A_no_longer_does()
    {
        var play = Load(1, settings: new PlayerSettings { FireKey = Key.F });
        play.Fire();
        // send_active stays true until a shot leaves, so the usual fire press has done nothing
        // here.
        Assert.True(play.Ball.send_active);
        play.Host.PressKey(Key.F);
        play.Step();
        Assert.False(play.Ball.send_active);
    }
}
