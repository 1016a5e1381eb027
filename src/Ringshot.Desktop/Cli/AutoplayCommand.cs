namespace Ringshot.Desktop.Cli;

/// <summary>
/// <c>ringshot autoplay</c>: headless play of <see cref="Levels"/> (all of them unless given), <see cref="Repeat"/>
/// rounds over in one process; a null seed means the default one.
/// </summary>
public sealed record AutoplayCommand(LevelRange Levels, string? DataDir, int? Seed, bool Json, int Repeat = 1) : Command;
