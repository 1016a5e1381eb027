namespace Ringshot.Desktop.Cli;

/// <summary><c>ringshot replay FILE</c>: plays a replay again, headless to check it, or in a window to watch it.</summary>
public sealed record ReplayCommand(string File, bool Window, bool Json) : Command;
