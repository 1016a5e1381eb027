namespace Ringshot.Engine.Capture;

/// <summary>How a capture went: the path asked for, and why it was not written (null when it was).</summary>
public readonly record struct CaptureReport(string Path, string? Failure)
{
    public bool Saved => Failure is null;
}
