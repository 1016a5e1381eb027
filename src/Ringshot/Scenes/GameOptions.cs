namespace Ringshot.Scenes;

/// <summary>How the game was started, as the host tells the scene builders.</summary>
/// <param name="DeveloperMode">From the command line's --dev: the main menu's market then offers the max-out gold button.</param>
/// <param name="StartLevel">From the command line's --level: the start-up scene opens this level instead of the main menu.</param>
public sealed record GameOptions(bool DeveloperMode = false, int? StartLevel = null)
{
    public static GameOptions Default { get; } = new();
}
