using Ringshot.Engine.Capture;

namespace Ringshot.Desktop.Capture;

/// <summary>
/// The game's screen capture in the window: a request is kept until the frame being drawn has been
/// presented, then that frame is saved and its requester told how it went. Relative paths are taken from
/// the data folder. A capture that cannot be written costs one line on the warnings writer; play goes on.
/// </summary>
public sealed class WindowCapture(string dataDirectory, TextWriter warnings) : IFrameCapture
{
    private readonly List<(string Path, Action<CaptureReport>? Reported)> requested = [];

    public void CaptureNextFrame(string path, Action<CaptureReport>? reported = null) => requested.Add((path, reported));

    /// <summary>Where a requested path is written.</summary>
    public string Resolve(string path) => Path.IsPathRooted(path) ? path : Path.Combine(dataDirectory, path);

    /// <summary>Saves the frame just presented for every request made since the last call.</summary>
    public void SaveRequested()
    {
        if (requested.Count == 0) return;
        // A requester may ask for another picture while it hears of this one: that one waits for the next frame.
        var due = requested.ToArray();
        requested.Clear();
        foreach (var (path, reported) in due)
        {
            var result = FrameCapture.SaveScreen(Resolve(path));
            if (!result.Succeeded) warnings.WriteLine($"ringshot: {result.Message}");
            reported?.Invoke(new CaptureReport(path, result.Succeeded ? null : result.Message));
        }
    }
}
