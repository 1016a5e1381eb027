using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Input;
using Ringshot.Platform.Log;
using Ringshot.Platform.Physics;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Settings;
using Ringshot.Platform.Storage;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Projectiles;
using Ringshot.Scenes;
using Ringshot.Scenes.Play;
using Ringshot.Worlds;

namespace Ringshot.Tests.LevelPlay;

/// <summary>
/// A real play scene, headless, at a chosen level (the scene of the level's world unless another is asked
/// for): step it, fire, steer the rings into or out of the shot's way by writing the manager's fields, and
/// wait for things to happen.
/// </summary>
internal sealed class PlayHarness
{
    private PlayHarness(HeadlessHost host, PrefStore prefs)
    {
        Host = host;
        Prefs = prefs;
    }

    public HeadlessHost Host { get; }
    public PrefStore Prefs { get; }
    public LevelManager GM => Host.Scene.ComponentsOf<LevelManager>().Single();
    public CannonBall Ball => Host.Get<CannonBall>("ball");
    public WindShot Wind => Host.Get<WindShot>("ball");
    public SceneObject BallObject => Host.Scene.Find("ball")!;
    public HouseAds Ads => Host.Engine.Ads;
    public RecordingAudio Audio => (RecordingAudio)Host.Engine.Audio;

    /// <summary>Loads the level's world (or the named scene) at the level, with any keys set beforehand and the ads loading in the given time.</summary>
    public static PlayHarness Load(int level, Action<PrefStore>? keys = null, AdSettings? ads = null, string? scene = null, DiagnosticLog? log = null, PlayerSettings? settings = null)
    {
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, level);
        keys?.Invoke(prefs);
        var host = new HeadlessHost(new EngineServices
        {
            Registry = GameScenes.CreateRegistry(),
            Prefs = prefs,
            AdSettings = ads ?? new AdSettings(),
            Settings = settings ?? new PlayerSettings(),
            Log = log ?? DiagnosticLog.WarningsOnly,
        });
        host.Start(scene ?? WorldCatalogue.OfLevel(level)?.SceneName ?? GameScenes.General);
        return new PlayHarness(host, prefs);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Fires with the A key (one frame).</summary>
    public void Fire()
    {
        Host.PressKey(Key.A);
        Host.Step();
    }

    /// <summary>Steps until the condition holds; fails the test when it has not within the time.</summary>
    public void AdvanceUntil(Func<bool> condition, float maxSeconds = 15f, string? what = null)
    {
        int frames = (int)(maxSeconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Host.Step();
        }
        Assert.Fail($"not within {maxSeconds} s: {what ?? "the awaited condition"}");
    }

    /// <summary>Steps until the projectile of the level (the wind shot on a wind level) may fire again.</summary>
    public void AdvanceUntilHome() => AdvanceUntil(() => GM.wind_active ? Wind.send_active : Ball.send_active, what: "the ball home again");

    /// <summary>Puts a wall where the ball is, so that it strikes it in the coming frame.</summary>
    public SceneObject WallAtBall(string name = "struck_wall")
    {
        var wall = Host.Scene.CreateObject(name);
        wall.Tag = GameTags.Wall;
        wall.Position = BallAt;
        wall.AddComponent(new BoxCollider { Size = new Vector3(3f) });
        return wall;
    }

    /// <summary>Stops a ring (0 k, 1 s, 2 y) at the level's target point, so that the next shot goes through its middle.</summary>
    public void RingOnTarget(int ring) => PlaceRing(ring, GM.purpose_x, GM.purpose_y);

    /// <summary>Stops a ring beside the shot's line, so that the ball grazes its frame: a strike.</summary>
    public void RingOnFrameLine(int ring) => PlaceRing(ring, GM.purpose_x + PlayRings.OpeningRadius + 0.4f, GM.purpose_y);

    /// <summary>Stops a ring far from the shot's line, so that the shot misses everything.</summary>
    public void RingAway(int ring) => PlaceRing(ring, GM.purpose_x + 40, GM.purpose_y);

    public void PlaceRing(int ring, float x, float y)
    {
        var gm = GM;
        switch (ring)
        {
            case 0: (gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_speed, gm.k_mag_y_speed) = (x, y, 0, 0); break;
            case 1: (gm.s_mag_posx, gm.s_mag_posy, gm.s_mag_speed, gm.s_mag_y_speed) = (x, y, 0, 0); break;
            default: (gm.y_mag_posx, gm.y_mag_posy, gm.y_mag_speed, gm.y_mag_y_speed) = (x, y, 0, 0); break;
        }
        // A frame places the ring where its fields now say.
        Step();
    }

    /// <summary>A miss that costs a heart: the ring out of the way, fire, and wait until the ball is home.</summary>
    public void MissOnce()
    {
        RingAway(0);
        Fire();
        AdvanceUntil(() => Ball.gm_go_back || !GM.game_active, what: "the miss");
        if (GM.game_active) AdvanceUntilHome();
    }

    /// <summary>A strike on ring k's frame, and back home after the bounce (unless the level stopped).</summary>
    public void StrikeOnce()
    {
        RingOnFrameLine(0);
        Fire();
        AdvanceUntil(() => Ball.hit_active, what: "the strike");
        if (GM.game_active) AdvanceUntilHome();
    }

    /// <summary>Wins a windless level: one shot through each ring in play, ring k first, then waits for the end panel.</summary>
    public void WinByPassingEveryRing()
    {
        int rings = Prefs.Get(PrefKeys.CircleNumber);
        for (int ring = 0; ring < rings; ring++)
        {
            for (int other = ring + 1; other < rings; other++) RingAway(other);
            RingOnTarget(ring);
            Fire();
            AdvanceUntil(() => Ball.c_counter == rings - ring - 1, what: $"ring {ring} passed");
            if (ring < rings - 1) AdvanceUntilHome();
        }
        AdvanceUntil(() => Shown("game_end_panel"), what: "the level end");
    }

    /// <summary>Lets the countdown run out on the next frame.</summary>
    public void ExpireCountdown()
    {
        GM.timer_float = 0.05f;
        Step();
    }

    public bool Shown(string objectName) => Host.Scene.Find(objectName)?.ActiveInHierarchy == true;

    public string TextOf(string objectName) => Host.Get<Text>(objectName).Value;

    public bool BallIsSolid => BallObject.GetComponent<SphereCollider>()!.IsTrigger == false;

    public Vector3 BallAt => BallObject.Position;

    /// <summary>Clicks a shown button through the real UI routing.</summary>
    public void Click(string button)
    {
        Assert.True(Host.ClickButton(button), $"{button} is not shown");
    }

    /// <summary>Watches the rewarded video that is showing (or about to) to its end and closes it.</summary>
    public void WatchVideoToEnd()
    {
        AdvanceUntil(() => Ads.IsFullScreenShowing, what: "the video to show");
        AdvanceUntil(() => Ads.CurrentFullScreen is { CloseAvailable: true }, what: "the video to end");
        Host.PressKey(Key.Escape);
        Step(2);
    }
}
