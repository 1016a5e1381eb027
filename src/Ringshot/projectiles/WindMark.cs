using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Projectiles;

/// <summary>
/// On a wind level, a mark beside the aiming ball: where this level's wind carries a shot fired now when it
/// reaches the rings' depth, worked out along the wind shot's own curve. The aiming ball keeps marking the
/// windless crossing. The mark shows while the ball waits to be fired with the aiming ball out, and not
/// otherwise.
/// </summary>
public sealed class WindMark : Component
{
    public LevelManager? GM;
    public WindShot? shot;
    public SceneObject? cannon_ball_transparent;

    /// <summary>Where the mark stands, whether or not it shows.</summary>
    public Vector3 Crossing { get; private set; }

    public bool IsShown => Owner.GetComponent<MeshRenderer>()?.Visible == true;

    protected override void Update()
    {
        bool shown = GM is { wind_active: true, game_active: true } gm && shot is { send_active: true, next_active: false, last_active: false, after_game_end: false }
            && cannon_ball_transparent?.ActiveInHierarchy == true;
        if (shown)
        {
            Crossing = CrossingOf(GM!, shot!);
            Owner.Position = Crossing;
        }
        Owner.GetComponent<MeshRenderer>()?.Visible = shown;
    }

    /// <summary>Where the curve of a shot fired from the ball's place now crosses the depth of the rings.</summary>
    public static Vector3 CrossingOf(LevelManager gm, WindShot shot)
    {
        var launch = shot.Owner.Position;
        var end = WindCurve.OutboundEnd(launch, gm.wind_effect_x, gm.purpose_y, gm.purpose_z);
        return WindCurve.At(launch, end, RingDepth(gm), shot.arcHeight, gm.wind_effect_x);
    }

    /// <summary>The depth of the first ring still to pass (the level's rings share one), or the target's when none shows.</summary>
    private static float RingDepth(LevelManager gm) =>
        DepthInPlay(gm.k_magic_ring) ?? DepthInPlay(gm.s_magic_ring) ?? DepthInPlay(gm.y_magic_ring) ?? gm.purpose_z;

    private static float? DepthInPlay(SceneObject? ring) =>
        ring is { ActiveInHierarchy: true } && GameLayers.Rings.Contains(ring.Layer) ? ring.Position.Z : null;
}
