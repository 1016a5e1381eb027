using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;

namespace Ringshot.Projectiles;

/// <summary>
/// The wind shot: on a wind level it replaces the cannon ball's straight flight with a curve bowed sideways by
/// the wind. It sits on the ball object beside the cannon ball; on levels without wind the level configuration
/// keeps it disabled. The three worlds' copies derive from it.
/// </summary>
public abstract partial class WindShot : Component
{
    public CannonBall? ball;
    public LevelManager? GM;
    public Vector3 targetPos;
    public Vector3 targetPost;
    public float arcHeight = 1;
    public SceneObject[]? antiqs;
    public SceneObject? antiq_cannon;
    public SceneObject? cannon_ball_transparent;
    public float ball_first_pos_x, ball_first_pos_y, ball_first_pos_z;
    public bool next_active;
    public bool last_active;
    public Vector3 startPos;
    public Vector3 startPost;
    public bool after_game_end;
    public float after_game_end_float;
    public int c_counter;
    public bool k_mag_active, s_mag_active, y_mag_active;
    public float k_mag_float = 2, s_mag_float = 2, y_mag_float = 2;
    public bool send_active;
    public float y_rotate, x_rotate;
    public bool bug_ring_w;
    public float bug_ring_w_float = 2;

    protected override void Start()
    {
        activate_antiqs();
        GM?.level_systems();
        send_active = true;
        c_counter = Prefs.Get(PrefKeys.CircleNumber);
        wind_systems();
    }

    /// <summary>Fires a wind shot, unless play has stopped or a shot is already under way.</summary>
    public void send_ball()
    {
        if (GM is not { game_active: true } gm || !send_active) return;
        Prefs.Set(PrefKeys.AfterAds, 0);
        Owner.Layer = 0;
        ball?.hit_particle_count = 2;
        first_poses_ball();
        BallBody.SetSolid(gm.k_magic_ring_out, true);
        BallBody.SetSolid(Owner, true);
        send_active = false;
        BallBody.SetShown(Owner, true);
        gm.gamespeed = 0.5f;
        gm.ball_moves_active = false;
        wind_systems();
        next_active = true;
        last_active = false;
    }

    public void activate_antiqs() => antiq_cannon = BallBody.ChooseCannon(antiqs, Prefs.Get(PrefKeys.ChoosenTop), antiq_cannon);

    /// <summary>Records the launch point and the outbound end point: beside the target by the wind, 2 above it and 10 beyond it.</summary>
    public void first_poses_ball()
    {
        var at = Owner.Position;
        (ball_first_pos_x, ball_first_pos_y, ball_first_pos_z) = (at.X, at.Y, at.Z);
        if (GM is { } gm) targetPos = new Vector3(ball_first_pos_x + gm.wind_effect_x, gm.purpose_y + 2, gm.purpose_z - 10);
    }

    /// <summary>The outbound curve starts here and the return curve ends here.</summary>
    public void wind_systems()
    {
        startPos = Owner.Position;
        targetPost = Owner.Position;
    }

    /// <summary>Starts an outbound curve from where the ball is.</summary>
    public void next_time()
    {
        wind_systems();
        next_active = true;
        last_active = false;
    }

    /// <summary>Starts the return curve home.</summary>
    public void last_time()
    {
        next_active = false;
        last_active = true;
    }
}
