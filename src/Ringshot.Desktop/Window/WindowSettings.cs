using Ringshot.Desktop.Cli;

namespace Ringshot.Desktop.Window;

/// <summary>
/// The window as the player left it last time: its size when not full screen, whether it was full screen,
/// and where it stood (null when that is not known).
/// </summary>
public sealed record WindowSettings(WindowSize Size, bool Fullscreen, WindowPlace? Place = null)
{
    public const string FileName = "window.json";

    public static readonly WindowSettings Default = new(new WindowSize(1280, 720), false);
}
