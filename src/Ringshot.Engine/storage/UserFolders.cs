namespace Ringshot.Platform.Storage;

/// <summary>
/// The game's folders in the places each system keeps a user's files, as the runtime names them:
/// on Linux the XDG places (data <c>~/.local/share/ringshot</c>, config <c>~/.config/ringshot</c>, state
/// <c>~/.local/state/ringshot</c>, each moved by its XDG variable when that holds an absolute path); on
/// Windows <c>%LOCALAPPDATA%\ringshot</c> for data and state and <c>%APPDATA%\ringshot</c> for config; on
/// macOS <c>~/Library/Application Support/ringshot</c> for data and config and <c>~/Library/Logs/ringshot</c>
/// for state. A place that comes out relative or empty (HOME set to a relative path, say) is no place:
/// that folder is null, so nothing lands in whatever folder the game was started from.
/// </summary>
public sealed record UserFolders(string? Data, string? Config, string? State)
{
    public const string Name = "ringshot";

    /// <summary>The folders of this process's user on this system.</summary>
    public static UserFolders ForThisProcess() => Resolve(
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsWindows() ? UserSystem.Windows : OperatingSystem.IsMacOS() ? UserSystem.MacOS : UserSystem.Unix);

    /// <summary>The folders from the runtime's answers for the special folders and the environment.</summary>
    public static UserFolders Resolve(Func<Environment.SpecialFolder, string> folderOf, Func<string, string?> variable, UserSystem system)
    {
        var local = folderOf(Environment.SpecialFolder.LocalApplicationData);
        var home = folderOf(Environment.SpecialFolder.UserProfile);
        return system switch
        {
            UserSystem.Windows => new(Under(local), Under(folderOf(Environment.SpecialFolder.ApplicationData)), Under(local)),
            UserSystem.MacOS => new(Under(local), Under(local), Under(home, "Library", "Logs")),
            _ => new(Under(local), Under(folderOf(Environment.SpecialFolder.ApplicationData)),
                IsAbsolute(variable("XDG_STATE_HOME")) ? Under(variable("XDG_STATE_HOME")) : Under(home, ".local", "state")),
        };
    }

    private static string? Under(string? place, params string[] within) =>
        IsAbsolute(place) ? Path.Combine([place!, .. within, Name]) : null;

    private static bool IsAbsolute(string? place) => !string.IsNullOrEmpty(place) && Path.IsPathFullyQualified(place);
}
