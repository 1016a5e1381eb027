namespace Ringshot.Scenes;

public static class GameOptions { public static bool DeveloperMode { get; set; } }
