namespace Ringshot.Desktop.Capture;

/// <summary>The outcome of a frame capture: the file written, or why not.</summary>
public sealed record CaptureResult(bool Succeeded, string Message);
