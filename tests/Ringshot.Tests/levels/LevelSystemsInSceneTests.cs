/*
 * Loads levels into the general scene and checks what level_systems does beyond filling fields: it
 * publishes preferences, shows or hides the rings, writes the level label and places the ball and
 * rings. PlayHarness.Load makes the first call, and one test makes a second call during play. The
 * last test reads levels through LevelReport and checks the text of its JSON.
 */
using System.Numerics;
using Ringshot.Levels;
using Ringshot.Progress;
using Ringshot.Tests.LevelPlay;
using Ringshot.Tools;

namespace Ringshot.Tests.Levels;

public class LevelSystemsInSceneTests
{
    [Theory]
    [InlineData(1, 1, 0, false, false)]
    [InlineData(5, 2, 0, true, false)]
    [InlineData(7, 3, 0, true, true)]
    [InlineData(9, 1, 1, false, false)]
    public void TheLevelPublishesItsRingCountAndDriftAndShowsOnlyItsRings(int level, int circles, int ballActive, bool ringS, bool ringY)
    {
        var play = PlayHarness.Load(level);

        Assert.Equal(circles, play.Prefs.Get(PrefKeys.CircleNumber));
        Assert.Equal(ballActive, play.Prefs.Get(PrefKeys.BallActive));
        Assert.Equal(0, play.Prefs.Get(PrefKeys.WindActive));
        Assert.Equal(ringS, play.GM.s_magic_ring!.ActiveSelf);
        Assert.Equal(ringS, play.GM.s_magic_ring_out!.ActiveSelf);
        Assert.Equal(ringY, play.GM.y_magic_ring!.ActiveSelf);
        Assert.True(play.GM.cannon_ball!.Enabled);
        Assert.False(play.GM.wind!.Enabled);
        Assert.Equal("Level : " + level, play.GM.txt_level_number!.Value);
        // The ball object must stand where the manager's launch fields say, so the fields and the
        // scene cannot drift apart.
        Assert.Equal(new Vector3(play.GM.ball_posx, play.GM.ball_posy, play.GM.ball_posz), play.BallObject.Position);
    }

    [Theory]
    [InlineData(27)]
    [InlineData(0)]
    public void ALevelOfAnotherWorldAssignsNothingButStillLabelsAndPublishes(int level)
    {
        // Neither 27 nor 0 has a row in this world's table, so the fields stay at their defaults.
        // The stored 3 differs from any count the call could be taken to write here.
        var play = PlayHarness.Load(level, keys => keys.Set(PrefKeys.CircleNumber, 3));

        Assert.Equal(0f, play.GM.purpose_z);
        Assert.False(play.GM.timer_active);
        Assert.Equal("Level : " + level, play.GM.txt_level_number!.Value);
        // A fresh manager has no ring in play, so the stored ring count of the level before stays.
        Assert.Equal(3, play.Prefs.Get(PrefKeys.CircleNumber));
        // Unlike the ring count, the drift preference is written even without a row, from a
        // ball_moves_active that is still false.
        Assert.Equal(0, play.Prefs.Get(PrefKeys.BallActive));
    }

    [Fact]
    public void ASecondCallDuringPlayPutsADriftedRingBackAndRefillsTheCountdown()
    {
        var play = PlayHarness.Load(2);
        float startX = play.GM.k_mag_posx;
        // After 1.5 seconds a countdown from 60 stands near 58.5, which is under the 59 tested
        // below, and ring K has left its start.
        play.StepSeconds(1.5f);
        Assert.NotEqual(startX, play.GM.k_mag_posx);
        Assert.True(play.GM.timer_float < 59f);

        play.GM.level_systems();

        Assert.Equal(startX, play.GM.k_mag_posx);
        // The field and the ring object are checked separately, as the second call has to reset
        // both.
        Assert.Equal(new Vector3(startX, play.GM.k_mag_posy, play.GM.k_mag_posz), play.GM.k_magic_ring!.Position);
        Assert.Equal(60f, play.GM.timer_float);
    }

    [Fact]
    public void TheReportReadsEachLevelFromItsOwnScene()
    {
        var entry = Assert.Single(LevelReport.Collect(26));
        Assert.Equal(("first", "GeneralScene", "Level : 26"), (entry.World, entry.Scene, entry.Label));
        Assert.Equal([(PrefKeys.CircleNumber, 3), (PrefKeys.BallActive, 1), (PrefKeys.WindActive, 0)], entry.Keys);
        // The names are compared as a sequence, so the order of the report's fields matters too.
        Assert.Equal(LevelRecordFields.Names, entry.Fields.Select(f => f.Name));
        Assert.Contains(entry.Fields, f => f is { Name: "purpose_y", Value: 6.86f });
        Assert.Contains("\"purpose_y\": 6.86,", LevelReport.ToJson([entry]));
        Assert.Contains("\"ball_posy\": 4.36,", LevelReport.ToJson([entry]));
        Assert.Contains("\"k_mag_posy\": 6.86,", LevelReport.ToJson([entry]));
        // Values are written as the single-precision numbers they are: level 3 shows its rounding
        // as 5.2400002, while level 26 gives a plain 4.36.
        Assert.Contains("\"ball_posy\": 5.2400002,", LevelReport.ToJson(LevelReport.Collect(3)));
    }
}
