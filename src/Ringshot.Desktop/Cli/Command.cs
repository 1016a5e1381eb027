namespace Ringshot.Desktop.Cli;

/// <summary>What the player asked <c>ringshot</c> to do, after the command line was checked.</summary>
public abstract record Command;
