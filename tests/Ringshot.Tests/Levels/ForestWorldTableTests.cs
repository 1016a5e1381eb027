using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Levels;
using Ringshot.Progress;
using Ringshot.Projectiles;
using Ringshot.Tests.LevelPlay;
using Ringshot.Tools;

namespace Ringshot.Tests.Levels;

/// <summary>The forest's level_systems in the real forest scene: the table, its wind and its exceptions.</summary>
public class ForestWorldTableTests
{
    [Fact]
    public void EveryForestLevelHasWindAQuarterStrongerThanTheLevelBefore()
    {
        Assert.Equal(Enumerable.Range(27, 26), ForestWorldTable.Table.Rows.Select(r => r.Level));
        foreach (var row in ForestWorldTable.Table.Rows)
        {
            Assert.Equal(1f + 0.25f * (row.Level - 27), row.WindEffectX);
            Assert.True(row.WindActive);
        }
    }

    [Fact]
    public void LevelTwentySevenStandsItsOnlyRingStillOnTheTargetAndFliesTheWindShot()
    {
        var play = PlayHarness.Load(27);
        var gm = Assert.IsType<f_GameManager>(play.GM);

        Assert.Equal(new Vector3(-400.08f, 4.08f, -315.2f), new Vector3(gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz));
        Assert.Equal((0f, -410.08f, -390.08f), (gm.k_mag_speed, gm.k_ring_range_x_l, gm.k_ring_range_x_f));
        Assert.Equal((true, 1f), (gm.wind_active, gm.wind_effect_x));
        Assert.Equal((1, 0, 1), (play.Prefs.Get(PrefKeys.CircleNumber), play.Prefs.Get(PrefKeys.BallActive), play.Prefs.Get(PrefKeys.WindActive)));
        Assert.False(play.Ball.Enabled);
        Assert.IsType<f_Ball>(play.Ball);
        Assert.True(Assert.IsType<f_Wind>(play.Wind).Enabled);
        Assert.False(play.Shown("s_magic_ring") || play.Shown("y_magic_ring"));
        Assert.Equal("Level : 27", play.TextOf("txt_level_number"));
    }

    [Theory]
    [InlineData(33, 3, 0)]
    [InlineData(36, 1, 1)]
    [InlineData(41, 3, 0)]
    [InlineData(52, 3, 1)]
    public void TheLevelPublishesItsRingsAndDrift(int level, int circles, int ballActive)
    {
        var play = PlayHarness.Load(level);

        Assert.Equal((circles, ballActive, 1), (play.Prefs.Get(PrefKeys.CircleNumber), play.Prefs.Get(PrefKeys.BallActive), play.Prefs.Get(PrefKeys.WindActive)));
        Assert.Equal(1f + 0.25f * (level - 27), play.GM.wind_effect_x);
    }

    [Fact]
    public void LevelFortyOneDriftsAllThreeRingsAlongBothAxes()
    {
        var gm = PlayHarness.Load(41).GM;
        Assert.True(gm is { k_mag_y_active: true, s_mag_y_active: true, y_mag_y_active: true, s_mag_active: true, y_mag_active: true });
    }

    [Fact]
    public void LevelFiftyTwoAimsAtItsTargetWithTheStrongestWind()
    {
        var gm = PlayHarness.Load(52).GM;
        Assert.Equal(new Vector3(790.02f, 4.08f, -313.78f), new Vector3(gm.purpose_x, gm.purpose_y, gm.purpose_z));
        Assert.Equal((7.25f, 5.25f, true), (gm.wind_effect_x, gm.ball_speed, gm.ball_moves_active));
    }

    [Fact]
    public void LevelThirtyKeepsTheSceneLaunchSettingsAndASecondRunLeavesThemAsTheFirstFoundThem()
    {
        var play = PlayHarness.Load(30);
        var gm = play.GM;
        Assert.Equal((0.5f, true, false, 5.25f), (gm.purpose_duration, gm.ball_x_active, gm.ball_moves_active, gm.ball_speed));
        Assert.Equal((1.75f, 3f), (gm.wind_effect_x, gm.k_mag_speed));

        (gm.purpose_duration, gm.ball_x_active, gm.ball_moves_active, gm.ball_speed) = (0.8f, false, true, 3f);
        gm.k_mag_speed = 0f;
        gm.level_systems();

        Assert.Equal((0.8f, false, true, 3f), (gm.purpose_duration, gm.ball_x_active, gm.ball_moves_active, gm.ball_speed));
        Assert.Equal(3f, gm.k_mag_speed);
        Assert.Equal(1, play.Prefs.Get(PrefKeys.BallActive));
    }

    [Theory]
    [InlineData(26)]
    [InlineData(53)]
    public void ALevelOutsideTheForestAssignsNothingInTheForestScene(int level)
    {
        var play = PlayHarness.Load(level, keys => keys.Set(PrefKeys.CircleNumber, 2), scene: SceneNames.Forest);
        var gm = play.GM;

        Assert.Equal((false, 0f, 0f, 0f), (gm.timer_active, gm.purpose_z, gm.wind_effect_x, gm.k_mag_posx));
        Assert.False(gm.wind_active);
        Assert.Equal(2, play.Prefs.Get(PrefKeys.CircleNumber));
        Assert.Equal("Level : " + level, play.TextOf("txt_level_number"));
    }

    [Fact]
    public void TheLevelReportListsTheForestFromItsOwnScene()
    {
        var entries = LevelReport.Collect();
        Assert.Equal(Enumerable.Range(1, 78), entries.Select(e => e.Level));

        var entry = Assert.Single(LevelReport.Collect(30));
        Assert.Equal(("forest", SceneNames.Forest, "Level : 30"), (entry.World, entry.Scene, entry.Label));
        Assert.Equal([(PrefKeys.CircleNumber, 1), (PrefKeys.BallActive, 0), (PrefKeys.WindActive, 1)], entry.Keys);
        Assert.Contains(entry.Fields, f => f is { Name: "wind_effect_x", Value: 1.75f });
        Assert.Contains(entry.Fields, f => f is { Name: "purpose_duration", Value: 0.5f });
        Assert.Contains("\"ball_posy\": 1.5799999,", LevelReport.ToJson(LevelReport.Collect(27)));
    }
}
