using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;
using Ringshot.Sounds;

namespace Ringshot.Projectiles;

/// <summary>
/// The cannon ball's scoring: ring passes, strikes on walls and ring frames, misses, the level won, and the
/// feedback on the rings (their bursts and the tint of a struck one).
/// </summary>
public abstract partial class CannonBall
{
    protected override bool FliesShots(LevelManager gm) => !gm.wind_active;

    protected override bool ContactsResting
    {
        get => bug_ring;
        set => bug_ring = value;
    }

    protected override void StopAtBallKiller(LevelManager gm)
    {
        ball_active = false;
        gm.game_active = false;
        cannon_ball_transparent?.SetActive(false);
    }

    /// <summary>The last ring is passed: the level is won, and ends one second later.</summary>
    public override void col_circle()
    {
        if (GM is not { } gm) return;
        WinLevel(gm, "CONGRATULATIONS!");
        // The ball flies on through the won level; a wall it reaches now stops it.
        end_wall = Scene.FindWithTag(GameTags.Wall);
        foreach (var wall in end_wall) wall.Tag = GameTags.BallKiller;
        hit_active = false;
        if (!gm.wind_active) ball_active = true;
        ball_second = false;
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
            if (Owner.Layer == GameLayers.Default)
            {
                gm.Cue(GameSound.Miss);
                gm.StartHeartFade();
                Log.Trace("here");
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

    protected override bool Strike(SceneObject struck)
    {
        DrawBounceSide();
        circle_back_wall();
        TintStruckFrame(struck);
        return true;
    }

    /// <summary>Which way a bounce flies: a coin toss at every strike.</summary>
    internal void DrawBounceSide()
    {
        int side = Random.Range(0, 2);
        random_side_x = side;
        random_side = side == 0;
    }

    /// <summary>A struck ring frame tints its ring's glow until the ball has landed.</summary>
    internal void TintStruckFrame(SceneObject struck)
    {
        int ring = RingParts.IndexOfLayer(struck.Layer);
        if (struck.Tag != GameTags.CircleBack || ring < 0) return;
        hit_particle = true;
        hit_particle_count = 0;
        if (FrameBecomesTriggerOnStrike) BallBody.SetSolid(struck, false);
        kpart |= ring == 0;
        spart |= ring == 1;
        ypart |= ring == 2;
    }

    private void BeginBounce()
    {
        ball_active = false;
        hit_active_float = 0.5f;
        hit_active = true;
        BallBody.SetSolid(Owner, false);
    }

    /// <summary>Shows a message on the level's label, making it visible.</summary>
    private static void ShowMessage(LevelManager gm, string text)
    {
        if (gm.txt_congratulations is not { } message) return;
        message.Owner.SetActive(true);
        message.Value = text;
    }
}
