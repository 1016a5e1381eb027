using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Physics;
using Ringshot.Engine.Scenes;
using Ringshot.Projectiles;

namespace Ringshot.Autoplay;

/// <summary>
/// Plays a level as a player does. It watches the scene and answers with input only (the fire key, or a
/// tap on a button); it never calls a game operation or writes a game field. It fires on the first frame
/// at which the shot it foresees would pass a ring still in play with a safe margin from every frame, never
/// while a shot is under way, and it declines every continue offer. It looks at most
/// <see cref="MaxForesightFrames"/> frames ahead: a shot whose path does not leave the rings behind by then
/// (a level whose numbers make no flight) is not fired, and <see cref="CannotForesee"/> says so.
/// </summary>
public sealed class AutoPlayer(IReadOnlyList<IShotPredictor>? predictors = null)
{
    /// <summary>Room kept between the ball and a ring's inner edge, and between the ball and any other ring.</summary>
    public const float SafetyMargin = 0.2f;

    private readonly IReadOnlyList<IShotPredictor> predictors = predictors ?? [new StraightShotPredictor(), new WindShotPredictor()];
    private readonly RingView[] rings = new RingView[3];
    private readonly RingForecast forecast = new();
    private bool firedLastFrame;

    /// <summary>A minute of flight at 60 frames a second, at the half speed of a shot: no real shot flies that long.</summary>
    public const int MaxForesightFrames = 3600;

    public int ShotsFired { get; private set; }

    /// <summary>Whether, in the last frame decided, the shot's path could not be foreseen to its end.</summary>
    public bool CannotForesee { get; private set; }

    public AutoInput Decide(Scene scene, float frameTime)
    {
        CannotForesee = false;
        var managers = scene.ComponentsOf<LevelManager>();
        if (managers.Count == 0) return AutoInput.None;
        var gm = managers[0];
        if (gm.game_end_panel is { ActiveInHierarchy: true }) return new AutoInput(false, null, LevelOver: true);
        if (gm.panel_reklam is { ActiveInHierarchy: true } && gm.btn_no_rw is { ActiveInHierarchy: true } decline)
            return new AutoInput(false, decline, false);
        if (!gm.game_active || !ProjectileIdle(gm))
        {
            firedLastFrame = false;
            return AutoInput.None;
        }
        // The key pressed last frame is being handled now; wait for the shot to show.
        if (firedLastFrame) return AutoInput.None;
        if (!WouldPass(gm, frameTime)) return AutoInput.None;
        firedLastFrame = true;
        ShotsFired++;
        return new AutoInput(true, null, false);
    }

    private static bool ProjectileIdle(LevelManager gm)
    {
        if (gm.wind_active)
            return gm.wind is { send_active: true, next_active: false, last_active: false, after_game_end: false };
        return gm.cannon_ball is { send_active: true, ball_active: false, hit_active: false, gm_go_back: false, after_game_end: false };
    }

    private bool WouldPass(LevelManager gm, float frameTime)
    {
        var predictor = PredictorFor(gm);
        var ballObject = gm.ball;
        var ballCollider = ballObject?.GetComponent<SphereCollider>();
        if (predictor is null || ballObject is null || ballCollider is null) return false;
        int count = SeeRings(gm);
        if (!AnyInPlay(count)) return false;
        if (FirstCrossing(predictor, gm, ballObject.Position, frameTime, count) is not { } crossing) return false;
        // The rings' drift does not depend on the shot: it is stepped on to the frame the ball reaches their
        // depth, for the rings whose place can matter there.
        forecast.Start(gm, frameTime, Projectile.FlightGameSpeed, Watched(count));
        for (int frame = 0; frame < crossing.Frames; frame++) forecast.Step();
        return Clears(crossing.At, ballCollider.WorldRadius, count);
    }

    private IShotPredictor? PredictorFor(LevelManager gm)
    {
        // By index: a foreach over the list's interface would box an enumerator every frame.
        for (int i = 0; i < predictors.Count; i++)
            if (predictors[i].Serves(gm)) return predictors[i];
        return null;
    }

    /// <summary>The rings <see cref="Clears"/> looks at: those in play and those in the way, one bit each by ring index.</summary>
    private int Watched(int count)
    {
        int watched = 0;
        for (int r = 0; r < count; r++)
            if (rings[r].InPlay || rings[r].Solid) watched |= 1 << rings[r].Index;
        return watched;
    }

    private bool AnyInPlay(int count)
    {
        for (int r = 0; r < count; r++)
            if (rings[r].InPlay) return true;
        return false;
    }

    /// <summary>How many frames the shot takes to the first ring depth it passes, and where it is there; null when it never gets there.</summary>
    private (int Frames, Vector2 At)? FirstCrossing(IShotPredictor predictor, LevelManager gm, Vector3 launch, float frameTime, int count)
    {
        var previous = launch;
        int frames = 0;
        foreach (var position in predictor.Path(gm, launch, frameTime))
        {
            if (++frames > MaxForesightFrames)
            {
                CannotForesee = true;
                return null;
            }
            for (int r = 0; r < count; r++)
            {
                float z = rings[r].Z;
                if (!(previous.Z >= z && position.Z < z)) continue;
                float t = (previous.Z - z) / (previous.Z - position.Z);
                return (frames, Vector2.Lerp(new Vector2(previous.X, previous.Y), new Vector2(position.X, position.Y), t));
            }
            previous = position;
        }
        return null;
    }

    /// <summary>At the rings' plane: inside the opening of a ring in play, and clear of every other solid ring.</summary>
    private bool Clears(Vector2 ball, float ballRadius, int count)
    {
        bool through = false;
        for (int r = 0; r < count; r++)
        {
            var ring = rings[r];
            var centre = forecast.Centre(ring.Index);
            float distance = Vector2.Distance(ball, new Vector2(centre.X, centre.Y));
            if (ring.InPlay && distance <= ring.Opening - ballRadius - SafetyMargin) through = true;
            else if (ring.Solid && distance <= ring.Outer + ballRadius + SafetyMargin) return false;
        }
        return through;
    }

    private readonly record struct RingView(int Index, bool InPlay, bool Solid, float Opening, float Outer, float Z);

    /// <summary>Fills <see cref="rings"/> with the rings the level has, in ring order; returns how many.</summary>
    private int SeeRings(LevelManager gm)
    {
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            var (body, frame, z) = i switch
            {
                0 => (gm.k_magic_ring, gm.k_magic_ring_out, gm.k_mag_posz),
                1 => (gm.s_magic_ring, gm.s_magic_ring_out, gm.s_mag_posz),
                _ => (gm.y_magic_ring, gm.y_magic_ring_out, gm.y_mag_posz),
            };
            if (body is null || frame is null) continue;
            bool shown = body.ActiveInHierarchy;
            bool inPlay = shown && GameLayers.Rings.Contains(body.Layer);
            bool solid = frame.ActiveInHierarchy && GameLayers.Rings.Contains(frame.Layer) && frame.GetComponent<MeshCollider>() is { IsTrigger: false };
            rings[count++] = new RingView(i, inPlay, solid, Radius(body), Radius(frame), z);
        }
        return count;
    }

    private static float Radius(SceneObject ring)
    {
        var mesh = ring.GetComponent<MeshCollider>()?.Mesh;
        if (mesh is null) return 0f;
        var scale = Vector3.Abs(ring.LossyScale);
        return mesh.BoundingRadius * MathF.Max(scale.X, scale.Y);
    }
}
