namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// How a window test can get a display: the one in DISPLAY, else its own Xvfb through xvfb-run.
/// With neither the tests skip, unless RINGSHOT_REQUIRE_WINDOW=1 asks them to fail instead.
/// </summary>
public static class WindowEnvironment
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfbRun => OnPath("xvfb-run");

    public static bool IsRequired => Environment.GetEnvironmentVariable("RINGSHOT_REQUIRE_WINDOW") == "1";

    public static bool CanOpenWindow => HasDisplay || HasXvfbRun;

    public const string SkipReason = "no X display: DISPLAY is not set and xvfb-run is not installed (install Xvfb, or set RINGSHOT_REQUIRE_WINDOW=1 to fail instead of skipping)";

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
