/*
 * Checks that LogFileWriter folds a line repeated in a row into one line with a count, and that it
 * ends the file with a note at its byte limit.
 */
using Ringshot.Desktop.Logging;

namespace Ringshot.Desktop.Tests.Logging;

public class LogFileWriterTests
{
    private static string Written(Action<LogFileWriter> write, long maxBytes = LogFileWriter.MaxBytes)
    {
        var file = new StringWriter { NewLine = "\n" };
        // The writer must be disposed before the text is read, since a pending repeat count may
        // only be written then.
        using (var writer = new LogFileWriter(file, maxBytes) { NewLine = "\n" }) write(writer);
        return file.ToString();
    }

    [Fact]
    public void ALineSaidAgainAndAgainIsWrittenOnceWithItsCount()
    {
        var text = Written(log =>
        {
            log.WriteLine("start");
            // 500 equal lines give one line and "499 more times"; the "1" after them ends that
            // count.
            for (var i = 0; i < 500; i++) log.WriteLine("0");
            log.WriteLine("1");
            log.WriteLine("0");
            log.WriteLine("0");
        });

        Assert.Equal("start\n0\n(the line above 499 more times)\n1\n0\n(the line above 1 more time)\n", text);
    }

    [Fact]
    public void TheFileStopsAtItsLimitWithALineSayingSo()
    {
        var text = Written(log =>
        {
            // Even at 14 bytes a line this comes to 4.2 million bytes, well past the limit.
            for (var i = 0; i < 300_000; i++) log.WriteLine($"line {i}");
        }, maxBytes: 2 * 1024 * 1024);

        // Counted in the bytes of the file's own encoding (a StringWriter's is UTF-16).
        Assert.InRange(System.Text.Encoding.Unicode.GetByteCount(text), 2 * 1024 * 1024 - 40, 2 * 1024 * 1024 + 100);
        Assert.EndsWith("(the log stops here, at 2 MB)\n", text);
    }
}
