using System.Globalization;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;

namespace Ringshot.Projectiles;

/// <summary>
/// The cannon ball: it waits at the launch point with the camera, the cannon and the aiming ball, flies a
/// straight shot at the level's target, bounces off what it strikes, comes home after a miss, and scores the
/// rings it passes. The three worlds' balls derive from it and differ only in the override points below.
/// This file holds the fields, the start-up and the frame step; the flight and the contacts have their own files.
/// </summary>
public abstract partial class CannonBall : Projectile
{
    public WindShot? wind;
    public SceneObject[]? end_wall;
    public bool ball_active;
    public float ball_posx, ball_posy, ball_posz;
    public float speed_y, speed_z;
    public bool gm_go_back;
    public bool hit_particle;
    public float hit_particle_count;
    public bool send_active = true;
    public bool send_back_active;
    public float send_back_active_float;
    public float ball_hit_first_pos_x, ball_hit_first_pos_y, ball_hit_first_pos_z;
    public bool hit_active;
    public float hit_active_float = 0.5f;
    public bool ball_second;
    public float a_x, a_y, a_z;
    public float random_side_x;
    public bool random_side;
    public bool kpart, spart, ypart;
    public bool bug_ring;
    public float bug_ring_float = 2;
    public float random_hit;
    public int ball_active_int;

    /// <summary>The forest and snow balls write the ball's layer to the log at the start of every frame.</summary>
    protected virtual bool LogsLayerEveryFrame => false;

    /// <summary>The first world's ball marks itself homeward (layer 12) in every return step.</summary>
    protected virtual bool SetsHomewardLayerInReturnStep => true;

    /// <summary>In the first world a struck ring frame stops being solid until the next launch.</summary>
    protected virtual bool FrameBecomesTriggerOnStrike => true;

    /// <summary>A missed shot granted by a continue waits where it is while no heart is left (all but the snow world).</summary>
    protected virtual bool ContinuedMissWaitsWithoutHearts => true;

    /// <summary>The tint a struck ring's glow takes until the ball has landed: blue in the first world.</summary>
    protected virtual Rgba BounceTint(int ring) => Rgba.Blue;

    protected override void Start()
    {
        activate_antiqs();
        GM?.level_systems();
        optimisation();
        c_counter = Prefs.Get(PrefKeys.CircleNumber);
        hit_active_float = 0.5f;
    }

    protected override void Update()
    {
        if (GM is not { } gm) return;
        if (LogsLayerEveryFrame) Log.Trace(Owner.Layer.ToString(CultureInfo.InvariantCulture));
        if (!gm.wind_active) Spin();
        if (bug_ring)
        {
            bug_ring_float -= DeltaTime;
            if (bug_ring_float < 0)
            {
                bug_ring = false;
                bug_ring_float = 2;
            }
        }
        RingBursts(gm);
        if (after_game_end) LevelCompleteDelay(gm);
        if (hit_active && gm.game_active) BounceTimer(gm);
        if (gm.game_active)
        {
            hit_out_particle();
            ball_thrower();
            if (IsIdle) IdlePlacement(gm, ball_active_int);
        }
        if (gm_go_back && gm.game_active) ReturnStep(gm);
    }

    private bool IsIdle =>
        !ball_active && !hit_active && !gm_go_back && wind?.last_active != true && wind?.next_active != true && !after_game_end;
}
