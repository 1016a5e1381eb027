using System.Numerics;
using Ringshot.Platform.Scenes;

namespace Ringshot.LevelPlay;

/// <summary>
/// The drift of the rings and of the launch ball. Each stage tests the position as the stages before it left
/// it, so one call can move a coordinate more than once: a ring inside its band moves two steps a frame.
/// </summary>
public abstract partial class LevelManager
{
    public void k_ring_works()
    {
        if (k_mag_x_active) RingAxis(ref k_mag_posx, k_ring_range_x_f, k_ring_range_x_l, RingStep(k_mag_speed), ref k_mag_decrease, ref k_mag_increase);
        if (k_mag_y_active) RingAxis(ref k_mag_posy, k_ring_range_y_f, k_ring_range_y_l, RingStep(k_mag_y_speed), ref k_mag_y_decrease, ref k_mag_y_increase);
        PlaceRing(k_magic_ring, k_magic_ring_out, k_mag_posx, k_mag_posy, k_mag_posz);
    }

    public void s_ring_works()
    {
        if (s_mag_x_active) RingAxis(ref s_mag_posx, s_ring_range_x_f, s_ring_range_x_l, RingStep(s_mag_speed), ref s_mag_decrease, ref s_mag_increase);
        if (s_mag_y_active) RingAxis(ref s_mag_posy, s_ring_range_y_f, s_ring_range_y_l, RingStep(s_mag_y_speed), ref s_mag_y_decrease, ref s_mag_y_increase);
        PlaceRing(s_magic_ring, s_magic_ring_out, s_mag_posx, s_mag_posy, s_mag_posz);
    }

    public void y_ring_works()
    {
        if (y_mag_x_active) RingAxis(ref y_mag_posx, y_ring_range_x_f, y_ring_range_x_l, RingStep(y_mag_speed), ref y_mag_decrease, ref y_mag_increase);
        if (y_mag_y_active) RingAxis(ref y_mag_posy, y_ring_range_y_f, y_ring_range_y_l, RingStep(y_mag_y_speed), ref y_mag_y_decrease, ref y_mag_y_increase);
        PlaceRing(y_magic_ring, y_magic_ring_out, y_mag_posx, y_mag_posy, y_mag_posz);
    }

    /// <summary>The launch ball's drift: one speed and one pair of direction flags for both axes, and signed game speed.</summary>
    public void ball_works()
    {
        float step = DeltaTime * ball_speed * gamespeed;
        if (ball_x_active)
        {
            LaunchAxis(ref ball_posx, ball_range_x_f, ball_range_x_l, step);
            PlaceLaunchBall();
        }
        if (ball_y_active)
        {
            LaunchAxis(ref ball_posy, ball_range_y_f, ball_range_y_l, step);
            PlaceLaunchBall();
        }
    }

    /// <summary>Puts a ring's pass-through body at its centre and its frame 0.5 further along the shot.</summary>
    private static void PlaceRing(SceneObject? body, SceneObject? frame, float x, float y, float z)
    {
        if (body is not null) body.Position = new Vector3(x, y, z);
        if (frame is not null) frame.Position = new Vector3(x, y, z - 0.5f);
    }

    private float RingStep(float speed) => DeltaTime * speed * MathF.Abs(gamespeed);

    private static void RingAxis(ref float p, float f, float l, float v, ref bool decrease, ref bool increase)
    {
        if (p > f)
        {
            decrease = true;
            increase = false;
            p -= v;
        }
        if (p < f && increase) p += v;
        if (p < f && decrease) p -= v;
        if (p < l)
        {
            decrease = false;
            increase = true;
            p += v;
        }
        if (p >= l && decrease) p -= v;
        if (p >= l && increase) p += v;
    }

    private void LaunchAxis(ref float p, float f, float l, float v)
    {
        if (p > f)
        {
            ball_decrease = true;
            ball_increase = false;
            p -= v;
        }
        if (p >= 0 && p < f && ball_increase) p += v;
        if (p >= 0 && p < f && ball_decrease) p -= v;
        if (p < l)
        {
            ball_decrease = false;
            ball_increase = true;
            p += v;
        }
        if (p < 0 && p >= l && ball_decrease) p -= v;
        if (p < 0 && p >= l && ball_increase) p += v;
    }

    private void PlaceLaunchBall()
    {
        if (ball is not null) ball.Position = new Vector3(ball_posx, ball_posy, ball_posz);
    }
}
