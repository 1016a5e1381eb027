using System.Text;

namespace Ringshot.Desktop.Logging;

/// <summary>
/// The error stream of the terminal the game was started from, as the run writes to it. A terminal whose
/// window was closed fails every write; from then on its lines are dropped (the log keeps them), so that
/// the game still closes as it does when its own window is closed.
/// </summary>
public sealed class TerminalWriter(TextWriter terminal) : TextWriter
{
    private bool gone;

    public override Encoding Encoding => terminal.Encoding;

    public override void Write(char value) => Put(writer => writer.Write(value));

    public override void Write(string? value) => Put(writer => writer.Write(value));

    public override void WriteLine(string? value) => Put(writer => writer.WriteLine(value));

    public override void Flush() => Put(writer => writer.Flush());

    private void Put(Action<TextWriter> write)
    {
        if (gone) return;
        try
        {
            write(terminal);
        }
        catch (IOException)
        {
            gone = true;
        }
    }
}
