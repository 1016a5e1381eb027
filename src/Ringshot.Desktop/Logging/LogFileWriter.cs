using System.Text;

namespace Ringshot.Desktop.Logging;

/// <summary>
/// Writes the log file so that it stays small enough to send: a line said again and again (a value the game
/// logs every frame) is written once, followed by how often it came, and the file stops at
/// <see cref="MaxBytes"/> with a line that says so.
/// </summary>
public sealed class LogFileWriter(TextWriter file, long maxBytes = LogFileWriter.MaxBytes) : TextWriter
{
    public const long MaxBytes = 16 * 1024 * 1024;

    private string? lastLine;
    private int repeats;
    private long written;
    private bool full;

    public override Encoding Encoding => file.Encoding;

    public override void WriteLine(string? value)
    {
        if (value == lastLine)
        {
            repeats++;
            return;
        }
        EndRepeats();
        lastLine = value;
        Put(value + NewLine);
    }

    public override void Write(char value) => Write(value.ToString());

    public override void Write(string? value)
    {
        EndRepeats();
        lastLine = null;
        Put(value);
    }

    public override void Flush()
    {
        EndRepeats();
        file.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            EndRepeats();
            file.Dispose();
        }
        base.Dispose(disposing);
    }

    private void EndRepeats()
    {
        if (repeats == 0) return;
        var count = repeats;
        repeats = 0;
        Put($"(the line above {count} more {(count == 1 ? "time" : "times")})" + NewLine);
    }

    private void Put(string? text)
    {
        if (full || string.IsNullOrEmpty(text)) return;
        written += Encoding.GetByteCount(text);
        if (written > maxBytes)
        {
            full = true;
            file.WriteLine($"(the log stops here, at {maxBytes / (1024 * 1024)} MB)");
            return;
        }
        file.Write(text);
    }
}
