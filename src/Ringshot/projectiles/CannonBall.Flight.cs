using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Progress;

namespace Ringshot.Projectiles;

/// <summary>The cannon ball's launch, its straight flight and the trip home, the bounce after a strike, and the idle placement.</summary>
public abstract partial class CannonBall
{
    /// <summary>Fires a shot, unless play has stopped, the level has wind or a shot is already under way.</summary>
    public void send_ball()
    {
        if (GM is not { game_active: true, wind_active: false } gm || !send_active) return;
        Prefs.Set(PrefKeys.AfterAds, 0);
        random_hit = Random.Range(1f, 2.2f);
        Owner.Layer = GameLayers.Default;
        hit_particle_count = 2;
        BallBody.SetSolid(gm.k_magic_ring_out, true);
        BallBody.SetSolid(Owner, true);
        send_active = false;
        gm.Fired();
        a_x = a_y = a_z = 0;
        BallBody.SetShown(Owner, true);
        gm.gamespeed = FlightGameSpeed;
        gm.ball_moves_active = false;
        first_poses_ball();
        make_ball_systems();
        ball_active = true;
        gm.cannon_ball?.Owner.Position = new Vector3(ball_first_pos_x, ball_first_pos_y, ball_first_pos_z);
    }

    public void optimisation() => ball_active_int = Prefs.Get(PrefKeys.BallActive);

    public void take_level_systems() => GM?.level_systems();

    public void first_poses_ball() => (ball_first_pos_x, ball_first_pos_y, ball_first_pos_z) = Unpack(Owner.Position);

    /// <summary>Speeds that bring the ball to the target's height and depth in the level's duration (at game speed 1).</summary>
    public void make_ball_systems()
    {
        (ball_posx, ball_posy, ball_posz) = Unpack(Owner.Position);
        if (GM is not { } gm) return;
        (speed_y, speed_z) = CannonFlight.Speeds(ball_posy, ball_posz, gm.purpose_y, gm.purpose_z, gm.purpose_duration);
    }

    public void hit_ball_systems() => (ball_hit_first_pos_x, ball_hit_first_pos_y, ball_hit_first_pos_z) = Unpack(Owner.Position);

    /// <summary>One frame of motion: the flight or the return along the shot's line, then any bounce displacement.</summary>
    public void ball_thrower()
    {
        if (GM is not { } gm) return;
        send_back_active_float = send_back_active ? gm.sender_speed : 1;
        if (ball_active) MoveAlongLine(gm);
        if (ball_second) Displace(gm);
    }

    /// <summary>One step along the shot's line at the game speed as it is now: a miss turns it round within the frame.</summary>
    private float Step(LevelManager gm) => DeltaTime * gm.gamespeed * send_back_active_float;

    private void MoveAlongLine(LevelManager gm)
    {
        if (gm_go_back)
        {
            ball_posx = ball_first_pos_x;
            if (ball_posy < ball_first_pos_y - CannonFlight.HomeHeightBand || ball_posy > ball_first_pos_y + CannonFlight.HomeHeightBand) ball_posy += speed_y * Step(gm);
            else ball_posy = ball_first_pos_y;
        }
        else
        {
            ball_posx = MoveTowards(ball_posx, ball_first_pos_x, Step(gm));
            ball_posy += speed_y * Step(gm);
        }
        if (ball_posz < gm.purpose_z - CannonFlight.MissDepth && !gm_go_back) pass_wo_hit();
        if (gm_go_back)
        {
            if (ball_posz < ball_first_pos_z) ball_posz -= speed_z * Step(gm);
        }
        else
        {
            ball_posz -= speed_z * Step(gm);
            // The rewind button runs a flying shot backwards; once it is back at the launch depth it comes home
            // as a returning shot does, instead of flying backwards for ever.
            if (gm.game_go_back && ball_posz >= ball_first_pos_z) gm_go_back = true;
        }
        Owner.Position = new Vector3(ball_posx, ball_posy, ball_posz);
        if (Camera is { } cam && cam.Position.Z >= gm.purpose_z + 8) PlaceCameraBehindBall();
    }

    /// <summary>The bounce: a displacement that grows every frame, up, back towards the camera and to the drawn side.</summary>
    private void Displace(LevelManager gm)
    {
        float dt = DeltaTime;
        float k = dt * dt * gm.gamespeed * gm.sender_speed * random_hit;
        if (random_side) a_x += k;
        else a_x -= k;
        a_y += k;
        a_z += k;
        Owner.Position += new Vector3(a_x, a_y, a_z);
    }

    /// <summary>After a strike: the ball flies off for half a second, then falls back; where it lands it turns for home.</summary>
    private void BounceTimer(LevelManager gm)
    {
        hit_active_float -= DeltaTime;
        if (hit_active_float >= 0)
        {
            ball_second = true;
            gm.SetRingsMoving(false);
            return;
        }
        if (Owner.Position.Y > ball_hit_first_pos_y)
        {
            send_back_active = true;
            ball_second = true;
            gm.gamespeed = -0.5f;
            gm.SetRingsMoving(false);
            return;
        }
        Land(gm);
    }

    private void Land(LevelManager gm)
    {
        hit_particle_count = -2;
        (ball_posx, ball_posy, ball_posz) = Unpack(Owner.Position);
        var contactPoint = new Vector3(ball_hit_first_pos_x, ball_hit_first_pos_y, ball_hit_first_pos_z);
        if (Prefs.Get(PrefKeys.WindActive) != 0)
        {
            // A bounce lent by the wind shot: hand the ball back for its return arc from the contact point.
            gm.gamespeed = -1;
            if (wind is not null) wind.Enabled = true;
            Enabled = false;
            if (wind is not null) HandBackToWind(wind);
            hit_active = gm_go_back = ball_active = ball_second = send_back_active = false;
            Owner.Position = contactPoint;
            gm.SetRingsMoving(true);
            return;
        }
        Owner.Position = contactPoint;
        gm.SetRingsMoving(true);
        ball_active = true;
        gm_go_back = true;
        hit_active = false;
        ball_second = false;
        send_back_active = false;
    }

    /// <summary>Starts the wind shot's return curve once a lent bounce has landed.</summary>
    protected virtual void HandBackToWind(WindShot windShot) => windShot.last_time();

    /// <summary>A returning shot: home once back at the launch height and depth; the camera rides home with it once it is near.</summary>
    private void ReturnStep(LevelManager gm)
    {
        if (SetsHomewardLayerInReturnStep) Owner.Layer = GameLayers.Homeward;
        cannon_ball_transparent?.SetActive(false);
        var at = Owner.Position;
        bool sideHome = random_side ? at.X <= ball_first_pos_x : at.X >= ball_first_pos_x;
        if (sideHome && at.Y <= ball_first_pos_y && at.Z >= ball_first_pos_z) ArriveHome(gm);
        if (Camera is { } cam && Owner.Position.Z - cam.Position.Z >= -2.5f) PlaceCameraBehindBall();
    }

    private void ArriveHome(LevelManager gm)
    {
        send_active = true;
        BallBody.SetShown(Owner, false);
        Owner.Position = new Vector3(ball_first_pos_x, ball_first_pos_y, ball_first_pos_z);
        PlaceCameraBehindBall();
        gm.gamespeed = 1;
        gm.SetRingsMoving(true);
        ball_active = false;
        gm_go_back = false;
        gm.game_go_back = false;
        BallBody.SetSolid(Owner, true);
        if (ball_active_int is 0 or 1) gm.ball_moves_active = ball_active_int == 1;
    }

    /// <summary>Moves current towards target by at most maxDelta, never past it.</summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    private static (float X, float Y, float Z) Unpack(Vector3 v) => (v.X, v.Y, v.Z);
}
