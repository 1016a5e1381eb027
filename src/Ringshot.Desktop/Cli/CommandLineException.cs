namespace Ringshot.Desktop.Cli;

/// <summary>Raised inside the parser for a bad argument; <see cref="CommandLine.Parse"/> turns it into an error result.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
