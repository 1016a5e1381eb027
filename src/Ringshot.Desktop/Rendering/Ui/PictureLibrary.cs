using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// The named pictures an image can show. "cannon_0" to "cannon_3" are small portraits of the market's
/// cannons, each rendered into its own texture and turning slowly; a portrait is drawn again at most once
/// a frame, and only in frames that show it. Unknown names have no picture.
/// </summary>
public sealed class PictureLibrary(Action<string> report) : IDisposable
{
    public const int Size = 256;
    private const float DegreesPerSecond = 40f;

    private readonly Dictionary<string, Portrait?> portraits = [];
    private readonly RenderStats stats = new();
    private MeshCache? meshes;
    private WorldRenderer? world;
    private int frame;
    private double time;
    private bool disposed;

    /// <summary>Starts a new frame at the given time (seconds, any origin): portraits turn with it.</summary>
    public void BeginFrame(double seconds)
    {
        frame++;
        time = seconds;
    }

    /// <summary>The picture's texture as of this frame, or null when there is no picture of that name.</summary>
    public Texture2D? Get(string name)
    {
        if (!portraits.TryGetValue(name, out var portrait)) portraits[name] = portrait = Create(name);
        if (portrait is null) return null;
        if (portrait.Frame != frame) Render(portrait);
        return portrait.Target.Texture;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Raylib.IsWindowReady())
            foreach (var portrait in portraits.Values.OfType<Portrait>()) Raylib.UnloadRenderTexture(portrait.Target);
        meshes?.Dispose();
        world?.Dispose();
    }

    private Portrait? Create(string name)
    {
        var index = Enumerable.Range(0, CannonStandIn.Count).FirstOrDefault(i => name == CannonName(i), -1);
        if (index < 0) return null;
        var scene = new Scene("portrait " + name);
        scene.Environment.LightDirection = Vector3.Normalize(new Vector3(-0.6f, -0.8f, -0.5f));
        scene.Environment.Ambient = new Rgba(0.5f, 0.5f, 0.55f);
        scene.Environment.FogStart = 100f;
        scene.Environment.FogEnd = 200f;
        var cannon = CannonStandIn.Build(scene, index);
        var eye = new Vector3(0, 1.5f, 3.6f);
        var pitch = MathF.Atan2(eye.Y - 0.65f, eye.Z);
        var camera = new ViewCamera(eye, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch), 34f, 0.1f, 20f, 1f);
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new Portrait(scene, cannon, camera, target);
    }

    public static string CannonName(int index) => $"cannon_{index}";

    private void Render(Portrait portrait)
    {
        portrait.Frame = frame;
        meshes ??= new MeshCache(report);
        world ??= new WorldRenderer();
        portrait.Cannon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(time * DegreesPerSecond % 360 * Math.PI / 180));
        Raylib.BeginTextureMode(portrait.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        WorldPass.Begin(portrait.Camera);
        world.Draw(portrait.Scene, portrait.Camera, meshes, 0, stats);
        WorldPass.End();
        Raylib.EndTextureMode();
    }

    private sealed class Portrait(Scene scene, SceneObject cannon, ViewCamera camera, RenderTexture2D target)
    {
        public Scene Scene { get; } = scene;
        public SceneObject Cannon { get; } = cannon;
        public ViewCamera Camera { get; } = camera;
        public RenderTexture2D Target { get; } = target;
        public int Frame { get; set; } = -1;
    }
}
