namespace Ringshot.Desktop.Cli;

/// <summary><c>--help</c>: print <see cref="CommandLine.Usage"/>.</summary>
public sealed record HelpCommand : Command;
