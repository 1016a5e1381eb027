namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// How a window test can get a display: the one in DISPLAY, else an <see cref="XvfbServer"/> of its own.
/// With neither the tests skip, unless RINGSHOT_REQUIRE_WINDOW=1 asks them to fail instead.
/// </summary>
public static class WindowEnvironment
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfb => OnPath("Xvfb");

    public static bool IsRequired => Environment.GetEnvironmentVariable("RINGSHOT_REQUIRE_WINDOW") == "1";

    public static bool CanOpenWindow => HasDisplay || HasXvfb;

    public const string SkipReason = "no X display: DISPLAY is not set and Xvfb is not installed (install Xvfb, or set RINGSHOT_REQUIRE_WINDOW=1 to fail instead of skipping)";

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
