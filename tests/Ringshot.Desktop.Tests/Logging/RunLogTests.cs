/*
 * Checks RunLog, which offers a run three writers: Errors reaches the error stream and the file,
 * FileOnly just the file, and Diagnostics the file and, when verbose, the error stream. Opening a
 * log first moves the previous run's log to a second name. When no file can be made, the run keeps
 * its error stream. The wording of the build version is tested here as well.
 */
using Ringshot.Desktop.Logging;
using Ringshot.Engine.Log;

namespace Ringshot.Desktop.Tests.Logging;

public sealed class RunLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-run-log-").FullName;
    private readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LogText(string name = RunLog.FileName) => File.ReadAllText(Path.Combine(folder, name));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DiagnosticsGoToTheFileAndWithVerboseToTheErrorStreamToo(bool verbose)
    {
        // The block closes the log before its text is read back.
        using (var log = RunLog.Open(folder, verbose, errors))
        {
            log.Diagnostics!.WriteLine("first frame drawn");
            log.Errors.WriteLine("ringshot: no sound device found");
            log.FileOnly.WriteLine("a whole stack trace");
        }

        Assert.Equal(["first frame drawn", "ringshot: no sound device found", "a whole stack trace"], LogText().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(verbose ? ["first frame drawn", "ringshot: no sound device found"] : ["ringshot: no sound device found"],
            errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void TheRunBeforeIsKeptAsLogOneAndTheOneBeforeThatGoes()
    {
        // Three runs share two names: the second moves "first" aside, and the third puts "second"
        // in its place, so "first" is gone.
        foreach (var run in new[] { "first", "second", "third" })
            using (var log = RunLog.Open(folder, verbose: false, errors)) log.FileOnly.WriteLine(run);

        Assert.Equal("third" + Environment.NewLine, LogText());
        Assert.Equal("second" + Environment.NewLine, LogText(RunLog.PreviousFileName));
        Assert.Equal([RunLog.FileName, RunLog.PreviousFileName], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void ALogThatCannotBeWrittenCostsOneLineAndTheRunGoesOn()
    {
        // The regular file blocks the creation of a folder below it, and the line break in its
        // name tests that the warning quotes the path on one line.
        var blocked = Path.Combine(folder, "a\nfile");
        File.WriteAllText(blocked, "");

        using var log = RunLog.Open(Path.Combine(blocked, "state"), verbose: false, errors);
        log.Errors.WriteLine("ringshot: still heard");

        Assert.Null(log.FilePath);
        // Without a file and without verbose, diagnostics have nowhere to go and the writer is
        // null, so callers must allow for that.
        Assert.Null(log.Diagnostics);
        var lines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"ringshot: cannot write the log {Echo.QuotePath(Path.Combine(blocked, "state", RunLog.FileName))} (", lines[0]);
        Assert.Equal("ringshot: still heard", lines[1]);
    }

    /// <summary>
    /// The commit is what follows the plus sign, cut to seven characters: 69c40ba321c4... is shown
    /// as 69c40ba. Without a plus sign it is unknown.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+69c40ba321c40f0a00c5db03747135f79e1ef20a", "1.0.0 (commit 69c40ba)")]
    [InlineData("1.0.0", "1.0.0 (commit unknown)")]
    [InlineData("", "unknown (commit unknown)")]
    public void TheVersionNamesItsCommitOrSaysItIsUnknown(string informational, string shown) =>
        Assert.Equal(shown, BuildVersion.Describe(informational));
}
