using Ringshot.Levels;

namespace Ringshot.LevelPlay;

/// <summary>
/// Fills a level manager's parameter record from one table row: the values fixed in every level, the row's
/// own numbers, the values derived from them by the rules, and the row's departures from those rules.
/// Every derived number is computed in single precision.
/// </summary>
public static class LevelParameters
{
    public const float CountdownSeconds = 60f;
    public const float FlightDuration = 0.5f;

    public static void Apply(LevelRow row, LevelManager gm)
    {
        var adjust = row.Adjustments;

        gm.timer_active = true;
        gm.timer_float = CountdownSeconds;
        gm.gamespeed = 1f;
        gm.k_mag_active = true;
        gm.k_mag_x_active = gm.s_mag_x_active = gm.y_mag_x_active = true;
        if (row is { BallDrifts: { } drifts, BallSpeed: { } speed })
        {
            gm.purpose_duration = FlightDuration;
            gm.ball_x_active = true;
            gm.ball_moves_active = drifts;
            gm.ball_speed = speed;
        }

        gm.ball_posx = row.BallPosX;
        gm.ball_posy = row.BallPosY;
        gm.ball_posz = row.BallPosZ;
        gm.s_mag_active = row.S != RingSetup.Absent;
        gm.y_mag_active = row.Y != RingSetup.Absent;
        gm.k_mag_y_active = row.K == RingSetup.XY;
        gm.s_mag_y_active = row.S == RingSetup.XY;
        gm.y_mag_y_active = row.Y == RingSetup.XY;
        gm.k_mag_speed = row.KMagSpeed;
        gm.k_mag_y_speed = row.KMagYSpeed;
        gm.wind_active = row.WindActive;
        gm.wind_effect_x = row.WindEffectX;

        // The target lies 2.5 above the launch point and 12.5 further along the shot; ring k starts on it.
        gm.purpose_x = adjust.PurposeX ?? gm.ball_posx;
        gm.purpose_y = gm.ball_posy + 2.5f;
        gm.purpose_z = gm.ball_posz - 12.5f;
        gm.k_mag_posx = adjust.KMagPosX ?? gm.purpose_x;
        gm.k_mag_posy = gm.purpose_y;
        gm.k_mag_posz = gm.purpose_z;

        // Rings s and y wait 6 and 12 to the left of ring k, at its height and depth.
        gm.s_mag_posx = gm.k_mag_posx - 6f;
        gm.y_mag_posx = gm.k_mag_posx - 12f;
        gm.s_mag_posy = gm.y_mag_posy = gm.purpose_y;
        gm.s_mag_posz = gm.y_mag_posz = gm.purpose_z;

        (gm.k_ring_range_x_l, gm.k_ring_range_x_f) = adjust.KRangeX ?? (gm.k_mag_posx - 10f, gm.k_mag_posx + 10f);
        (gm.s_ring_range_x_l, gm.s_ring_range_x_f) = adjust.SRangeX ?? (gm.s_mag_posx - 10f, gm.s_mag_posx + 10f);
        gm.s_ring_range_x_l = adjust.SRangeXLow ?? gm.s_ring_range_x_l;
        (gm.y_ring_range_x_l, gm.y_ring_range_x_f) = adjust.YRangeX ?? (gm.y_mag_posx - 10f, gm.y_mag_posx + 10f);

        var (ksLow, ksHigh) = adjust.KsRangeYOffset;
        gm.k_ring_range_y_l = gm.s_ring_range_y_l = gm.ball_posy + ksLow;
        gm.k_ring_range_y_f = gm.s_ring_range_y_f = gm.ball_posy + ksHigh;
        gm.y_ring_range_y_l = gm.ball_posy + 1f;
        gm.y_ring_range_y_f = gm.ball_posy + 7f;

        gm.s_mag_speed = gm.y_mag_speed = gm.k_mag_speed;
        gm.s_mag_y_speed = gm.y_mag_y_speed = gm.k_mag_y_speed;

        (gm.ball_range_x_l, gm.ball_range_x_f) = adjust.BallRangeX
            ?? (gm.ball_posx - adjust.BallRangeXHalfSpan, gm.ball_posx + adjust.BallRangeXHalfSpan);
        gm.ball_range_y_l = gm.ball_posy - 3f;
        gm.ball_range_y_f = gm.ball_posy + 3f;
    }
}
