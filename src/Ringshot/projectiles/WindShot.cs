using System.Numerics;
using Ringshot.Progress;

namespace Ringshot.Projectiles;

/// <summary>
/// The wind shot: on a wind level it replaces the cannon ball's straight flight with a curve bowed sideways by
/// the wind, and brings the ball home along a second curve. It sits on the ball object beside the cannon ball,
/// to which it lends the ball for the bounce after a strike. On levels without wind the level configuration
/// keeps it disabled. The worlds' copies derive from it. This file holds the fields, the start-up and the
/// operations; the frame step and the contacts have their own files.
/// </summary>
public abstract partial class WindShot : Projectile
{
    public CannonBall? ball;
    public Vector3 targetPos;
    public Vector3 targetPost;
    public float arcHeight = 1;
    public bool next_active;
    public bool last_active;
    public Vector3 startPos;
    public Vector3 startPost;
    public bool send_active;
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
        Owner.Layer = GameLayers.Default;
        ball?.hit_particle_count = 2;
        first_poses_ball();
        BallBody.SetSolid(gm.k_magic_ring_out, true);
        BallBody.SetSolid(Owner, true);
        send_active = false;
        gm.Fired();
        BallBody.SetShown(Owner, true);
        gm.gamespeed = FlightGameSpeed;
        gm.ball_moves_active = false;
        wind_systems();
        next_active = true;
        last_active = false;
    }

    /// <summary>Records the launch point and the outbound end point.</summary>
    public void first_poses_ball()
    {
        var at = Owner.Position;
        (ball_first_pos_x, ball_first_pos_y, ball_first_pos_z) = (at.X, at.Y, at.Z);
        if (GM is { } gm) targetPos = WindCurve.OutboundEnd(at, gm.wind_effect_x, gm.purpose_y, gm.purpose_z);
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

    /// <summary>
    /// A continue sends the ball home from wherever the offer stopped it. The return starts where the ball is
    /// (a shot stopped by the countdown in mid-flight has no other start); a ball lent for a bounce keeps the
    /// contact point it will be handed back at.
    /// </summary>
    public void come_home()
    {
        if (Enabled) startPost = Owner.Position;
        last_time();
    }
}
