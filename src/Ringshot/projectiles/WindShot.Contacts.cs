using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Sounds;

namespace Ringshot.Projectiles;

/// <summary>The wind shot's contacts (ring passes and strikes), the level won, and the end of an outbound curve.</summary>
public abstract partial class WindShot
{
    /// <summary>Whatever the ball touches, it no longer counts as a clean miss.</summary>
    protected override bool SetsHomewardLayerOnEveryContact => true;

    protected override bool FliesShots(LevelManager gm) => gm.wind_active;

    protected override bool ContactsResting
    {
        get => bug_ring_w;
        set => bug_ring_w = value;
    }

    public override void col_circle()
    {
        if (GM is not { } gm) return;
        WinLevel(gm, "Congratulations");
    }

    /// <summary>The outbound curve has ended: a clean miss costs a heart; the ball goes home unless no heart is left.</summary>
    public void pass_wo_hit()
    {
        if (GM is not { } gm) return;
        if (Owner.Layer == GameLayers.Default)
        {
            gm.Cue(GameSound.Miss);
            gm.StartHeartFade();
            gm.heart_number -= 1;
            gm.txt_heart_number?.Value = gm.HeartLabel();
            gm.txt_congratulations?.Value = "Failed";
        }
        if (gm.heart_number < 0)
        {
            if (gm.txt_congratulations is { } message)
            {
                message.Value = "Game Over";
                message.Color = Rgba.Red;
            }
            gm.heart_over();
        }
        else
        {
            if (gm.wind_active) last_time();
            else ball?.gm_go_back = true;
            BallBody.SetSolid(Owner, false);
        }
        gm.gamespeed = -1;
    }

    /// <summary>A wall or a ring's frame: the cannon ball takes the ball for the bounce and hands it back where it lands.</summary>
    protected override bool Strike(SceneObject struck)
    {
        if (ball is not { } cannonBall) return false;
        cannonBall.DrawBounceSide();
        cannonBall.a_x = cannonBall.a_y = cannonBall.a_z = 0;
        startPost = Owner.Position;
        targetPost = new(ball_first_pos_x, ball_first_pos_y, ball_first_pos_z);
        Enabled = false;
        cannonBall.Enabled = true;
        cannonBall.circle_back_wall();
        cannonBall.TintStruckFrame(struck);
        return true;
    }
}
