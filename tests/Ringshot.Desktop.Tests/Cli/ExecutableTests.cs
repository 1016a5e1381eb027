using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Cli;

/// <summary>The built executable's answers that need no window: errors are one line of ours, never a stack trace.</summary>
public class ExecutableTests
{
    [Theory]
    [InlineData("", null, "ringshot: cannot open a window: DISPLAY is not set")]
    [InlineData("", ":4711", "ringshot: cannot open a window: cannot connect to X display \":4711\"")]
    [InlineData("--level 3 --size 800x600", null, "ringshot: cannot open a window: DISPLAY is not set")]
    public void WithoutADisplayTheWindowRunSaysSoInOneLineAndExits1(string line, string? display, string expected)
    {
        var result = Run(line, display);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("", result.StandardOutput);
        Assert.StartsWith(expected, Assert.Single(result.ErrorLines));
    }

    [Fact]
    public void TheDrawingSelfTestChecksTheDisplayFirstToo()
    {
        var result = RingshotProcess.Run([], new Dictionary<string, string?> { ["DISPLAY"] = null, ["RINGSHOT_SELFTEST_DRAW"] = "/tmp/never.png" });

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("ringshot: cannot open a window: DISPLAY is not set", Assert.Single(result.ErrorLines));
    }

    [Theory]
    [InlineData("--level 99", "ringshot: --level: there is no level 99 (levels are 1-78)")]
    [InlineData("autoplay --levels 5-2", "ringshot: --levels: 5-2 starts after it ends")]
    [InlineData("fly", "ringshot: unknown command \"fly\"")]
    public void BadArgumentsGiveTheErrorThenUsageAndExit2(string line, string expected)
    {
        var result = Run(line, null);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Equal(expected, result.ErrorLines[0]);
        Assert.Contains("usage:", result.StandardError);
        Assert.DoesNotContain("   at ", result.StandardError);
    }

    [Theory]
    [InlineData("--help", @"^usage:\n  ringshot \[--level N\]")]
    [InlineData("--version", @"^ringshot [0-9]+\.[0-9]+\.[0-9]+\n$")]
    public void HelpAndVersionPrintOnStdout(string line, string pattern)
    {
        var result = Run(line, null);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Matches(pattern, result.StandardOutput);
        Assert.Equal("", result.StandardError);
    }

    private static ProcessResult Run(string line, string? display) =>
        RingshotProcess.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["RINGSHOT_SELFTEST_DRAW"] = null,
        });
}
