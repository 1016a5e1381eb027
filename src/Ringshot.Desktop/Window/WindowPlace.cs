namespace Ringshot.Desktop.Window;

/// <summary>Where a window stood: its top-left corner on the desktop, in pixels, and the monitor it was on.</summary>
public readonly record struct WindowPlace(int X, int Y, int Monitor);
