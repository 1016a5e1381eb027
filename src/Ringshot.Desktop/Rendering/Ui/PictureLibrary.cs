using System.Numerics;
using Raylib_cs;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.Desktop.Rendering.Ui;

/// <summary>
/// Draws the pictures the game registers (<see cref="PictureCatalogue"/>): each one's model rendered into a
/// texture of its own, seen from a camera that circles it as its framing says. A picture is drawn again at
/// most once a frame, and only in frames that show it. A name that is not registered has no picture.
/// </summary>
public sealed class PictureLibrary(Action<string> report) : IDisposable
{
    public const int Size = 256;

    private readonly Dictionary<Picture, Portrait> portraits = [];
    private readonly RenderStats stats = new();
    private PictureCatalogue? catalogue;
    private MeshCache? meshes;
    private WorldRenderer? world;
    private int frame;
    private double time;
    private bool disposed;

    /// <summary>Starts a new frame of the game whose pictures these are, at the given time (seconds, any origin): portraits turn with it.</summary>
    public void BeginFrame(PictureCatalogue pictures, double seconds)
    {
        catalogue = pictures;
        frame++;
        time = seconds;
    }

    /// <summary>The picture's texture as of this frame, or null when there is no picture of that name.</summary>
    public Texture2D? Get(string name)
    {
        if (catalogue?.Find(name) is not { } picture) return null;
        if (!portraits.TryGetValue(picture, out var portrait)) portraits[picture] = portrait = Create(picture);
        if (portrait.Frame != frame) Render(portrait);
        return portrait.Target.Texture;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Raylib.IsWindowReady())
            foreach (var portrait in portraits.Values) Raylib.UnloadRenderTexture(portrait.Target);
        meshes?.Dispose();
        world?.Dispose();
    }

    private static Portrait Create(Picture picture)
    {
        var scene = picture.BuildModel();
        var framing = picture.Framing;
        var (centre, radius) = Extent(scene, framing.Fill);
        var distance = radius / MathF.Sin(framing.FieldOfView / 2 * MathF.PI / 180f);
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new Portrait(scene, framing, centre, distance, target);
    }

    /// <summary>The middle of everything the scene draws and the radius of a ball round it that holds it all.</summary>
    private static (Vector3 Centre, float Radius) Extent(Scene scene, float fill)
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
        return ((min + max) / 2, Vector3.Distance(min, max) / 2 * fill);
    }

    /// <summary>Draws the portrait as of now: the camera circles the model, which holds still.</summary>
    private void Render(Portrait portrait)
    {
        portrait.Frame = frame;
        meshes ??= new MeshCache(report);
        world ??= new WorldRenderer();
        var framing = portrait.Framing;
        float turn = (float)(time * framing.DegreesPerSecond % 360 * Math.PI / 180);
        float rise = framing.Elevation * MathF.PI / 180f;
        var eye = portrait.Centre + portrait.Distance * new Vector3(MathF.Sin(turn) * MathF.Cos(rise), MathF.Sin(rise), MathF.Cos(turn) * MathF.Cos(rise));
        var camera = new ViewCamera(eye, Quaternion.CreateFromYawPitchRoll(turn, -rise, 0f), framing.FieldOfView, 0.05f, portrait.Distance * 4, 1f);
        world.Gather(portrait.Scene, camera, stats);
        Raylib.BeginTextureMode(portrait.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        WorldPass.Begin(camera);
        world.Draw(portrait.Scene, camera, meshes, 0, stats);
        WorldPass.End();
        Raylib.EndTextureMode();
    }

    private sealed class Portrait(Scene scene, PictureFraming framing, Vector3 centre, float distance, RenderTexture2D target)
    {
        public Scene Scene { get; } = scene;
        public PictureFraming Framing { get; } = framing;
        public Vector3 Centre { get; } = centre;
        public float Distance { get; } = distance;
        public RenderTexture2D Target { get; } = target;
        public int Frame { get; set; } = -1;
    }
}
