using System.Globalization;
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Progress;

namespace Ringshot.Projectiles;

/// <summary>The wind shot's frame step: the idle ball, the bursts, the level-complete delay, and the two curves.</summary>
public abstract partial class WindShot
{
    protected override void Update()
    {
        if (GM is not { } gm) return;
        Log.Trace(Owner.Layer.ToString(CultureInfo.InvariantCulture));
        if (bug_ring_w)
        {
            bug_ring_w_float -= DeltaTime;
            if (bug_ring_w_float < 0)
            {
                bug_ring_w = false;
                bug_ring_w_float = 2;
            }
        }
        if (gm.wind_active) Spin();
        if (!last_active && !next_active && !after_game_end && gm.game_active) IdlePlacement(gm, Prefs.Get(PrefKeys.BallActive));
        RingBursts(gm);
        if (after_game_end) LevelCompleteDelay(gm);
        if (last_active && gm.game_active) ReturnStep(gm);
        if (next_active && gm.game_active && ball?.hit_active != true) OutboundStep(gm);
    }

    /// <summary>Home along the return curve; the camera waits until the ball comes within 2.5 of it, then rides home with it.</summary>
    private void ReturnStep(LevelManager gm)
    {
        Owner.Layer = GameLayers.Homeward;
        bool finished = FollowCurve(gm, startPost, targetPost);
        FollowHomeCamera();
        if (finished) ArriveHome(gm);
    }

    /// <summary>Out along the wind's curve; the camera follows until 8 before the target; at the curve's end the shot is over.</summary>
    private void OutboundStep(LevelManager gm)
    {
        if (gm.gamespeed < 0)
        {
            RewindStep(gm);
            return;
        }
        bool finished = FollowCurve(gm, startPos, targetPos);
        if (Camera is { } cam && cam.Position.Z >= gm.purpose_z + 8) PlaceCameraBehindBall();
        if (!finished) return;
        startPost = Owner.Position;
        next_active = false;
        pass_wo_hit();
    }

    /// <summary>
    /// The rewind runs the shot back along the curve it flew (the curve from its end to its start is the same
    /// curve), as fast as a return; back at the launch point the shot is over and costs nothing.
    /// </summary>
    private void RewindStep(LevelManager gm)
    {
        bool home = FollowCurve(gm, targetPos, startPos);
        FollowHomeCamera();
        if (!home) return;
        next_active = false;
        ArriveHome(gm);
    }

    private void FollowHomeCamera()
    {
        if (Camera is { } cam && cam.Position.Z <= Owner.Position.Z + RigOffsets.Camera.Z) PlaceCameraBehindBall();
    }

    /// <summary>The ball is home: play runs at its speed again, the next shot may fly, and the launch point drifts again where it did.</summary>
    private void ArriveHome(LevelManager gm)
    {
        last_active = false;
        gm.SetRingsMoving(true);
        gm.gamespeed = 1;
        gm.game_go_back = false;
        send_active = true;
        BallBody.SetShown(Owner, false);
        int ballActive = Prefs.Get(PrefKeys.BallActive);
        if (ballActive is 0 or 1) gm.ball_moves_active = ballActive == 1;
    }

    private bool FollowCurve(LevelManager gm, Vector3 from, Vector3 to)
    {
        var (position, finished) = WindCurve.Step(from, to, Owner.Position.Z, arcHeight, gm.wind_effect_x, DeltaTime, gm.gamespeed);
        Owner.Position = position;
        return finished;
    }
}
