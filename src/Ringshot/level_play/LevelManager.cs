using Ringshot.Platform.Ads;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Projectiles;

namespace Ringshot.LevelPlay;

/// <summary>
/// The level manager of a play scene: the state of one attempt at one level. The level table fills its
/// parameters, the projectiles read and write its fields, and its frame loop drives input, drift, hearts,
/// the countdown and the gold count-up. The three worlds' managers derive from this one class.
/// This file holds the fields; the behaviour lives in the other LevelManager files.
/// </summary>
public abstract partial class LevelManager : Component
{
    // Scene references.
    public AudioSource? success;
    public Image? heart_1, heart_2, heart_3;
    public SceneObject? game_end_panel;
    public SceneObject? cam;
    public SceneObject? k_magic_ring, k_magic_ring_out;
    public ParticleEffect? k_magic_particle, k_out_particle, k_magic_particle_03;
    public SceneObject? s_magic_ring, s_magic_ring_out;
    public ParticleEffect? s_magic_particle, s_out_particle, s_magic_particle_03;
    public SceneObject? y_magic_ring, y_magic_ring_out;
    public ParticleEffect? y_magic_particle, y_out_particle, y_magic_particle_03;
    public SceneObject? ball;
    public CannonBall? cannon_ball;
    public WindShot? wind;
    public SceneObject? btn_send_ball;
    public SceneObject? panel_reklam, btn_yes_rw, btn_no_rw, btn_loading, btn_rw_after_devam;
    public Text? txt_wind_effect, txt_level_number, txt_congratulations, txt_heart_number, txt_timer, txt_gold_point;

    /// <summary>On the end panel: shown after the last level is won, saying whether every level is won.</summary>
    public Text? txt_all_levels_won;

    // Play state.
    public bool game_active = true;
    public float gamespeed;
    public bool game_go_back;
    public int heart_number;
    public bool heart_1_active, heart_2_active, heart_3_active;
    public float h1 = 255, h2 = 255, h3 = 255;
    public bool timer_active;
    public float timer_float;

    // Shot and wind.
    public float purpose_x, purpose_y, purpose_z;
    public float purpose_duration;
    public float sender_speed;
    public bool wind_active;
    public float wind_effect_x;

    // Ring k: the first ring.
    public bool k_mag_active;
    public float k_mag_posx, k_mag_posy, k_mag_posz;
    public bool k_mag_x_active, k_mag_y_active;
    public float k_ring_range_x_f, k_ring_range_y_f;
    public float k_ring_range_x_l, k_ring_range_y_l;
    public float k_ring_range_z_f, k_ring_range_z_l;
    public bool k_mag_decrease, k_mag_increase = true;
    public bool k_mag_y_decrease, k_mag_y_increase = true;
    public float k_mag_speed, k_mag_y_speed;
    // Ring s: the second ring.
    public bool s_mag_active;
    public float s_mag_posx, s_mag_posy, s_mag_posz;
    public bool s_mag_x_active, s_mag_y_active;
    public float s_ring_range_x_f, s_ring_range_y_f;
    public float s_ring_range_x_l, s_ring_range_y_l;
    public float s_ring_range_z_f, s_ring_range_z_l;
    public bool s_mag_decrease, s_mag_increase = true;
    public bool s_mag_y_decrease, s_mag_y_increase = true;
    public float s_mag_speed, s_mag_y_speed;
    // Ring y: the third ring.
    public bool y_mag_active;
    public float y_mag_posx, y_mag_posy, y_mag_posz;
    public bool y_mag_x_active, y_mag_y_active;
    public float y_ring_range_x_f, y_ring_range_y_f;
    public float y_ring_range_x_l, y_ring_range_y_l;
    public float y_ring_range_z_f, y_ring_range_z_l;
    public bool y_mag_decrease, y_mag_increase = true;
    public bool y_mag_y_decrease, y_mag_y_increase = true;
    public float y_mag_speed, y_mag_y_speed;

    // Launch ball drift: one pair of direction flags for both axes.
    public bool ball_moves_active;
    public float ball_posx, ball_posy, ball_posz;
    public bool ball_x_active, ball_y_active;
    public float ball_range_x_f, ball_range_y_f, ball_range_x_l, ball_range_y_l;
    public float ball_range_z_f, ball_range_z_l;
    public bool ball_decrease, ball_increase = true;
    public float ball_speed;

    // Gold display.
    public bool gold_counter;
    // Counted in double and held as the stored whole number: a float shows a balance past 2^24 wrong.
    public double gold_point;
    public int total_gold;

    // Advertising.
    public IInterstitialAd? interstitial;
    public IRewardedVideo? rewardBasedVideo;
    public bool new_reklam_active;
    public bool reward_show = true;
}
