namespace Ringshot.Desktop.Cli;

/// <summary>
/// The game in a window. Null options were not given: the start-up scene, the saved window size,
/// no time limit, no capture. <see cref="Trace"/> prints the diagnostic log with its per-frame lines.
/// </summary>
public sealed record WindowCommand(
    int? Level,
    bool Demo,
    bool Dev,
    string? DataDir,
    WindowSize? Size,
    bool Fullscreen,
    double? QuitAfterSeconds,
    string? CapturePath,
    bool Verbose,
    bool Trace = false) : Command;
