namespace Ringshot.Desktop.Cli;

/// <summary><c>ringshot autoplay</c>: headless play of <see cref="Levels"/> (all of them unless given); a null seed means the default one.</summary>
public sealed record AutoplayCommand(LevelRange Levels, string? DataDir, int? Seed, bool Json) : Command;
