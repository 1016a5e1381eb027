using System.Globalization;
using System.Numerics;
using Ringshot.Desktop.Rendering;
using Ringshot.LevelPlay;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Scenes.Play;
using Ringshot.Tests.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Desktop.Tests.Rendering;

/// <summary>
/// What the play camera shows, as the renderer sets it up for the window, against the play screen's HUD at every
/// window size the layouts are made for: every place a level's drift lets a ring reach lies clear of every widget,
/// and the cannon's wheels lie clear of the buttons.
/// </summary>
public class PlayViewBeneathTheHudTests
{
    public static TheoryData<string> Worlds() => [.. WorldCatalogue.All.Select(world => world.Name)];

    [Theory]
    [MemberData(nameof(Worlds))]
    public void NoRingPositionALevelsDriftAllowsLiesUnderTheHud(string worldName)
    {
        var world = WorldCatalogue.All.Single(w => w.Name == worldName);
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, world.FirstLevel);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs });
        host.Start(world.SceneName);
        host.Step();
        var gm = host.Scene.ComponentsOf<LevelManager>().Single();
        var camera = host.Scene.Find("cam")!.GetComponent<Camera>()!;
        // The camera waits where the rig puts it behind the launch ball, which this test moves along the launch drift.
        Assert.Equal(gm.ball!.Position + RigOffsets.Camera, camera.Owner.Position);
        float ringScale = gm.k_magic_ring!.LocalScale.X;
        var hud = HudWidgets(host.Scene);

        var faults = new List<string>();
        for (int level = world.FirstLevel; level <= world.LastLevel; level++)
        {
            prefs.Set(PrefKeys.Level, level);
            gm.level_systems();
            var reach = RingReach(gm, prefs.Get(PrefKeys.CircleNumber), ringScale, host.FrameTime).ToList();
            foreach (var window in LayoutWindows.All)
            {
                host.Engine.ScreenSize = window;
                var canvas = host.Engine.Ui.CanvasSize;
                foreach (var (ring, points) in reach)
                {
                    var seen = Seen(points, LaunchCameras(gm, camera, window.X / window.Y), canvas);
                    foreach (var widget in hud)
                    {
                        var rect = host.Engine.Ui.RectOf(widget);
                        if (Overlap(seen, rect))
                            faults.Add(string.Create(CultureInfo.InvariantCulture,
                                $"level {level} at {window.X}x{window.Y}: ring {ring} reaches ({seen.X:F0},{seen.Y:F0} {seen.Width:F0}x{seen.Height:F0}), under {widget.Name} ({rect.X:F0},{rect.Y:F0} {rect.Width:F0}x{rect.Height:F0})"));
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoButtonStandsOverTheCannonsWheels(int cannon)
    {
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, 1);
        prefs.Set(PrefKeys.ChoosenTop, cannon);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs });
        host.Start(GameScenes.General);
        host.Step();
        var camera = host.Scene.Find("cam")!.GetComponent<Camera>()!;
        var wheels = host.Scene.HierarchyOrder().Where(o => o.Tag == GameTags.Teker && o.ActiveInHierarchy).ToList();
        Assert.Equal(2, wheels.Count);
        var points = wheels.SelectMany(wheel => wheel.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Select(v => Vector3.Transform(v, wheel.WorldMatrix))).ToList();

        var faults = new List<string>();
        foreach (var window in LayoutWindows.All)
        {
            host.Engine.ScreenSize = window;
            float aspect = window.X / window.Y;
            var view = new ViewCamera(camera.Owner.Position, camera.Owner.Rotation, ViewCamera.FieldOfViewFor(camera.FieldOfView, aspect), camera.Near, camera.Far, aspect);
            var seen = Seen(points, [view], host.Engine.Ui.CanvasSize);
            foreach (var button in new[] { "btn_send_ball", "btn_go_back" })
            {
                var rect = host.Engine.Ui.RectOf(host.Scene.Find(button)!);
                if (Overlap(seen, rect))
                    faults.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{window.X}x{window.Y}: the wheels ({seen.X:F0},{seen.Y:F0} {seen.Width:F0}x{seen.Height:F0}) lie under {button} ({rect.X:F0},{rect.Y:F0} {rect.Width:F0}x{rect.Height:F0})"));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What the HUD draws: its pictures and labels, shown now or later, bar the flash over the whole screen.</summary>
    private static List<SceneObject> HudWidgets(Scene scene)
    {
        var hud = scene.Find("hud")!;
        return [.. scene.HierarchyOrder().Where(o => o != hud && IsWithin(o, hud) && o.Name != "hud_flash"
            && (o.GetComponent<Image>() is not null || o.GetComponent<Platform.Ui.Text>() is not null))];
    }

    /// <summary>
    /// Each ring in play and the outline of its frame at the corners of the band it may drift in: its own band,
    /// and the bands of the rings before it, which it takes over as they are passed; a little more than its
    /// bounds, by the two steps a frame may carry it past one.
    /// </summary>
    private static IEnumerable<(string Ring, List<Vector3> Points)> RingReach(LevelManager gm, int rings, float scale, float frameTime)
    {
        var all = new[]
        {
            (Name: "k", X: (gm.k_ring_range_x_l, gm.k_ring_range_x_f), Y: (gm.k_ring_range_y_l, gm.k_ring_range_y_f), At: new Vector3(gm.k_mag_posx, gm.k_mag_posy, gm.k_mag_posz),
                MovesX: gm.k_mag_x_active, MovesY: gm.k_mag_y_active, Speed: new Vector2(gm.k_mag_speed, gm.k_mag_y_speed)),
            (Name: "s", X: (gm.s_ring_range_x_l, gm.s_ring_range_x_f), Y: (gm.s_ring_range_y_l, gm.s_ring_range_y_f), At: new Vector3(gm.s_mag_posx, gm.s_mag_posy, gm.s_mag_posz),
                MovesX: gm.s_mag_x_active, MovesY: gm.s_mag_y_active, Speed: new Vector2(gm.s_mag_speed, gm.s_mag_y_speed)),
            (Name: "y", X: (gm.y_ring_range_x_l, gm.y_ring_range_x_f), Y: (gm.y_ring_range_y_l, gm.y_ring_range_y_f), At: new Vector3(gm.y_mag_posx, gm.y_mag_posy, gm.y_mag_posz),
                MovesX: gm.y_mag_x_active, MovesY: gm.y_mag_y_active, Speed: new Vector2(gm.y_mag_speed, gm.y_mag_y_speed)),
        };
        for (int i = 0; i < Math.Clamp(rings, 0, all.Length); i++)
        {
            var ring = all[i];
            var taken = all[..(i + 1)];
            var xs = ring.MovesX ? Band(taken.Select(r => r.X), 2 * ring.Speed.X * frameTime) : (Low: ring.At.X, High: ring.At.X);
            var ys = ring.MovesY ? Band(taken.Select(r => r.Y), 2 * ring.Speed.Y * frameTime) : (Low: ring.At.Y, High: ring.At.Y);
            var points = new List<Vector3>();
            foreach (var x in new[] { xs.Low, xs.High })
                foreach (var y in new[] { ys.Low, ys.High })
                {
                    points.AddRange(Circle(new Vector3(x, y, ring.At.Z), PlayRings.OpeningRadius * scale));
                    points.AddRange(Circle(new Vector3(x, y, ring.At.Z - 0.5f), (PlayRings.OpeningRadius + 2 * PlayRings.FrameTube) * scale));
                }
            yield return (ring.Name, points);
        }
    }

    private static (float Low, float High) Band(IEnumerable<(float Low, float High)> bands, float overshoot)
    {
        var list = bands.ToList();
        return (list.Min(b => MathF.Min(b.Low, b.High)) - overshoot, list.Max(b => MathF.Max(b.Low, b.High)) + overshoot);
    }

    private static IEnumerable<Vector3> Circle(Vector3 centre, float radius)
    {
        for (int i = 0; i < 24; i++)
        {
            float angle = i * MathF.Tau / 24;
            yield return centre + new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0);
        }
    }

    /// <summary>The camera as the rig places it behind the launch ball at each end of the launch drift, for a window of this aspect.</summary>
    private static IEnumerable<ViewCamera> LaunchCameras(LevelManager gm, Camera camera, float aspect)
    {
        var ends = gm.ball_moves_active && gm.ball_x_active ? new[] { gm.ball_range_x_l, gm.ball_range_x_f } : [gm.ball_posx];
        foreach (var x in ends)
        {
            var at = new Vector3(x, gm.ball_posy, gm.ball_posz) + RigOffsets.Camera;
            yield return new ViewCamera(at, camera.Owner.Rotation, ViewCamera.FieldOfViewFor(camera.FieldOfView, aspect), camera.Near, camera.Far, aspect);
        }
    }

    /// <summary>The part of the canvas the points cover, seen from any of the cameras.</summary>
    private static UiRect Seen(List<Vector3> points, IEnumerable<ViewCamera> cameras, Vector2 canvas)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var view in cameras)
            foreach (var point in points)
            {
                var clip = Vector4.Transform(new Vector4(point, 1f), view.ViewProjection);
                Assert.True(clip.W > 0, $"a ring at {point} stands behind the camera");
                float x = (clip.X / clip.W + 1f) / 2f * canvas.X, y = (1f - clip.Y / clip.W) / 2f * canvas.Y;
                (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
            }
        return new UiRect(left, top, right - left, bottom - top);
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool IsWithin(SceneObject obj, SceneObject root) =>
        obj == root || (obj.Parent is { } parent && IsWithin(parent, root));
}
