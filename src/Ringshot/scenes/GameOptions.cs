namespace Ringshot.Scenes;

/// <summary>How the game was started; the desktop host sets these before any scene is built.</summary>
public static class GameOptions
{
    /// <summary>From the command line's --dev: the main menu's market then offers the max-out gold button.</summary>
    public static bool DeveloperMode { get; set; }

    /// <summary>From the command line's --level: the start-up scene opens this level instead of the main menu.</summary>
    public static int? StartLevel { get; set; }
}
