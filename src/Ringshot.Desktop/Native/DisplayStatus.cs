namespace Ringshot.Desktop.Native;

/// <summary>Whether a window can be opened, and if not, why, in words for the player.</summary>
public sealed record DisplayStatus(bool IsAvailable, string Message);
