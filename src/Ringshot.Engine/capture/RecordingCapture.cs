namespace Ringshot.Platform.Capture;

/// <summary>
/// The headless capture: nothing is drawn, so it only remembers the paths it was asked for and reports
/// each at once, as saved, or as failed for <see cref="Failure"/> when that is set (a full disk, say).
/// </summary>
public sealed class RecordingCapture : IFrameCapture
{
    private readonly List<string> requested = [];

    public IReadOnlyList<string> Requested => requested;

    /// <summary>Why every capture from now on fails; null while they succeed.</summary>
    public string? Failure { get; set; }

    public void CaptureNextFrame(string path, Action<CaptureReport>? reported = null)
    {
        requested.Add(path);
        reported?.Invoke(new CaptureReport(path, Failure));
    }
}
