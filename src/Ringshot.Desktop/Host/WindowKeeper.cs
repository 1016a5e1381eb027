using Raylib_cs;
using Ringshot.Desktop.Cli;
using Ringshot.Desktop.Native;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The game's window: opened as the player left it (size, place, monitor, full screen) unless the command
/// line asks otherwise, switched between a window and full screen, reported on the log whenever its real
/// size changes, and remembered when the game closes. What the player chose is remembered, not what the
/// command line asked for this once: full screen as last switched, and the size the window had when it
/// closed, unless it was full screen or set by --size.
/// </summary>
public sealed class WindowKeeper(WindowSettings saved, WindowSize? askedSize, bool askedFullscreen, Action<string> log)
{
    // A remembered corner counts as on a monitor when this much of the window beyond it would be on one.
    private const int VisibleMargin = 48;

    private bool fullscreen;
    private bool fullscreenChosen;
    private WindowPlace? windowedPlace;
    private (int Width, int Height, bool Fullscreen) reported;

    /// <summary>Opens the window; null when it stands, else why it could not (see <see cref="WindowStart"/>).</summary>
    public string? Open(string title, bool verbose)
    {
        var size = askedSize ?? saved.Size;
        fullscreenChosen = saved.Fullscreen;
        fullscreen = askedFullscreen || (askedSize is null && saved.Fullscreen);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        if (WindowStart.Open(size.Width, size.Height, title, verbose, "ringshot: ") is { } problem) return problem;
        // Esc belongs to the game (back, pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        // A window stretched past any real screen would only exhaust the driver (see KeepWithinLargest too).
        Raylib.SetWindowMaxSize(WindowSize.Largest.Width, WindowSize.Largest.Height);
        PlaceAsSaved();
        windowedPlace = CurrentPlace();
        // Borderless full screen fills the monitor the window stands on.
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        reported = Current();
        return null;
    }

    public bool IsFullscreen => fullscreen;

    public void ToggleFullscreen()
    {
        if (!fullscreen) windowedPlace = CurrentPlace();
        fullscreen = !fullscreen;
        fullscreenChosen = fullscreen;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Writes the window's real size on the log when it has changed since the last report.</summary>
    public void ReportChanges()
    {
        KeepWithinLargest();
        var now = Current();
        if (now == reported) return;
        reported = now;
        log($"window now {Describe()}");
    }

    // Without a window manager nothing holds the window to its largest size: a window stretched from outside
    // past it is set back before the next frame is drawn at that size.
    private void KeepWithinLargest()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width <= WindowSize.Largest.Width && height <= WindowSize.Largest.Height) return;
        Raylib.SetWindowSize(Math.Min(width, WindowSize.Largest.Width), Math.Min(height, WindowSize.Largest.Height));
    }

    /// <summary>The real size of the window (and of what is drawn, when that differs), its place and monitor.</summary>
    public string Describe()
    {
        var (width, height, full) = Current();
        var place = CurrentPlace();
        var drawn = Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height ? $" (drawn at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()})" : "";
        return $"window {width}x{height}{drawn}{(full ? " full screen" : "")} at {place.X},{place.Y} on monitor {place.Monitor}";
    }

    /// <summary>Saves what the player chose, when it differs from the file (or the file was damaged).</summary>
    public void Remember(WindowSettingsFile file, bool damaged)
    {
        var size = saved.Size;
        if (!fullscreen && askedSize is null)
        {
            size = new WindowSize(
                Math.Clamp(Raylib.GetScreenWidth(), WindowSize.Smallest.Width, WindowSize.Largest.Width),
                Math.Clamp(Raylib.GetScreenHeight(), WindowSize.Smallest.Height, WindowSize.Largest.Height));
        }
        var place = fullscreen ? windowedPlace : CurrentPlace();
        var now = new WindowSettings(size, fullscreenChosen, place);
        if (damaged || now != saved) file.Save(now, Console.Error);
    }

    private (int, int, bool) Current() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);

    private static WindowPlace CurrentPlace()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetCurrentMonitor());
    }

    // Back where it stood when that is still on a monitor; on its monitor's middle when only the monitor is still there.
    private void PlaceAsSaved()
    {
        if (saved.Place is not { } place) return;
        var monitors = Raylib.GetMonitorCount();
        if (OnAMonitor(place.X + VisibleMargin, place.Y + VisibleMargin, monitors)) Raylib.SetWindowPosition(place.X, place.Y);
        else if (place.Monitor < monitors) Raylib.SetWindowMonitor(place.Monitor);
        else log($"window: monitor {place.Monitor} is gone; the window opens where the desktop puts it");
    }

    private static bool OnAMonitor(int x, int y, int monitors)
    {
        for (int m = 0; m < monitors; m++)
        {
            var corner = Raylib.GetMonitorPosition(m);
            if (x >= corner.X && y >= corner.Y && x < corner.X + Raylib.GetMonitorWidth(m) && y < corner.Y + Raylib.GetMonitorHeight(m)) return true;
        }
        return false;
    }
}
