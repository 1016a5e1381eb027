/*
 * Checks LoggedRun.Run, which calls a game function with a log open, returns its exit code and
 * copies what it says on Console.Error into the log. An exception from the game becomes exit code
 * 1, one line on the error stream and a full report in the log. Console.Error belongs to the whole
 * process, so the constructor swaps in a writer to read from and Dispose puts the saved one back.
 */
using Ringshot.Desktop.Logging;
using Ringshot.Engine.Log;

namespace Ringshot.Desktop.Tests.Logging;

// The run takes over the process's error stream while it lasts: these tests keep to themselves.
[Collection(nameof(LoggedRunTests))]
[CollectionDefinition(nameof(LoggedRunTests), DisableParallelization = true)]
public sealed class LoggedRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-logged-run-").FullName;
    private readonly StringWriter errors = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the stream from before the
    /// swap.
    /// </summary>
    private readonly TextWriter processErrors = Console.Error;

    public LoggedRunTests() => Console.SetError(errors);

    public void Dispose()
    {
        Console.SetError(processErrors);
        Directory.Delete(folder, recursive: true);
    }

    private string[] ErrorLines => errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    private string Log => File.ReadAllText(Path.Combine(folder, RunLog.FileName));

    [Fact]
    public void AnErrorNobodyExpectedIsKeptWholeInTheLogAndNamedInOneLine()
    {
        // The line break in the message tests that the summary stays on one line, and the inner
        // exception that the log keeps more than the summary.
        static int Game(RunLog log) => throw new InvalidOperationException("the cannon\nfell over", new IOException("deep inside"));
        // Console.SetError wraps the writer it is given, so the later check must compare with this
        // value and not with the errors field.
        var errorStream = Console.Error;

        var exit = LoggedRun.Run(folder, verbose: false, Game);

        Assert.Equal(1, exit);
        var line = Assert.Single(ErrorLines);
        Assert.Equal($"ringshot: the game stopped on an unexpected error (InvalidOperationException: the cannon fell over); the whole report is in {Echo.QuotePath(Path.Combine(folder, RunLog.FileName))}", line);
        Assert.Contains("System.IO.IOException: deep inside", Log);
        Assert.Contains($"at {typeof(LoggedRunTests).FullName}", Log);
        Assert.Same(errorStream, Console.Error);
    }

    [Fact]
    public void WhatTheGameSaysOnTheErrorStreamLandsInTheLogToo()
    {
        var exit = LoggedRun.Run(folder, verbose: false, _ =>
        {
            Console.Error.WriteLine("ringshot: no sound device found, playing without sound");
            return 0;
        });

        Assert.Equal(0, exit);
        Assert.Equal(["ringshot: no sound device found, playing without sound"], ErrorLines);
        // The order matters: a header with version and commit, then the game's line, then the
        // closing line.
        Assert.Matches(@"^ringshot \S+ \(commit \S+\) on .*\nringshot: no sound device found, playing without sound\nended ", Log.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATerminalThatIsGoneEndsNothingAndItsLinesStayInTheLog(bool verbose)
    {
        Console.SetError(new GoneTerminal());

        var exit = LoggedRun.Run(folder, verbose, log =>
        {
            Console.Error.WriteLine("ringshot: the progress could not be saved");
            // With verbose on, this line heads for the broken terminal as well as the log, so both
            // ways of writing meet the failure.
            log.Diagnostics!.WriteLine("SIGHUP received: closing");
            return 0;
        });

        Assert.Equal(0, exit);
        Assert.Contains("ringshot: the progress could not be saved", Log);
        Assert.Contains("SIGHUP received: closing", Log);
    }

    // A terminal whose window was closed: every write fails as the system fails it.
    private sealed class GoneTerminal : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The other Write and WriteLine overloads of TextWriter end up here, so this one override
        /// makes them fail too.
        /// </summary>
        public override void Write(char value) => throw new IOException("Input/output error");
    }
}
