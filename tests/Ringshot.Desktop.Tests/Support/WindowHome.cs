using Ringshot.Desktop.Host;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// A temporary home for window runs of the built game: its settings and saved progress go here, never into
/// the user's, and the developer switches of the environment are cleared. Runs in our own Xvfb when DISPLAY is unset.
/// </summary>
public sealed class WindowHome : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("ringshot-window-run-").FullName;

    public string ConfigFolder => Path.Combine(Folder, "config", "ringshot");

    public string StateFolder => Path.Combine(Folder, "state", "ringshot");

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    public ProcessResult Run(IEnumerable<string> arguments, bool showcase = false, int? fileSizeLimitKb = null)
    {
        if (!WindowEnvironment.CanOpenWindow) Assert.Fail($"RINGSHOT_REQUIRE_WINDOW=1, but {WindowEnvironment.SkipReason}");
        return RingshotProcess.Run(arguments, new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(Folder, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(Folder, "data"),
            ["XDG_STATE_HOME"] = Path.Combine(Folder, "state"),
            ["RINGSHOT_SELFTEST_DRAW"] = null,
            [DeveloperScene.StressTreesVariable] = null,
            [DeveloperScene.ShowcaseVariable] = showcase ? "1" : null,
        }, underXvfb: !WindowEnvironment.HasDisplay, fileSizeLimitKb);
    }
}
