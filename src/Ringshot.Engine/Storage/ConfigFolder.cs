namespace Ringshot.Engine.Storage;

/// <summary>The folder of the game's settings files (ads.json, window.json), apart from the saved progress.</summary>
public static class ConfigFolder
{
    /// <summary>$XDG_CONFIG_HOME/ringshot, or ~/.config/ringshot when that is unset or not an absolute path.</summary>
    public static string Default(IReadOnlyDictionary<string, string?> environment)
    {
        if (environment.GetValueOrDefault("XDG_CONFIG_HOME") is { Length: > 0 } configHome && Path.IsPathRooted(configHome))
        {
            return Path.Combine(configHome, "ringshot");
        }
        var home = environment.GetValueOrDefault("HOME") is { Length: > 0 } homeVariable
            ? homeVariable
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".config", "ringshot");
    }
}
