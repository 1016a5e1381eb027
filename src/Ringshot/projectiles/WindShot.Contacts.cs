using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Projectiles;

/// <summary>The wind shot's contacts (ring passes and strikes), the level won, and the end of an outbound curve.</summary>
public abstract partial class WindShot
{
    protected override void OnContact(SceneObject other)
    {
        if (GM is not { } gm) return;
        // Whatever the ball touches, it no longer counts as a clean miss.
        Owner.Layer = GameLayers.Homeward;
        if (!gm.wind_active || bug_ring_w) return;
        switch (other.Tag)
        {
            case GameTags.Circle:
                if (PassRing(gm, other)) bug_ring_w = true;
                break;
            case GameTags.CircleBack or GameTags.Wall:
                Strike(other);
                break;
        }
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
    private void Strike(SceneObject struck)
    {
        if (ball is not { } cannonBall) return;
        cannonBall.DrawBounceSide();
        cannonBall.a_x = cannonBall.a_y = cannonBall.a_z = 0;
        startPost = Owner.Position;
        targetPost = new(ball_first_pos_x, ball_first_pos_y, ball_first_pos_z);
        Enabled = false;
        cannonBall.Enabled = true;
        cannonBall.circle_back_wall();
        cannonBall.TintStruckFrame(struck);
        bug_ring_w = true;
    }
}
