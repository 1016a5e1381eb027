using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Scenes.Art;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// The named pictures an image can show. "cannon_0" to "cannon_3" are small portraits of the market's
/// cannons, the very models the play scenes use, each rendered into its own texture and seen from a camera
/// circling it slowly; a portrait is drawn again at most once
/// a frame, and only in frames that show it. Unknown names have no picture.
/// </summary>
public sealed class PictureLibrary(Action<string> report) : IDisposable
{
    public const int Size = 256;
    private const float DegreesPerSecond = 40f;
    private const float FieldOfView = 34f;

    /// <summary>The camera looks down on the cannon from this many degrees above its middle.</summary>
    private const float Elevation = 18f;

    /// <summary>How much of its bounding ball the cannon is taken to fill: a box's corners stick out beyond the cannon.</summary>
    private const float Fill = 0.8f;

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
        var index = Enumerable.Range(0, CannonModels.Count).FirstOrDefault(i => name == CannonName(i), -1);
        if (index < 0) return null;
        var scene = new Scene("portrait " + name);
        scene.Environment.LightDirection = Vector3.Normalize(new Vector3(-0.6f, -0.8f, -0.5f));
        scene.Environment.Ambient = new Rgba(0.5f, 0.5f, 0.55f);
        scene.Environment.FogStart = 100f;
        scene.Environment.FogEnd = 200f;
        CannonModels.Build(scene, index);
        var (centre, radius) = Extent(scene);
        var distance = radius / MathF.Sin(FieldOfView / 2 * MathF.PI / 180f);
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new Portrait(scene, centre, distance, target);
    }

    /// <summary>The middle of everything the scene draws and the radius of a ball round it that holds it all.</summary>
    private static (Vector3 Centre, float Radius) Extent(Scene scene)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in scene.ComponentsOf<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            var (low, high) = mesh.Bounds;
            var world = renderer.Owner.WorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                var point = Vector3.Transform(new Vector3(
                    (corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z), world);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return ((min + max) / 2, Vector3.Distance(min, max) / 2 * Fill);
    }

    public static string CannonName(int index) => $"cannon_{index}";

    /// <summary>
    /// Draws the portrait as of now. The camera circles the cannon rather than the cannon turning: its wheels
    /// and barrel hold their own orientation in the world, as they do wherever the cannon stands.
    /// </summary>
    private void Render(Portrait portrait)
    {
        portrait.Frame = frame;
        meshes ??= new MeshCache(report);
        world ??= new WorldRenderer();
        float turn = (float)(time * DegreesPerSecond % 360 * Math.PI / 180);
        float rise = Elevation * MathF.PI / 180f;
        var eye = portrait.Centre + portrait.Distance * new Vector3(MathF.Sin(turn) * MathF.Cos(rise), MathF.Sin(rise), MathF.Cos(turn) * MathF.Cos(rise));
        var camera = new ViewCamera(eye, Quaternion.CreateFromYawPitchRoll(turn, -rise, 0f), FieldOfView, 0.05f, portrait.Distance * 4, 1f);
        Raylib.BeginTextureMode(portrait.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        WorldPass.Begin(camera);
        world.Draw(portrait.Scene, camera, meshes, 0, stats);
        WorldPass.End();
        Raylib.EndTextureMode();
    }

    private sealed class Portrait(Scene scene, Vector3 centre, float distance, RenderTexture2D target)
    {
        public Scene Scene { get; } = scene;
        public Vector3 Centre { get; } = centre;
        public float Distance { get; } = distance;
        public RenderTexture2D Target { get; } = target;
        public int Frame { get; set; } = -1;
    }
}
