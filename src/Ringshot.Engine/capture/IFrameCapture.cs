namespace Ringshot.Platform.Capture;

/// <summary>Saves the next drawn frame as a PNG at a path, creating missing folders.</summary>
public interface IFrameCapture
{
    void CaptureNextFrame(string path);
}
