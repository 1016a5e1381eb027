namespace Ringshot.Platform.Capture;

/// <summary>The headless capture: nothing is drawn, so it only remembers the paths it was asked for.</summary>
public sealed class RecordingCapture : IFrameCapture
{
    private readonly List<string> requested = [];

    public IReadOnlyList<string> Requested => requested;

    public void CaptureNextFrame(string path) => requested.Add(path);
}
