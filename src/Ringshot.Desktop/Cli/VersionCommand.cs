namespace Ringshot.Desktop.Cli;

/// <summary><c>--version</c>: print the version.</summary>
public sealed record VersionCommand : Command;
