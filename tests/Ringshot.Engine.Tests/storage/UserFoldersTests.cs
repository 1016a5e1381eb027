/*
 * Checks where UserFolders puts data, config and state on Linux, Windows and macOS. Resolve
 * receives the special-folder lookup, the environment lookup and the system as arguments, so the
 * tests feed it made-up answers and can cover all three systems on one machine. The last test
 * instead compares ForThisProcess with the real environment. A place that does not come out
 * absolute is given as null.
 */
using Ringshot.Platform.Storage;
using Folder = System.Environment.SpecialFolder;

namespace Ringshot.Engine.Tests.Storage;

public class UserFoldersTests
{
    // What the runtime answers on Linux for a HOME and the XDG variables: an XDG place is taken only when it
    // begins with "/", and HOME is taken as it is, also when it is relative.
    private static Func<Folder, string> LinuxRuntime(string home, string? dataHome = null, string? configHome = null) => folder => folder switch
    {
        Folder.UserProfile => home,
        Folder.LocalApplicationData => dataHome is ['/', ..] ? dataHome : Path.Combine(home, ".local", "share"),
        Folder.ApplicationData => configHome is ['/', ..] ? configHome : Path.Combine(home, ".config"),
        _ => "",
    };

    /// <summary>
    /// Only the state folder goes through the environment lookup, since SpecialFolder has no entry
    /// for it; the data and config variables are already worked into the runtime's answers. Any
    /// other variable name reads as unset.
    /// </summary>
    private static UserFolders Linux(string home, string? dataHome = null, string? configHome = null, string? stateHome = null) =>
        UserFolders.Resolve(LinuxRuntime(home, dataHome, configHome), name => name == "XDG_STATE_HOME" ? stateHome : null, UserSystem.Unix);

    /// <summary>
    /// The rows are: variables unset, absolute, empty and relative. Only absolute values are used;
    /// a state home of "relative/state" falls back to /home/me/.local/state/ringshot.
    /// </summary>
    [Theory]
    [InlineData("/home/me", null, null, null, "/home/me/.local/share/ringshot", "/home/me/.config/ringshot", "/home/me/.local/state/ringshot")]
    [InlineData("/home/me", "/data", "/cfg", "/state", "/data/ringshot", "/cfg/ringshot", "/state/ringshot")]
    [InlineData("/home/me", "", "", "", "/home/me/.local/share/ringshot", "/home/me/.config/ringshot", "/home/me/.local/state/ringshot")]
    [InlineData("/home/me", "relative/data", "relative/cfg", "relative/state", "/home/me/.local/share/ringshot", "/home/me/.config/ringshot", "/home/me/.local/state/ringshot")]
    public void LinuxFoldersAreTheXdgPlaces(string home, string? dataHome, string? configHome, string? stateHome, string data, string config, string state) =>
        Assert.Equal(new UserFolders(data, config, state), Linux(home, dataHome, configHome, stateHome));

    /// <summary>
    /// Each folder is judged by itself. With a home of "." and data at "/data", data is
    /// /data/ringshot, while config and state would sit under "." and become null.
    /// </summary>
    [Theory]
    [InlineData("relative/home", null, null, null, null, null, null)]
    [InlineData("", null, null, null, null, null, null)]
    [InlineData(".", "/data", null, null, "/data/ringshot", null, null)]
    [InlineData("relative/home", "relative/data", "/cfg", "/state", null, "/cfg/ringshot", "/state/ringshot")]
    public void APlaceThatIsNotAbsoluteIsNoPlace(string home, string? dataHome, string? configHome, string? stateHome, string? data, string? config, string? state) =>
        Assert.Equal(new UserFolders(data, config, state), Linux(home, dataHome, configHome, stateHome));

    // Windows' own paths are not absolute to the Linux runtime that runs these tests: the places stand in for them.
    [Fact]
    public void WindowsKeepsDataLocallyAndSettingsInTheRoamingFolder()
    {
        var folders = UserFolders.Resolve(folder => folder switch
        {
            Folder.LocalApplicationData => "/Users/me/AppData/Local",
            Folder.ApplicationData => "/Users/me/AppData/Roaming",
            _ => "/Users/me",
        }, _ => null, UserSystem.Windows);

        // State shares the local data folder here, and only config goes to the roaming one.
        Assert.Equal(new UserFolders("/Users/me/AppData/Local/ringshot", "/Users/me/AppData/Roaming/ringshot", "/Users/me/AppData/Local/ringshot"), folders);
    }

    [Fact]
    public void MacOSKeepsDataAndSettingsInApplicationSupportAndTheLogInLogs()
    {
        // ApplicationData answers /Users/me/.config here, yet config is expected under Application
        // Support. The test thus fails if Resolve takes settings from that answer on macOS.
        var folders = UserFolders.Resolve(folder => folder switch
        {
            Folder.LocalApplicationData => "/Users/me/Library/Application Support",
            Folder.ApplicationData => "/Users/me/.config",
            _ => "/Users/me",
        }, _ => null, UserSystem.MacOS);

        // The state folder is built from the user profile: /Users/me plus Library/Logs.
        Assert.Equal(new UserFolders("/Users/me/Library/Application Support/ringshot", "/Users/me/Library/Application Support/ringshot", "/Users/me/Library/Logs/ringshot"), folders);
    }

    // The folders every Linux save and setting has lived in so far, worked out from this process's own environment.
    [Fact]
    public void OnLinuxTheFoldersOfThisProcessAreWhereTheyHaveAlwaysBeen()
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = Environment.GetEnvironmentVariable("HOME");
        // A missing or relative HOME fails the test rather than skipping it, because the expected
        // paths below are built on it.
        Assert.False(string.IsNullOrEmpty(home) || !Path.IsPathRooted(home), "the test needs an absolute HOME");
        // Works out the expected place independently of UserFolders: a non-empty absolute variable
        // wins, otherwise the fallback parts are joined to home. With XDG_STATE_HOME unset and a
        // home of /home/me this gives /home/me/.local/state.
        static string Xdg(string name, string home, params string[] fallback) =>
            Environment.GetEnvironmentVariable(name) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);

        var folders = UserFolders.ForThisProcess();

        Assert.Equal(Path.Combine(Xdg("XDG_DATA_HOME", home, ".local", "share"), "ringshot"), folders.Data);
        Assert.Equal(Path.Combine(Xdg("XDG_CONFIG_HOME", home, ".config"), "ringshot"), folders.Config);
        Assert.Equal(Path.Combine(Xdg("XDG_STATE_HOME", home, ".local", "state"), "ringshot"), folders.State);
    }
}
