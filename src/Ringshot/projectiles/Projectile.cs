using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;
using Ringshot.Sounds;

namespace Ringshot.Projectiles;

/// <summary>
/// What the cannon ball and the wind shot have in common: the chosen cannon model and the aiming ball that
/// follow the idle ball, the launch point of the current shot, the rings still to pass and their bursts,
/// the spin, and the one-second delay between the last ring and the level's end.
/// </summary>
public abstract class Projectile : Component
{
    /// <summary>The game speed while a shot flies out: the rings drift at half speed.</summary>
    public const float FlightGameSpeed = 0.5f;

    public LevelManager? GM;
    public SceneObject[]? antiqs;
    public SceneObject? antiq_cannon;
    public SceneObject? cannon_ball_transparent;
    public float ball_first_pos_x, ball_first_pos_y, ball_first_pos_z;
    public bool after_game_end;
    public float after_game_end_float;
    public int c_counter;
    public bool k_mag_active, s_mag_active, y_mag_active;
    public float k_mag_float = 2, s_mag_float = 2, y_mag_float = 2;
    public float y_rotate, x_rotate;

    /// <summary>Shows the cannon model chosen in the market (0-3) and hides the others.</summary>
    public void activate_antiqs() => antiq_cannon = BallBody.ChooseCannon(antiqs, Prefs.Get(PrefKeys.ChoosenTop), antiq_cannon);

    /// <summary>The last ring was passed: the level is won.</summary>
    public abstract void col_circle();

    /// <summary>Whether this projectile flies the level's shots: the wind shot on a wind level, the cannon ball on any other.</summary>
    protected abstract bool FliesShots(LevelManager gm);

    /// <summary>
    /// Whether contacts rest for a while after a ring pass or a strike, so that one pass or one strike is not
    /// counted twice while the ball is still in the ring or against the wall.
    /// </summary>
    protected abstract bool ContactsResting { get; set; }

    /// <summary>Whether every contact, even one not answered, marks the ball homeward (layer 12): it no longer counts as a clean miss.</summary>
    protected virtual bool SetsHomewardLayerOnEveryContact => false;

    /// <summary>A wall or a ring's frame was struck; false when nothing came of it.</summary>
    protected abstract bool Strike(SceneObject struck);

    /// <summary>The ball reached a wall that the won level turned to "ball_killer"; only the cannon ball stops there.</summary>
    protected virtual void StopAtBallKiller(LevelManager gm)
    {
    }

    /// <summary>A ring's body is passed, a ring's frame or a wall is struck, a "ball_killer" stops the ball; then contacts rest a while.</summary>
    protected override void OnContact(SceneObject other)
    {
        if (GM is not { } gm) return;
        if (SetsHomewardLayerOnEveryContact) Owner.Layer = GameLayers.Homeward;
        if (!FliesShots(gm) || ContactsResting) return;
        switch (other.Tag)
        {
            case GameTags.Circle:
                if (PassRing(gm, other)) ContactsResting = true;
                break;
            case GameTags.BallKiller:
                StopAtBallKiller(gm);
                break;
            case GameTags.CircleBack or GameTags.Wall:
                if (!Strike(other)) break;
                gm.Cue(GameSound.Knock);
                ContactsResting = true;
                break;
        }
    }

    protected SceneObject? Camera => GM?.cam;

    protected void PlaceCameraBehindBall() => Camera?.Position = Owner.Position + RigOffsets.Camera;

    /// <summary>The ball turns as it flies and as it waits.</summary>
    protected void Spin()
    {
        y_rotate += -20 * DeltaTime;
        x_rotate += -200 * DeltaTime;
        Owner.Rotation = EulerAngles.ToQuaternion(x_rotate, y_rotate, 0);
    }

    /// <summary>
    /// While the ball waits to be fired, camera, aiming ball and cannon follow it (the launch point may drift).
    /// The aiming ball is lined up on the target only for a known drift setting (0 or 1).
    /// </summary>
    protected void IdlePlacement(LevelManager gm, int ballActive)
    {
        var at = Owner.Position;
        if (ballActive is 0 or 1) cannon_ball_transparent?.Position = new(at.X, gm.purpose_y, gm.purpose_z);
        PlaceCameraBehindBall();
        cannon_ball_transparent?.SetActive(true);
        antiq_cannon?.Position = at + RigOffsets.Cannon;
    }

    /// <summary>A passed ring swells for two seconds and vanishes.</summary>
    protected void RingBursts(LevelManager gm)
    {
        if (k_mag_active) gm.Ring(0).BurstStep(ref k_mag_float, DeltaTime);
        if (s_mag_active) gm.Ring(1).BurstStep(ref s_mag_float, DeltaTime);
        if (y_mag_active) gm.Ring(2).BurstStep(ref y_mag_float, DeltaTime);
    }

    /// <summary>One second after the last ring: the level is marked completed and ends.</summary>
    protected void LevelCompleteDelay(LevelManager gm)
    {
        after_game_end_float -= DeltaTime;
        if (after_game_end_float >= 0) return;
        after_game_end = false;
        Prefs.Set(PrefKeys.Completed(Prefs.Get(PrefKeys.Level)), 1);
        gm.game_active = false;
        gm.game_end();
    }

    /// <summary>
    /// The ball went through a ring's body: the chime, the green fade and the burst, then the count. With more
    /// rings to go the passed ring and the ball leave play (layer 10) and, short of the last, the ball flies on
    /// through everything; the last ring wins. False for a body on no ring layer, which only chimes.
    /// </summary>
    protected bool PassRing(LevelManager gm, SceneObject ringBody)
    {
        if (Prefs.Get(PrefKeys.Sound) == 1) gm.success?.Play();
        int ring = RingParts.IndexOfLayer(ringBody.Layer);
        if (ring < 0) return false;
        gm.PassedRing(ring);
        StartBurst(ring);
        int circles = Prefs.Get(PrefKeys.CircleNumber);
        if (circles is 2 or 3)
        {
            gm.AdvanceRingRanges(ring);
            ringBody.Layer = GameLayers.Passed;
            Owner.Layer = GameLayers.Passed;
            c_counter -= 1;
            if (c_counter == 0) col_circle();
            else BallBody.SetSolid(Owner, false);
        }
        else if (circles == 1)
        {
            col_circle();
        }
        return true;
    }

    /// <summary>The level is won: the message in green, the ball out of play, the rings stopped, the aiming ball gone, the delay started.</summary>
    protected void WinLevel(LevelManager gm, string message)
    {
        if (gm.txt_congratulations is { } label)
        {
            label.Value = message;
            label.Color = Rgba.Green;
        }
        Owner.Layer = GameLayers.Passed;
        BallBody.SetSolid(Owner, false);
        gm.SetRingsMoving(false);
        cannon_ball_transparent?.SetActive(false);
        after_game_end = true;
        after_game_end_float = 1;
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
}
