namespace Ringshot.Engine.Capture;

/// <summary>
/// The headless capture: nothing is drawn, so it only remembers the paths it was asked for and reports each
/// at once as saved. It can be told that the disk refuses pictures, as a full one does, and then reports
/// every request as failed.
/// </summary>
public sealed class RecordingCapture : IFrameCapture
{
    private readonly List<string> requested = [];

    public IReadOnlyList<string> Requested => requested;

    /// <summary>When set, every capture fails for this reason.</summary>
    public string? Refusal { get; set; }

    public void CaptureNextFrame(string path, Action<CaptureReport>? reported = null)
    {
        requested.Add(path);
        reported?.Invoke(new CaptureReport(path, Refusal));
    }
}
