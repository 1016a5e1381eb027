/*
 * Starts the built program through RingshotProcess with a chosen environment and checks its exit
 * code, stdout and stderr. The exit code tells the cases apart: 0 for help and version, 1 when no
 * display can be opened, 2 for bad arguments. Runs have DISPLAY unset or naming a display that
 * cannot be reached, so no window opens, and a bad argument must be reported before the display is
 * tried.
 */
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

        // The result's text is the assertion message, so a wrong exit code shows what the process
        // gave.
        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("", result.StandardOutput);
        Assert.StartsWith(expected, Assert.Single(result.ErrorLines));
    }

    /// <summary>
    /// Setting RINGSHOT_SELFTEST_DRAW asks for the drawing self-test, which must stop at the same
    /// display check with the same message.
    /// </summary>
    [Fact]
    public void TheDrawingSelfTestChecksTheDisplayFirstToo()
    {
        var result = RingshotProcess.Run([], new Dictionary<string, string?> { ["DISPLAY"] = null, ["RINGSHOT_SELFTEST_DRAW"] = "/tmp/never.png" });

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("ringshot: cannot open a window: DISPLAY is not set", Assert.Single(result.ErrorLines));
    }

    [Theory]
    [InlineData("--level 99", "ringshot: --level: there is no level 99 (levels are 1-78)")]
    [InlineData("autoplay --levels 5-2", "ringshot: --levels: \"5-2\" starts after it ends")]
    [InlineData("fly", "ringshot: unknown command \"fly\"")]
    public void BadArgumentsGiveTheErrorThenAPointerToHelpAndExit2(string line, string expected)
    {
        var result = Run(line, null);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Equal([expected, "see ringshot --help"], result.ErrorLines);
        // .NET begins each frame of a printed stack trace with these spaces and "at".
        Assert.DoesNotContain("   at ", result.StandardError);
    }

    public static TheoryData<string, string> RefusedBeforeTheDisplay => new()
    {
        { "--level 0", "ringshot: --level: there is no level 0 (levels are 1-78)" },
        { "--level 79 --size 800x600", "ringshot: --level: there is no level 79 (levels are 1-78)" },
        { "--capture shot.jpg", "ringshot: --capture: \"shot.jpg\" is not a PNG file name (it must end in .png)" },
    };

    /// <summary>
    /// With DISPLAY unset both checks would fail, so exit code 2 instead of 1 shows that the
    /// arguments came first.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedBeforeTheDisplay))]
    public void ArgumentsAreCheckedBeforeTheDisplay(string line, string expected)
    {
        var result = Run(line, null);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.StartsWith(expected, result.ErrorLines[0]);
        Assert.DoesNotContain("cannot open a window", result.StandardError);
    }

    /// <summary>
    /// The counts cover the whole argument: 100,000 nines and an x make 100001, two dashes and
    /// 100,000 letters make 100002. Linux refuses to start a process with a single argument of 128
    /// KiB or more, so keep the lengths below that.
    /// </summary>
    public static TheoryData<string[], string> EchoedArguments => new()
    {
        { ["--size", new string('9', 100_000) + "x"], "(100001 characters)" },
        { ["autoplay", "--seed", "first\nsecond"], "\"first\\nsecond\"" },
        { ["--verbose", "--" + new string('v', 100_000)], "(100002 characters)" },
    };

    [Theory]
    [MemberData(nameof(EchoedArguments))]
    public void AHugeOrMultiLineArgumentIsEchoedQuotedShortAndOnOneLine(string[] arguments, string shown)
    {
        var result = RingshotProcess.Run(arguments, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(result.ExitCode == 2, result.ToString());
        string error = result.ErrorLines[0];
        Assert.True(error.Length < 200, error);
        Assert.Contains(shown, error);
        Assert.Equal("see ringshot --help", result.ErrorLines[1]);
    }

    /// <summary>
    /// The version pattern ends in a line feed and wants three numbers, then seven hex digits or
    /// "unknown" for the commit.
    /// </summary>
    [Theory]
    [InlineData("--help", @"^usage:\n  ringshot \[--level N\]")]
    [InlineData("-h", @"^usage:\n  ringshot \[--level N\]")]
    [InlineData("--version", @"^ringshot [0-9]+\.[0-9]+\.[0-9]+ \(commit ([0-9a-f]{7}|unknown)\)\n$")]
    public void HelpAndVersionPrintOnStdout(string line, string pattern)
    {
        var result = Run(line, null);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Matches(pattern, result.StandardOutput);
        Assert.Equal("", result.StandardError);
    }

    /// <summary>
    /// A null value stands for an unset variable. The self-test variable is cleared so that one set
    /// in the tester's own shell cannot change the run.
    /// </summary>
    private static ProcessResult Run(string line, string? display) =>
        RingshotProcess.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["RINGSHOT_SELFTEST_DRAW"] = null,
        });
}
