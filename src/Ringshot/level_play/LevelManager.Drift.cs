using System.Numerics;

namespace Ringshot.LevelPlay;

/// <summary>
/// The drift of the rings and of the launch ball. Each stage tests the position as the stages before it left
/// it, so one call can move a coordinate more than once: a ring inside its band moves two steps a frame.
/// </summary>
public abstract partial class LevelManager
{
    public void k_ring_works()
    {
        if (k_mag_x_active) RingDrift.StepRing(ref k_mag_posx, k_ring_range_x_f, k_ring_range_x_l, RingStep(k_mag_speed), ref k_mag_decrease, ref k_mag_increase);
        if (k_mag_y_active) RingDrift.StepRing(ref k_mag_posy, k_ring_range_y_f, k_ring_range_y_l, RingStep(k_mag_y_speed), ref k_mag_y_decrease, ref k_mag_y_increase);
        PlaceRing(k_magic_ring, k_magic_ring_out, k_mag_posx, k_mag_posy, k_mag_posz);
    }

    public void s_ring_works()
    {
        if (s_mag_x_active) RingDrift.StepRing(ref s_mag_posx, s_ring_range_x_f, s_ring_range_x_l, RingStep(s_mag_speed), ref s_mag_decrease, ref s_mag_increase);
        if (s_mag_y_active) RingDrift.StepRing(ref s_mag_posy, s_ring_range_y_f, s_ring_range_y_l, RingStep(s_mag_y_speed), ref s_mag_y_decrease, ref s_mag_y_increase);
        PlaceRing(s_magic_ring, s_magic_ring_out, s_mag_posx, s_mag_posy, s_mag_posz);
    }

    public void y_ring_works()
    {
        if (y_mag_x_active) RingDrift.StepRing(ref y_mag_posx, y_ring_range_x_f, y_ring_range_x_l, RingStep(y_mag_speed), ref y_mag_decrease, ref y_mag_increase);
        if (y_mag_y_active) RingDrift.StepRing(ref y_mag_posy, y_ring_range_y_f, y_ring_range_y_l, RingStep(y_mag_y_speed), ref y_mag_y_decrease, ref y_mag_y_increase);
        PlaceRing(y_magic_ring, y_magic_ring_out, y_mag_posx, y_mag_posy, y_mag_posz);
    }

    /// <summary>
    /// The launch ball's drift: one speed and one pair of direction flags for both axes, and signed game speed.
    /// A rewind runs it backwards along the way it came, turning at the bounds as it does going forwards, so
    /// the launch point never leaves its band.
    /// </summary>
    public void ball_works()
    {
        float step = DeltaTime * ball_speed * gamespeed;
        if (ball_x_active)
        {
            DriftLaunchAxis(ref ball_posx, ball_range_x_f, ball_range_x_l, step);
            PlaceLaunchBall();
        }
        if (ball_y_active)
        {
            DriftLaunchAxis(ref ball_posy, ball_range_y_f, ball_range_y_l, step);
            PlaceLaunchBall();
        }
    }

    // Backwards a rising ball falls and a falling one rises: the same stages with the two flags' parts swapped.
    private void DriftLaunchAxis(ref float p, float f, float l, float step)
    {
        if (step >= 0) RingDrift.StepLaunch(ref p, f, l, step, ref ball_decrease, ref ball_increase);
        else RingDrift.StepLaunch(ref p, f, l, -step, ref ball_increase, ref ball_decrease);
    }

    private float RingStep(float speed) => DeltaTime * speed * MathF.Abs(gamespeed);

    private void PlaceLaunchBall()
    {
        if (ball is not null) ball.Position = new Vector3(ball_posx, ball_posy, ball_posz);
    }
}
