namespace Ringshot.Engine.Capture;

/// <summary>
/// Saves the next drawn frame as a PNG at a path, creating missing folders. A picture that cannot be
/// written in full is removed again. <c>reported</c> hears how it went (on the game thread, a frame or so later).
/// </summary>
public interface IFrameCapture
{
    void CaptureNextFrame(string path, Action<CaptureReport>? reported = null);
}
