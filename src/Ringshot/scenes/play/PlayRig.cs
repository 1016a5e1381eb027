using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Physics;
using Ringshot.Platform.Scenes;
using Ringshot.Projectiles;
using Ringshot.Scenes.Art;
using Ringshot.Worlds;

namespace Ringshot.Scenes.Play;

/// <summary>
/// What a shot is made of: the ball object (the launch ball and the cannon ball in one, with its sphere,
/// body, mesh, trail and both projectile components), the four cannons, the aiming ball, the wind mark, the
/// camera and the success sound.
/// </summary>
public static class PlayRig
{
    public const float BallRadius = 0.25f;

    /// <summary>
    /// The camera looks a little down: the cannon's barrel shows in the lower part of the screen, and rings
    /// drifting high stay clear of the hearts and the countdown at the top.
    /// </summary>
    public const float CameraPitch = -1f;

    public const float CameraFieldOfView = 70f;

    /// <summary>How far the camera sees: a little beyond the meadow's fog, past which nothing shows anyway.</summary>
    public const float CameraFar = 280f;

    private static readonly Rgba Iron = new(0.16f, 0.16f, 0.18f);
    private static readonly Rgba Trail = new(1f, 0.95f, 0.8f, 0.55f);
    private static readonly Rgba Aim = new(1f, 0.95f, 0.7f, 0.35f);
    private static readonly Rgba WindMarkColor = new(1f, 0.6f, 0.1f, 0.85f);

    // Made once: every level plays the same chime and shows the same balls.
    private static readonly AudioClip SuccessChime = ToneSynth.Chime("success", [783.99f, 987.77f, 1174.66f, 1567.98f]);
    private static readonly Mesh AimBall = MeshBuilder.Sphere(BallRadius, 8, 12);
    private static readonly Mesh IronBall = MeshBuilder.Sphere(BallRadius, 8, 12, Iron);

    /// <summary>A hoop a little wider than the ball, facing the camera: plainly not a second aiming ball.</summary>
    private static readonly Mesh WindHoop = MeshBuilder.Torus(BallRadius * 1.5f, BallRadius * 0.3f, 20, 6);

    public static void Build(Scene scene, LevelManager manager, World world)
    {
        // All four stand hidden until the chosen one is shown: a choice outside 0-3 shows none.
        var antiqs = Enumerable.Range(0, CannonModels.Count).Select(i => CannonModels.Build(scene, i, name: "antiq_" + i)).ToArray();
        foreach (var antiq in antiqs) antiq.SetActive(false);

        var aim = scene.CreateObject("cannon_ball_transparent");
        aim.AddComponent(new MeshRenderer(AimBall, Aim) { Unlit = true });

        var ball = scene.CreateObject("ball");
        ball.AddComponent(new SphereCollider { Radius = BallRadius });
        ball.AddComponent(new Rigidbody());
        ball.AddComponent(new MeshRenderer(IronBall, Rgba.White) { Visible = false });
        ball.AddComponent(new TrailRenderer { Time = 0.2f, StartWidth = 0.3f, EndWidth = 0f, Color = Trail, Visible = false });
        var cannonBall = world.CreateBall();
        var wind = world.CreateWind();
        cannonBall.GM = wind.GM = manager;
        cannonBall.wind = wind;
        wind.ball = cannonBall;
        cannonBall.antiqs = wind.antiqs = antiqs;
        cannonBall.cannon_ball_transparent = wind.cannon_ball_transparent = aim;
        manager.cannon_ball = ball.AddComponent(cannonBall);
        manager.wind = ball.AddComponent(wind);
        manager.ball = ball;

        // After the ball, so that it stands where the ball stands this frame.
        var mark = scene.CreateObject("wind_mark");
        mark.AddComponent(new MeshRenderer(WindHoop, WindMarkColor) { Unlit = true, Visible = false });
        mark.AddComponent(new WindMark { GM = manager, shot = wind, cannon_ball_transparent = aim });

        var cam = scene.CreateObject("cam");
        cam.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        cam.AddComponent(new Camera { FieldOfView = CameraFieldOfView, Near = 0.1f, Far = CameraFar });
        manager.cam = cam;

        var sound = scene.CreateObject("success");
        manager.success = sound.AddComponent(new AudioSource
        {
            Clip = SuccessChime,
            Volume = 0.8f,
        });
    }
}
