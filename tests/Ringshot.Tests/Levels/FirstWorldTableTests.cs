using Ringshot.LevelPlay;
using Ringshot.Levels;

namespace Ringshot.Tests.Levels;

public class FirstWorldTableTests
{
    private sealed class BareManager : LevelManager
    {
        public override WorldTable Table => FirstWorldTable.Table;
    }

    private static BareManager Applied(int level)
    {
        var gm = new BareManager();
        Assert.True(FirstWorldTable.Table.TryGet(level, out var row));
        LevelParameters.Apply(row, gm);
        return gm;
    }

    [Fact]
    public void TheWorldHoldsLevelsOneToTwentySixWithNoWindAndAFullCountdown()
    {
        Assert.Equal(Enumerable.Range(1, 26), FirstWorldTable.Table.Rows.Select(r => r.Level));
        Assert.False(FirstWorldTable.Table.TryGet(27, out _));
        Assert.False(FirstWorldTable.Table.TryGet(0, out _));
        foreach (var row in FirstWorldTable.Table.Rows)
        {
            var gm = Applied(row.Level);
            Assert.True(gm.timer_active);
            Assert.Equal(60f, gm.timer_float);
            Assert.Equal(0.5f, gm.purpose_duration);
            Assert.Equal(1f, gm.gamespeed);
            Assert.False(gm.wind_active);
            Assert.Equal(0f, gm.wind_effect_x);
            Assert.True(gm.k_mag_active && gm.k_mag_x_active && gm.s_mag_x_active && gm.y_mag_x_active && gm.ball_x_active);
        }
    }

    // Expected values as the level list states them, printed as the single-precision numbers they are.
    [Theory]
    [InlineData(1, "purpose", 0.25f, 5.1400003f, -9.4f)]
    [InlineData(1, "k_pos", 0.25f, 5.1400003f, -9.4f)]
    [InlineData(1, "k_range_x", -9.75f, 10.25f, 0f)]
    [InlineData(5, "s_pos", 47f, 4.99f, -21f)]
    [InlineData(9, "purpose", -280f, 5.04f, 48f)]
    [InlineData(9, "k_pos", -289f, 5.04f, 48f)]
    [InlineData(9, "k_range_x", -290f, -270f, 0f)]
    [InlineData(9, "ball_range_x", -290f, -270f, 0f)]
    [InlineData(10, "k_pos", -271f, 5.04f, 48f)]
    [InlineData(10, "s_pos", -277f, 5.04f, 48f)]
    [InlineData(10, "s_range_x", -296f, -276f, 0f)]
    [InlineData(7, "y_pos", 3.5f, 5.4300003f, -7.5f)]
    [InlineData(7, "y_range_x", -6.5f, 13.5f, 0f)]
    [InlineData(7, "y_range_y", 3.93f, 9.93f, 0f)]
    [InlineData(11, "s_pos", -110f, 8.1000004f, 55f)]
    [InlineData(11, "y_pos", -116f, 8.1000004f, 55f)]
    [InlineData(11, "y_range_x", -117f, -97f, 0f)]
    [InlineData(12, "ball_range_x", -105f, -85f, 0f)]
    [InlineData(13, "k_range_y", 4.06f, 10.0599995f, 0f)]
    [InlineData(16, "s_speeds", 5.5f, 6f, 0f)]
    [InlineData(19, "k_range_y", 8.3f, 14.3f, 0f)]
    [InlineData(19, "s_range_y", 8.3f, 14.3f, 0f)]
    [InlineData(20, "k_range_y", 9.3f, 15.3f, 0f)]
    [InlineData(26, "purpose", 0.1f, 6.86f, -46f)]
    [InlineData(26, "ball_range_x", -1.9f, 2.1f, 0f)]
    [InlineData(26, "ball_range_y", 1.3600001f, 7.36f, 0f)]
    public void DerivedValuesFollowTheRulesAndTheListedExceptions(int level, string what, float a, float b, float c)
    {
        var gm = Applied(level);
        (float, float, float) actual = what switch
        {
            "purpose" => (gm.purpose_x, gm.purpose_y, gm.purpose_z),
            "k_pos" => (gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz),
            "s_pos" => (gm.s_mag_posx, gm.s_mag_posy, gm.s_mag_posz),
            "y_pos" => (gm.y_mag_posx, gm.y_mag_posy, gm.y_mag_posz),
            "k_range_x" => (gm.k_ring_range_x_l, gm.k_ring_range_x_f, 0f),
            "s_range_x" => (gm.s_ring_range_x_l, gm.s_ring_range_x_f, 0f),
            "y_range_x" => (gm.y_ring_range_x_l, gm.y_ring_range_x_f, 0f),
            "k_range_y" => (gm.k_ring_range_y_l, gm.k_ring_range_y_f, 0f),
            "s_range_y" => (gm.s_ring_range_y_l, gm.s_ring_range_y_f, 0f),
            "y_range_y" => (gm.y_ring_range_y_l, gm.y_ring_range_y_f, 0f),
            "s_speeds" => (gm.s_mag_speed, gm.s_mag_y_speed, 0f),
            "ball_range_x" => (gm.ball_range_x_l, gm.ball_range_x_f, 0f),
            "ball_range_y" => (gm.ball_range_y_l, gm.ball_range_y_f, 0f),
            _ => throw new ArgumentException(what),
        };
        Assert.Equal((a, b, c), actual);
    }

    [Fact]
    public void LevelTwentySixDriftsEverythingOnBothAxes()
    {
        var gm = Applied(26);
        Assert.True(gm.s_mag_active && gm.y_mag_active && gm.k_mag_y_active && gm.s_mag_y_active && gm.y_mag_y_active);
        Assert.Equal((5.85f, 5.8f), (gm.y_mag_speed, gm.y_mag_y_speed));
        Assert.True(gm.ball_moves_active);
        Assert.Equal(5.25f, gm.ball_speed);
    }

    [Fact]
    public void ARingLeftOutIsNotActive()
    {
        var gm = Applied(1);
        Assert.False(gm.s_mag_active || gm.y_mag_active);
        Assert.Equal(0f, gm.k_mag_speed);
        Assert.False(gm.ball_moves_active);
    }
}
