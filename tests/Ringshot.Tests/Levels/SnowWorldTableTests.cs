using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Levels;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Physics;
using Ringshot.Progress;
using Ringshot.Projectiles;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Levels;

/// <summary>The snow's level_systems in the real snow scene: the table, its exceptions, the bare label and the smoke.</summary>
public class SnowWorldTableTests
{
    [Fact]
    public void EverySnowLevelPlaysAsTheMeadowLevelOfItsTurnWithoutWind()
    {
        Assert.Equal(Enumerable.Range(53, 26), SnowWorldTable.Table.Rows.Select(r => r.Level));
        foreach (var row in SnowWorldTable.Table.Rows)
        {
            var snow = Applied(new k_GameManager(), row.Level);
            var meadow = Applied(new GameManager(), row.Level - 52);
            Assert.True(Pace(meadow) == Pace(snow), $"level {row.Level}");
            Assert.Equal((false, 0f), (snow.wind_active, snow.wind_effect_x));
        }
    }

    [Fact]
    public void LevelFiftyThreeStandsItsOnlyRingStillOnTheTargetWithTheSmokeBesideIt()
    {
        var play = PlayHarness.Load(53);
        var gm = Assert.IsType<k_GameManager>(play.GM);

        Assert.Equal(new Vector3(122.04f, 3.34f, 29.93f), new Vector3(gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz));
        Assert.Equal((0f, 112.04f, 132.04001f), (gm.k_mag_speed, gm.k_ring_range_x_l, gm.k_ring_range_x_f));
        Assert.Equal(new Vector3(122.04f, 0.84f, 42.43f), play.BallAt);
        Assert.Equal(new Vector3(102.04f, 1.3399999f, 24.93f), play.Host.Scene.Find("smoke")!.Position);
        Assert.Equal((1, 0, 0), (play.Prefs.Get(PrefKeys.CircleNumber), play.Prefs.Get(PrefKeys.BallActive), play.Prefs.Get(PrefKeys.WindActive)));
        Assert.True(Assert.IsType<k_Ball>(play.Ball).Enabled);
        Assert.False(Assert.IsType<k_Wind>(play.Wind).Enabled);
        Assert.False(play.Shown("s_magic_ring") || play.Shown("y_magic_ring"));
        Assert.Equal("53", play.TextOf("txt_level_number"));
    }

    [Fact]
    public void LevelFiftyNineMovesOnlyTheLowerBoundOfRingS()
    {
        var play = PlayHarness.Load(59);
        var gm = play.GM;

        Assert.Equal(3, play.Prefs.Get(PrefKeys.CircleNumber));
        Assert.Equal(7.5200005f, gm.s_mag_posx);
        Assert.Equal((-0.5f, 17.52f), (gm.s_ring_range_x_l, gm.s_ring_range_x_f));
        Assert.Equal((3.5200005f, 23.52f), (gm.k_ring_range_x_l, gm.k_ring_range_x_f));
        Assert.Equal((-8.48f, 11.52f), (gm.y_ring_range_x_l, gm.y_ring_range_x_f));
    }

    [Fact]
    public void LevelSixtyOneDriftsItsRingBetweenTheLaunchPointsBounds()
    {
        var gm = PlayHarness.Load(61).GM;
        Assert.Equal((gm.ball_range_x_l, gm.ball_range_x_f), (gm.k_ring_range_x_l, gm.k_ring_range_x_f));
    }

    [Fact]
    public void LevelSeventyEightDriftsThreeRingsOnBothAxesWithTheSmokeBesideRingK()
    {
        var play = PlayHarness.Load(78);
        var gm = play.GM;

        Assert.Equal(new Vector3(-148.29f, 5.7799997f, -220.06f), new Vector3(gm.purpose_x, gm.purpose_y, gm.purpose_z));
        Assert.True(gm is { s_mag_active: true, y_mag_active: true, k_mag_y_active: true, s_mag_y_active: true, y_mag_y_active: true });
        Assert.Equal((5.85f, 5.8f, 5.85f, 5.8f), (gm.k_mag_speed, gm.k_mag_y_speed, gm.y_mag_speed, gm.y_mag_y_speed));
        Assert.Equal(new Vector3(-168.29f, 3.7799997f, -225.06f), play.Host.Scene.Find("smoke")!.Position);
        Assert.Equal("78", play.TextOf("txt_level_number"));
    }

    [Fact]
    public void ALevelOutsideTheSnowAssignsNothingButLabelsItAndPlacesTheSmokeFromRingK()
    {
        var play = PlayHarness.Load(52, keys => keys.Set(PrefKeys.CircleNumber, 2), scene: SceneNames.Snow);
        var gm = play.GM;
        var smoke = play.Host.Scene.Find("smoke")!;

        Assert.Equal((false, 0f, 0f, false), (gm.timer_active, gm.purpose_z, gm.k_mag_posx, gm.k_mag_active));
        Assert.Equal(2, play.Prefs.Get(PrefKeys.CircleNumber));
        Assert.Equal("52", play.TextOf("txt_level_number"));
        Assert.Equal(new Vector3(-20f, -2f, -5f), smoke.Position);

        (gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz) = (10f, 4f, -30f);
        gm.level_systems();
        Assert.Equal(new Vector3(-10f, 2f, -35f), smoke.Position);
    }

    [Theory]
    [InlineData(53)]
    [InlineData(52)]
    public void EveryCallGivesTheSmokeItsSizeAndParticleBudget(int level)
    {
        var play = PlayHarness.Load(level, scene: SceneNames.Snow);
        var smoke = play.Host.Get<ParticleEffect>("smoke");
        Assert.Equal((200f, 1000), (smoke.StartSizeMultiplier, smoke.MaxParticles));

        (smoke.StartSizeMultiplier, smoke.MaxParticles) = (1f, 10);
        play.GM.level_systems();
        Assert.Equal((200f, 1000), (smoke.StartSizeMultiplier, smoke.MaxParticles));

        play.Ball.take_level_systems();
        Assert.Equal((200f, 1000), (smoke.StartSizeMultiplier, smoke.MaxParticles));
    }

    [Fact]
    public void TheSmokeIsParticlesOnlyAndStopsNoShot()
    {
        var smoke = PlayHarness.Load(53).Host.Scene.Find("smoke")!;
        Assert.Null(smoke.GetComponentInChildren<Collider>());
    }

    private static LevelManager Applied(LevelManager gm, int level)
    {
        Assert.True(gm.Table.TryGet(level, out var row));
        LevelParameters.Apply(row, gm);
        return gm;
    }

    private static (bool, float, bool, bool, bool, bool, bool, float, float, float, float, float, float) Pace(LevelManager gm) =>
        (gm.ball_moves_active, gm.ball_speed, gm.s_mag_active, gm.y_mag_active, gm.k_mag_y_active, gm.s_mag_y_active, gm.y_mag_y_active,
            gm.k_mag_speed, gm.k_mag_y_speed, gm.s_mag_speed, gm.s_mag_y_speed, gm.y_mag_speed, gm.y_mag_y_speed);
}
