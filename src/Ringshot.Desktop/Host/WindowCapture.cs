using Ringshot.Desktop.Capture;
using Ringshot.Platform.Capture;

namespace Ringshot.Desktop.Host;

/// <summary>
/// The game's screen capture in the window: a request is kept until the frame being drawn has been
/// presented, then that frame is saved. Relative paths are taken from the data folder. A capture that
/// cannot be written costs one line on the warnings writer, and its requester hears of it; play goes on.
/// </summary>
public sealed class WindowCapture(string dataDirectory, TextWriter warnings) : IFrameCapture
{
    private readonly List<(string Path, Action<string>? Failed)> requested = [];

    public void CaptureNextFrame(string path, Action<string>? failed = null) => requested.Add((path, failed));

    /// <summary>Where a requested path is written.</summary>
    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(dataDirectory, path);

    /// <summary>Saves the frame just presented for every request made since the last call.</summary>
    public void SaveRequested()
    {
        if (requested.Count == 0) return;
        foreach (var (path, failed) in requested)
        {
            var result = FrameCapture.SaveScreen(Resolve(path));
            if (result.Succeeded) continue;
            warnings.WriteLine($"ringshot: {result.Message}");
            failed?.Invoke(result.Message);
        }
        requested.Clear();
    }
}
