namespace Ringshot.Desktop.Cli;

/// <summary><c>ringshot levels</c>: every level's parameters, or only <see cref="Level"/>'s.</summary>
public sealed record LevelsCommand(bool Json, int? Level) : Command;
