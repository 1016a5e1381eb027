/*
 * Sets up a first-world level from a small table and rules that derive the rest from the launch
 * ball's position. level_systems reads the stored level number, has ApplyFirstWorldRow overwrite
 * the manager's fields, and then carries those fields over to the stored keys, the projectiles and
 * the scene objects. The frame loop afterwards drifts rings and ball from the same fields, so
 * calling it again returns them to their starting places.
 */
using System.Globalization;
using System.Numerics;
using Ringshot.Progress;

namespace Ringshot.LevelPlay;

/// <summary>
/// INTERIM: a stand-in for the level catalogue's <c>level_systems</c>, good for the first world's levels
/// 1-26 only, so that the play scene can be played before the catalogue lands. It is replaced as a whole
/// by the catalogue's own version; nothing else in level play depends on how it is written.
/// </summary>
public abstract partial class LevelManager
{
    /// <summary>
    /// Holds only what differs by level. KSpeed and KYSpeed serve all three rings, despite the K,
    /// and Rings runs from 1 to 3.
    /// </summary>
    private readonly record struct FirstWorldRow(
        float BallX, float BallY, float BallZ, bool BallDrifts, float BallSpeed, int Rings, bool RingsDriftY, float KSpeed, float KYSpeed);

    /// <summary>
    /// The row's place is its level: level 1 is index 0. Inserting or reordering rows would also
    /// detach them from the level numbers tested in ApplyFirstWorldRow.
    /// </summary>
    private static readonly FirstWorldRow[] FirstWorld =
    [
        new(0.25f, 2.64f, 3.1f, false, 5.25f, 1, false, 0f, 2f),
        new(0.25f, 2.64f, 3.1f, false, 5.25f, 1, false, 2.5f, 2f),
        new(-161f, 5.2400002f, 60.5f, false, 5.25f, 1, false, 3f, 2f),
        new(-161f, 5.2400002f, 60.5f, false, 5.25f, 1, false, 3.5f, 2f),
        new(53f, 2.49f, -8.5f, false, 5.25f, 2, false, 4f, 2f),
        new(53f, 2.49f, -8.5f, false, 5.25f, 2, false, 4.5f, 2f),
        new(15.5f, 2.93f, 5f, false, 5.25f, 3, false, 5f, 2f),
        new(15.5f, 2.93f, 5f, false, 5.25f, 3, false, 5.5f, 2f),
        new(-271f, 2.54f, 60.5f, true, 5f, 1, false, 5f, 2f),
        new(-289f, 2.54f, 60.5f, true, 5f, 2, false, 5f, 2f),
        new(-86f, 5.6000004f, 67.5f, true, 5.5f, 3, false, 5.5f, 2f),
        new(-86f, 5.6000004f, 67.5f, true, 5.75f, 3, false, 5.75f, 2f),
        new(-15f, 3.06f, 4.5f, false, 5.75f, 1, true, 5.75f, 5.75f),
        new(-15f, 3.06f, 4.5f, false, 5.75f, 2, true, 5.75f, 5.75f),
        new(-44.428f, 3.6599998f, -27.5f, false, 5.75f, 3, true, 5.75f, 5.75f),
        new(-44.428f, 3.6599998f, -27.5f, false, 5.5f, 3, true, 5.5f, 6f),
        new(-81.5f, 3.11f, -11.5f, true, 4.5f, 1, true, 4.75f, 4.75f),
        new(-81.5f, 3.11f, -11.5f, true, 4.5f, 2, true, 4.75f, 4.75f),
        new(183f, 8.3f, -2.5f, true, 4.5f, 2, true, 4.75f, 4.75f),
        new(183f, 8.3f, -2.5f, true, 4.65f, 2, true, 5f, 4.9f),
        new(15f, 2.515f, 46.5f, true, 4.75f, 3, true, 5.1f, 5.05f),
        new(15f, 2.515f, 46.5f, true, 4.85f, 3, true, 5.25f, 5.2f),
        new(82f, 2.52f, -45.5f, true, 4.95f, 3, true, 5.4f, 5.35f),
        new(82f, 2.52f, -45.5f, true, 5.05f, 3, true, 5.55f, 5.5f),
        new(0.1f, 4.36f, -33.5f, true, 5.15f, 3, true, 5.7f, 5.65f),
        new(0.1f, 4.36f, -33.5f, true, 5.25f, 3, true, 5.85f, 5.8f),
    ];

    /// <summary>Applies the stored level's parameters, publishes its three keys, picks the projectile and places the rings.</summary>
    public void level_systems()
    {
        int level = Prefs.Get(PrefKeys.Level);
        // For a number outside the table the fields keep their present values, and the steps after
        // this block still run on them.
        if (level >= 1 && level <= FirstWorld.Length)
        {
            timer_active = true;
            txt_timer?.Owner.SetActive(true);
            // Must come before the SetActive calls, which read the ring flags it sets. Ring k
            // needs no such call here, as every row uses it.
            ApplyFirstWorldRow(level, FirstWorld[level - 1]);
            s_magic_ring?.SetActive(s_mag_active);
            s_magic_ring_out?.SetActive(s_mag_active);
            y_magic_ring?.SetActive(y_mag_active);
            y_magic_ring_out?.SetActive(y_mag_active);
        }

        // At most one of the three tests holds, since the flags are cumulative: level 5 has rings
        // k and s and stores 2.
        if (k_mag_active && !s_mag_active && !y_mag_active) Prefs.Set(PrefKeys.CircleNumber, 1);
        if (k_mag_active && s_mag_active && !y_mag_active) Prefs.Set(PrefKeys.CircleNumber, 2);
        if (k_mag_active && s_mag_active && y_mag_active) Prefs.Set(PrefKeys.CircleNumber, 3);
        Prefs.Set(PrefKeys.BallActive, ball_moves_active ? 1 : 0);
        Prefs.Set(PrefKeys.WindActive, wind_active ? 1 : 0);
        // The wind flag enables one projectile and disables the other, matching the choice
        // send_ball makes.
        if (cannon_ball is not null) cannon_ball.Enabled = !wind_active;
        if (wind is not null) wind.Enabled = wind_active;

        PlaceRing(k_magic_ring, k_magic_ring_out, k_mag_posx, k_mag_posy, k_mag_posz);
        PlaceRing(s_magic_ring, s_magic_ring_out, s_mag_posx, s_mag_posy, s_mag_posz);
        PlaceRing(y_magic_ring, y_magic_ring_out, y_mag_posx, y_mag_posy, y_mag_posz);
        if (ball is not null) ball.Position = new Vector3(ball_posx, ball_posy, ball_posz);
        if (txt_level_number is not null) txt_level_number.Value = "Level : " + level.ToString(CultureInfo.InvariantCulture);
    }

    private void ApplyFirstWorldRow(int level, FirstWorldRow row)
    {
        timer_float = 60;
        purpose_duration = 0.5f;
        // Also ends the backward run that btn_go_back starts by setting -1.
        gamespeed = 1;
        wind_active = false;
        wind_effect_x = 0;
        ball_posx = row.BallX;
        ball_posy = row.BallY;
        ball_posz = row.BallZ;
        ball_moves_active = row.BallDrifts;
        // Set even for a still ball; Update calls ball_works only while ball_moves_active is true.
        ball_x_active = true;
        ball_speed = row.BallSpeed;

        // The target lies 2.5 above the ball and 12.5 further along -z: level 1 launches from
        // (0.25, 2.64, 3.1) at (0.25, 5.14, -9.4). In levels 9 and 10 the ball starts near one end
        // of its band, so the target takes the band's middle, -280.
        purpose_x = level is 9 or 10 ? -280f : ball_posx;
        purpose_y = ball_posy + 2.5f;
        purpose_z = ball_posz - 12.5f;

        k_mag_active = true;
        // Rings are added in the order k, s, y, so y is never active without s; the ring count
        // above relies on this.
        s_mag_active = row.Rings >= 2;
        y_mag_active = row.Rings >= 3;
        k_mag_x_active = s_mag_x_active = y_mag_x_active = true;
        k_mag_y_active = row.RingsDriftY;
        s_mag_y_active = row.RingsDriftY && s_mag_active;
        y_mag_y_active = row.RingsDriftY && y_mag_active;
        k_mag_speed = s_mag_speed = y_mag_speed = row.KSpeed;
        k_mag_y_speed = s_mag_y_speed = y_mag_y_speed = row.KYSpeed;

        // Where the ball starts near one end of its band, ring k starts near the other: ball -271
        // and ring -289 in level 9, ball -86 and ring -104 in level 11.
        k_mag_posx = level switch { 9 => -289f, 10 => -271f, 11 or 12 => -104f, _ => purpose_x };
        k_mag_posy = purpose_y;
        k_mag_posz = purpose_z;
        // The rings stand 6 apart in x: level 11 gives -104, -110 and -116.
        s_mag_posx = k_mag_posx - 6;
        y_mag_posx = k_mag_posx - 12;
        s_mag_posy = y_mag_posy = purpose_y;
        s_mag_posz = y_mag_posz = purpose_z;

        (k_ring_range_x_l, k_ring_range_x_f) = (k_mag_posx - 10, k_mag_posx + 10);
        (s_ring_range_x_l, s_ring_range_x_f) = (s_mag_posx - 10, s_mag_posx + 10);
        (y_ring_range_x_l, y_ring_range_x_f) = (y_mag_posx - 10, y_mag_posx + 10);
        // The height band is measured from the ball, not the ring, so the start at ball height +
        // 2.5 is below its middle: level 13 has 4.06 to 10.06 and starts at 5.56.
        k_ring_range_y_l = s_ring_range_y_l = y_ring_range_y_l = ball_posy + 1;
        k_ring_range_y_f = s_ring_range_y_f = y_ring_range_y_f = ball_posy + 7;
        (ball_range_x_l, ball_range_x_f) = (ball_posx - 2, ball_posx + 2);
        (ball_range_y_l, ball_range_y_f) = (ball_posy - 3, ball_posy + 3);

        // Runs after the default bands because it replaces some of them; whatever a case leaves
        // out keeps its default.
        switch (level)
        {
            // Centred on the ring's start, the default would be -299 to -279. Ring and ball share
            // -290 to -270 instead, which puts the ring 1 inside the end.
            case 9:
                (k_ring_range_x_l, k_ring_range_x_f) = (-290f, -270f);
                (ball_range_x_l, ball_range_x_f) = (-290f, -270f);
                break;
            case 10:
                (k_ring_range_x_l, k_ring_range_x_f) = (-290f, -270f);
                (s_ring_range_x_l, s_ring_range_x_f) = (-296f, -276f);
                (ball_range_x_l, ball_range_x_f) = (-290f, -270f);
                break;
            // The three ring bands keep the 6 spacing of the rings, so each ring starts 1 inside
            // its lower end.
            case 11 or 12:
                (k_ring_range_x_l, k_ring_range_x_f) = (-105f, -85f);
                (s_ring_range_x_l, s_ring_range_x_f) = (-111f, -91f);
                (y_ring_range_x_l, y_ring_range_x_f) = (-117f, -97f);
                (ball_range_x_l, ball_range_x_f) = (-105f, -85f);
                break;
            // Lowers the height band by 1, to 8.3 to 14.3. Level 20 launches from the same point
            // but keeps the default 9.3 to 15.3.
            case 19:
                (k_ring_range_y_l, k_ring_range_y_f) = (ball_posy, ball_posy + 6);
                (s_ring_range_y_l, s_ring_range_y_f) = (ball_posy, ball_posy + 6);
                break;
        }
    }
}
