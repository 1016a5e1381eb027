using Raylib_cs;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The game's icon (the cannon and its glowing ring, drawn in Icon/ringshot.svg) on the open window, from the
/// picture built into the game. macOS shows the bundle's icon instead and ignores this.
/// </summary>
public static class WindowIcon
{
    public const string Resource = "icon/ringshot-64.png";

    /// <summary>Sets the icon; null when done, else why not (the window then has the system's own).</summary>
    public static string? Set()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(Resource);
        if (stream is null) return "the icon is not built into the game";
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image)) return "the icon could not be read";
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
        return null;
    }
}
