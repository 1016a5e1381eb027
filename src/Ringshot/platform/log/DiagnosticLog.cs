namespace Ringshot.Platform.Log;

/// <summary>The developer's log: silent unless switched on (the command line's --verbose).</summary>
public sealed class DiagnosticLog(TextWriter? output)
{
    public static DiagnosticLog Silent { get; } = new(null);

    public bool Enabled => output is not null;

    public void Write(string message) => output?.WriteLine(message);
}
