namespace Ringshot.Platform.Capture;

/// <summary>
/// Saves the next drawn frame as a PNG at a path, creating missing folders. A picture that cannot be
/// written in full is removed again, and <c>failed</c> hears why (on the game thread, a frame or so later).
/// </summary>
public interface IFrameCapture
{
    void CaptureNextFrame(string path, Action<string>? failed = null);
}
