namespace Ringshot.Desktop.Cli;

/// <summary><c>ringshot records</c>: each level's record in the data folder (the player's own unless given).</summary>
public sealed record RecordsCommand(string? DataDir, bool Json) : Command;
