using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Rendering.Ads;
using Ringshot.Desktop.Rendering.Ui;
using Ringshot.Desktop.Text;
using Ringshot.Engine.Ads;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using EngineMesh = Ringshot.Engine.Effects.Mesh;

namespace Ringshot.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's active scene: sky, the 3D world from the scene's camera (when the
/// scene draws its world and has a camera), the widgets with the banner beneath any modal panel, then a
/// full-screen ad over everything, in three parts
/// that a bench may time one by one. Call between BeginDrawing and EndDrawing. <see cref="Stats"/> holds the cost of the last frame drawn.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache meshes;
    private readonly WorldRenderer world = new();
    private readonly PictureLibrary pictures;
    private readonly UiRenderer ui;
    private readonly AdOverlayRenderer ads;
    private readonly HostCaption caption;
    private Scene? lastScene;
    private Scene? frameScene;
    private ViewCamera? frameCamera;
    private readonly ViewCamera view = new(Vector3.Zero, Quaternion.Identity, 60f, 1f, 2f, 1f);
    private int width = 1;
    private int height = 1;
    // The banner is laid beneath a modal panel by a callback made once, so that a frame makes no closure.
    private readonly Action<Rectangle?> drawBanner;
    private HouseAds? bannerAds;
    private AdLayout bannerLayout;
    private bool disposed;

    /// <summary>Takes the fonts to draw text with (owned by the caller); <paramref name="report"/> hears of meshes that cannot be drawn.</summary>
    public SceneRenderer(FontSet fonts, Action<string> report)
    {
        meshes = new MeshCache(report);
        pictures = new PictureLibrary(report);
        ui = new UiRenderer(new ShapePainter(pictures), new TextPainter(fonts));
        ads = new AdOverlayRenderer(fonts);
        caption = new HostCaption(fonts);
        drawBanner = modal => ads.DrawBanner(bannerAds!, bannerLayout, modal);
    }

    public RenderStats Stats { get; } = new();

    /// <summary>False when the lit shaders did not compile and meshes draw without light and fog.</summary>
    public bool IsLit => world.IsLit;

    /// <summary>The whole frame: <see cref="Gather"/>, <see cref="DrawWorld"/> and <see cref="DrawUi"/> in turn.</summary>
    public void Draw(GameEngine engine)
    {
        Gather(engine);
        DrawWorld(engine);
        DrawUi(engine);
    }

    /// <summary>The frame's first part: the scene to draw, its camera and what that camera sees; nothing is drawn yet but the clearing of a frame without a scene.</summary>
    public void Gather(GameEngine engine)
    {
        Stats.Reset();
        width = Math.Max(1, Raylib.GetScreenWidth());
        height = Math.Max(1, Raylib.GetScreenHeight());
        pictures.BeginFrame(engine.Registry.Pictures, Raylib.GetTime());
        frameScene = engine.ActiveScene;
        frameCamera = null;
        if (frameScene is not { } scene)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        if (!ReferenceEquals(scene, lastScene)) ForgetOtherScenes(scene);
        if (scene.Environment.DrawWorld && FindCamera(scene) is { } component)
        {
            view.Aim(component, (float)width / height);
            frameCamera = view;
        }
        if (frameCamera is { } camera) world.Gather(scene, camera, Stats);
    }

    /// <summary>The frame's second part: the sky and the gathered world.</summary>
    public void DrawWorld(GameEngine engine)
    {
        if (frameScene is not { } scene) return;
        // A scene that carries its own sky (a dome drawn without light or fog) covers the whole view itself.
        if (frameCamera is not null && world.HasOwnSky) Raylib.ClearBackground(RenderMath.ToColor(scene.Environment.SkyHorizon with { A = 1f }));
        else SkyPainter.Draw(scene.Environment, frameCamera, width, height);
        if (frameCamera is not { } camera) return;
        WorldPass.Begin(camera);
        world.Draw(scene, camera, meshes, engine.Time.SceneTime, Stats);
        WorldPass.End();
    }

    /// <summary>The frame's last part: the widgets, the banner and a full-screen ad over them.</summary>
    public void DrawUi(GameEngine engine)
    {
        if (frameScene is not { } scene) return;
        bannerAds = engine.Ads;
        bannerLayout = new AdLayout(width, height);
        ui.Draw(scene, engine.Ui, drawBanner);
        ads.DrawFullScreen(engine.Ads, bannerLayout);
    }

    /// <summary>Lays the host's own line over the frame just drawn.</summary>
    public void DrawCaption(string text) => caption.Draw(text, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>Lays the host's smaller, lasting notice over the frame just drawn.</summary>
    public void DrawNotice(string text) => caption.DrawNotice(text, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    public void DrawFrameRate(int framesPerSecond) => caption.DrawFrameRate(framesPerSecond, Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        meshes.Dispose();
        pictures.Dispose();
        world.Dispose();
    }

    /// <summary>The first enabled camera on an active object, in scene order.</summary>
    public static Camera? FindCamera(Scene scene)
    {
        var cameras = scene.ComponentsOf<Camera>();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] is { Enabled: true, Owner.ActiveInHierarchy: true } camera) return camera;
        return null;
    }

    // A new scene: the meshes only the old one drew leave the GPU.
    private void ForgetOtherScenes(Scene scene)
    {
        lastScene = scene;
        var used = new HashSet<EngineMesh>();
        foreach (var renderer in scene.ComponentsOf<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh) used.Add(mesh);
            if (renderer.FarMesh is { } far) used.Add(far);
            if (renderer.DistantMesh is { } distant) used.Add(distant);
        }
        meshes.KeepOnly(used);
    }
}
