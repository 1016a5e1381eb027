using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;

namespace Ringshot.Projectiles;

/// <summary>
/// The cannon ball's scoring: ring passes, strikes on walls and ring frames, misses, the level won, and the
/// feedback on the rings (their bursts and the tint of a struck one).
/// </summary>
public abstract partial class CannonBall
{
    public const string CircleTag = "circle";
    public const string CircleBackTag = "circle_back";
    public const string WallTag = "wall";
    public const string BallKillerTag = "ball_killer";

    protected override void OnContact(SceneObject other)
    {
        if (GM is not { } gm) return;
        if (SetsHomewardLayerOnEveryContact) Owner.Layer = 12;
        if (gm.wind_active || bug_ring) return;
        switch (other.Tag)
        {
            case CircleTag:
                PassRing(gm, other);
                break;
            case BallKillerTag:
                ball_active = false;
                gm.game_active = false;
                cannon_ball_transparent?.SetActive(false);
                break;
            case CircleBackTag or WallTag:
                Strike(other);
                break;
        }
    }

    /// <summary>The last ring is passed: the level is won, and ends one second later.</summary>
    public void col_circle()
    {
        if (GM is not { } gm) return;
        if (gm.txt_congratulations is { } message)
        {
            message.Value = "CONGRATULATIONS!";
            message.Color = Rgba.Green;
        }
        Owner.Layer = 10;
        BallBody.SetSolid(Owner, false);
        end_wall = Scene.FindWithTag(WallTag);
        foreach (var wall in end_wall) wall.Tag = BallKillerTag;
        gm.SetRingsMoving(false);
        hit_active = false;
        if (!gm.wind_active) ball_active = true;
        ball_second = false;
        cannon_ball_transparent?.SetActive(false);
        after_game_end = true;
        after_game_end_float = 1;
    }

    /// <summary>A wall or a ring's frame was struck: a heart is lost and the ball bounces off; with none left below 0 the level stops.</summary>
    public void circle_back_wall()
    {
        if (GM is not { } gm) return;
        if (wind is not null) wind.Enabled = false;
        a_x = a_y = a_z = 0;
        hit_ball_systems();
        if (wind is not null) wind.next_active = wind.last_active = false;
        BeginBounce();
        gm.StartHeartFade();
        gm.heart_number -= 1;
        if (gm.heart_number >= 1)
        {
            hit_ball_systems();
            BeginBounce();
            ball_second = true;
        }
        if (gm.heart_number < 0) gm.heart_over();
        gm.txt_heart_number?.Value = gm.HeartLabel();
        if (gm.txt_congratulations is { } message)
        {
            message.Owner.SetActive(true);
            message.Value = "LEVEL FAILED";
            message.Color = Rgba.Red;
        }
    }

    /// <summary>The shot went 15 units past the target: a heart is lost unless a ring was passed or the shot is the one a continue granted.</summary>
    public void pass_wo_hit()
    {
        if (GM is not { } gm) return;
        if (Prefs.Get(PrefKeys.AfterAds) == 0)
        {
            if (Owner.Layer == 0)
            {
                gm.StartHeartFade();
                Log.Write("here");
                gm.heart_number -= 1;
                gm.txt_heart_number?.Value = gm.HeartLabel();
                ShowMessage(gm, "FAILED");
            }
            if (gm.heart_number < 0)
            {
                gm.txt_heart_number?.Value = gm.HeartLabel();
                ShowMessage(gm, "GAME OVER");
                gm.txt_congratulations?.Color = Rgba.Red;
                gm.heart_over();
                return;
            }
        }
        else if (gm.heart_number < 0 && ContinuedMissWaitsWithoutHearts)
        {
            return;
        }
        if (gm.wind_active) wind?.last_time();
        else gm_go_back = true;
        BallBody.SetSolid(Owner, false);
        gm.gamespeed = -1;
    }

    /// <summary>The tint of a struck ring's glow, rebuilt every frame until the ball has landed, then put back to white.</summary>
    public void hit_out_particle()
    {
        if (!hit_particle || GM is not { } gm) return;
        int ring = kpart ? 0 : spart ? 1 : ypart ? 2 : -1;
        if (ring < 0) return;
        var magic = gm.Ring(ring).Magic;
        magic?.SetColorOverLifetime(new Gradient(BounceTint(ring), Rgba.Green));
        if (hit_particle_count > -1) return;
        hit_particle = false;
        magic?.SetColorOverLifetime(new Gradient(Rgba.White, Rgba.Green));
        kpart = spart = ypart = false;
    }

    private void PassRing(LevelManager gm, SceneObject ringBody)
    {
        if (Prefs.Get(PrefKeys.Sound) == 1) gm.success?.Play();
        int ring = RingParts.IndexOfLayer(ringBody.Layer);
        if (ring < 0) return;
        gm.PassedRing(ring);
        StartBurst(ring);
        int circles = Prefs.Get(PrefKeys.CircleNumber);
        if (circles is 2 or 3)
        {
            gm.AdvanceRingRanges(ring);
            ringBody.Layer = 10;
            Owner.Layer = 10;
            c_counter -= 1;
            if (c_counter == 0) col_circle();
            else BallBody.SetSolid(Owner, false);
        }
        else if (circles == 1)
        {
            col_circle();
        }
        bug_ring = true;
    }

    private void Strike(SceneObject struck)
    {
        int side = Random.Range(0, 2);
        random_side_x = side;
        random_side = side == 0;
        circle_back_wall();
        int ring = RingParts.IndexOfLayer(struck.Layer);
        if (struck.Tag == CircleBackTag && ring >= 0)
        {
            hit_particle = true;
            hit_particle_count = 0;
            if (FrameBecomesTriggerOnStrike) BallBody.SetSolid(struck, false);
            kpart |= ring == 0;
            spart |= ring == 1;
            ypart |= ring == 2;
        }
        bug_ring = true;
    }

    private void BeginBounce()
    {
        ball_active = false;
        hit_active_float = 0.5f;
        hit_active = true;
        BallBody.SetSolid(Owner, false);
    }

    private void StartBurst(int ring)
    {
        switch (ring)
        {
            case 0: k_mag_active = true; break;
            case 1: s_mag_active = true; break;
            default: y_mag_active = true; break;
        }
    }

    private void RingBursts(LevelManager gm)
    {
        if (k_mag_active) gm.Ring(0).BurstStep(ref k_mag_float, DeltaTime);
        if (s_mag_active) gm.Ring(1).BurstStep(ref s_mag_float, DeltaTime);
        if (y_mag_active) gm.Ring(2).BurstStep(ref y_mag_float, DeltaTime);
    }

    /// <summary>One second after the last ring: the level is marked completed and ends.</summary>
    private void LevelCompleteDelay(LevelManager gm)
    {
        after_game_end_float -= DeltaTime;
        if (after_game_end_float >= 0) return;
        after_game_end = false;
        Prefs.Set(PrefKeys.Completed(Prefs.Get(PrefKeys.Level)), 1);
        gm.game_active = false;
        gm.game_end();
    }

    private static void ShowMessage(LevelManager gm, string text)
    {
        if (gm.txt_congratulations is not { } message) return;
        message.Owner.SetActive(true);
        message.Value = text;
    }
}
