namespace Ringshot.Desktop.SelfTest;

/// <summary>How the drawing self-test runs: window size, frames drawn, instanced or one draw per cone, where the last frame goes.</summary>
public sealed record SelfTestOptions(string CapturePath, int Width = 640, int Height = 360, int Frames = 30, bool Instanced = true);
