using Ringshot.Desktop.Cli;

namespace Ringshot.Desktop.Host;

/// <summary>
/// How the window run goes, from the command line: null values were not given. <see cref="Level"/> is
/// carried for the level start; <see cref="Demo"/> lets the <see cref="DemoPilot"/> play.
/// </summary>
public sealed record HostOptions(
    int? Level,
    bool Demo,
    string? DataDir,
    WindowSize? Size,
    bool Fullscreen,
    double? QuitAfterSeconds,
    string? CapturePath,
    bool Verbose,
    bool Trace = false)
{
    /// <summary>Whether the diagnostic log shows: --trace shows it too, with the lines it otherwise leaves out.</summary>
    public bool ShowsLog => Verbose || Trace;

    /// <summary>Where the diagnostic log goes: the run's log file and, when it shows, the error stream; null for nowhere.</summary>
    public TextWriter? Diagnostics { get; init; } = Verbose || Trace ? Console.Error : null;

    public static HostOptions From(WindowCommand command) => new(
        command.Level, command.Demo, command.DataDir, command.Size, command.Fullscreen,
        command.QuitAfterSeconds, command.CapturePath, command.Verbose, command.Trace);
}
