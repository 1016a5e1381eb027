using Ringshot.Desktop.Cli;

namespace Ringshot.Desktop.Host;

/// <summary>
/// How the window run goes, from the command line: null values were not given. <see cref="Level"/> and
/// <see cref="Demo"/> are carried for the level start and the demo player.
/// </summary>
public sealed record HostOptions(
    int? Level,
    bool Demo,
    string? DataDir,
    WindowSize? Size,
    bool Fullscreen,
    double? QuitAfterSeconds,
    string? CapturePath,
    bool Verbose)
{
    public static HostOptions From(WindowCommand command) => new(
        command.Level, command.Demo, command.DataDir, command.Size, command.Fullscreen,
        command.QuitAfterSeconds, command.CapturePath, command.Verbose);
}
