using System.Numerics;
using Raylib_cs;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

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
        var (centre, distance) = framing.Place(scene);
        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new Portrait(scene, framing, centre, distance, target);
    }

    /// <summary>Draws the portrait as of now: the camera circles the model, which holds still.</summary>
    private void Render(Portrait portrait)
    {
        portrait.Frame = frame;
        meshes ??= new MeshCache(report);
        world ??= new WorldRenderer();
        var framing = portrait.Framing;
        var (eye, rotation) = framing.CameraAt(portrait.Centre, portrait.Distance, time);
        var camera = new ViewCamera(eye, rotation, framing.FieldOfView, 0.05f, portrait.Distance * 4, 1f);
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
