using System.Globalization;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Input;
using Ringshot.Sounds;

namespace Ringshot.LevelPlay;

/// <summary>Scene start and the frame loop: input, the gold count-up, heart fades, drift and the countdown.</summary>
public abstract partial class LevelManager
{
    private static readonly Rgba Orange = new(239f / 255f, 145f / 255f, 0f, 1f);

    /// <summary>A coin sounds for every this much gold the balance counts up, or less often for a large balance.</summary>
    private const float CoinStep = 10f;

    /// <summary>The most coins one count-up sounds: a large balance counts up as fast as a small one, and its coins must not run together.</summary>
    private const float MostCoins = 12f;

    /// <summary>The countdown ticks once a second over its last this many seconds.</summary>
    private const float TickingSeconds = 10f;

    protected override void Start()
    {
        ReklamBaslat();
        GecisReklamiIste();
        heart_number = 3;
        sender_speed = 40;
        game_active = true;
        level_systems();
        language();
    }

    protected override void Update()
    {
        // The fire key (A unless the player chose another), or a gamepad's A.
        if (Input.GetKeyDown(Engine.Settings.FireKey) || Input.GetKeyDown(Key.PadA)) send_ball();
        CountGoldUp();
        if (new_reklam_active) reklam_active();
        if (heart_1_active) heart_1_activex();
        if (heart_2_active) heart_2_activex();
        if (heart_3_active) heart_3_activex();
        if (!game_active) return;

        finger_things();
        if (k_mag_active) k_ring_works();
        if (s_mag_active) s_ring_works();
        if (y_mag_active) y_ring_works();
        if (ball_moves_active) ball_works();
        if (!timer_active) return;

        CountDown();
    }

    /// <summary>A shot request: the wind shot on a wind level, the cannon ball otherwise; the projectile decides whether it flies.</summary>
    public void send_ball()
    {
        if (wind_active) wind?.send_ball();
        else cannon_ball?.send_ball();
    }

    /// <summary>
    /// Any finger on the scene (began, moved or resting) asks for a shot; one that came down on a button, a
    /// panel or an ad belongs to that control and is not counted here.
    /// </summary>
    public void finger_things()
    {
        int fingers = Input.Touches.Count(touch => touch.IsDown);
        if (fingers >= 1) send_ball();
    }

    /// <summary>Writes the wind strength in its shortest decimal form followed by " km/h".</summary>
    public void language()
    {
        if (txt_wind_effect is not null) txt_wind_effect.Value = wind_effect_x.ToString(CultureInfo.InvariantCulture) + " km/h";
    }

    /// <summary>The rewind button: runs the game backwards until the projectile is home again.</summary>
    public void btn_go_back()
    {
        gamespeed = -1;
        game_go_back = true;
    }

    private readonly WholeNumberText timerText = new();

    private void CountGoldUp()
    {
        if (!gold_counter) return;
        if (txt_gold_point is not null) txt_gold_point.Value = "GOLD : " + WholeNumberText.Write(gold_point);
        double before = gold_point;
        gold_point += DeltaTime * (double)total_gold * 0.75;
        double coinStep = Math.Max(CoinStep, total_gold / MostCoins);
        if ((int)(gold_point / coinStep) > (int)(before / coinStep)) Cue(GameSound.Coin);
        if (total_gold < gold_point)
        {
            gold_counter = false;
            gold_point = 0;
            if (txt_gold_point is not null) txt_gold_point.Value = "GOLD : " + total_gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void CountDown()
    {
        txt_timer?.Owner.SetActive(true);
        float secondsBefore = MathF.Ceiling(timer_float);
        timer_float -= DeltaTime;
        float secondsNow = MathF.Ceiling(timer_float);
        if (timer_float > 0.1f && secondsNow < secondsBefore && secondsNow <= TickingSeconds) Cue(GameSound.Tick);
        if (txt_timer is not null) txt_timer.Value = timerText.Of(timer_float);

        if (timer_float > 9.9f && timer_float < 20f && txt_timer is not null) txt_timer.Color = Orange;
        if (timer_float > 0.1f && timer_float <= 9.9f)
        {
            if (txt_timer is not null) txt_timer.Color = Rgba.Red;
        }
        else if (timer_float <= 0.1f)
        {
            // Once the last ring is passed the level is won, however little time is left: no offer over the win.
            if (!WinUnderWay)
            {
                heart_over();
                game_active = false;
            }
            timer_active = false;
        }
    }

    /// <summary>The last ring is passed and the level ends within the second.</summary>
    private bool WinUnderWay => cannon_ball?.after_game_end == true || wind?.after_game_end == true;
}
