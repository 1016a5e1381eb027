namespace Ringshot.Desktop.Cli;

/// <summary>
/// <c>ringshot bench</c>: frame-time figures; null level and frame count leave the choice to the bench. With
/// minutes, the long run: the demo played in the window for that long.
/// </summary>
public sealed record BenchCommand(int? Level, int? Frames, bool Json, bool Headless, double? Minutes = null) : Command;
