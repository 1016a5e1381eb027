namespace Ringshot.Platform.Capture;

/// <summary>Saves the next drawn frame as a PNG at a path, creating missing folders, and says how it went.</summary>
public interface IFrameCapture
{
    /// <summary>Asks for the next frame; <paramref name="reported"/> hears on the game thread once the file is written or has failed.</summary>
    void CaptureNextFrame(string path, Action<CaptureReport>? reported = null);
}
