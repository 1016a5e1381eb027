namespace Ringshot.Platform.Log;

/// <summary>
/// The engine's log. Diagnostics (<see cref="Write"/>) are silent unless switched on (the command line's
/// --verbose); traces (<see cref="Trace"/>) are the lines written every frame or every shot, which would bury
/// the diagnostics, and show only when asked for as well (--trace); warnings (<see cref="Warn"/>) are failures
/// the player must hear of, and go to the warnings writer whether or not diagnostics are on.
/// </summary>
public sealed class DiagnosticLog(TextWriter? output, TextWriter? warnings = null, bool traces = false)
{
    /// <summary>Writes nothing at all: for tests and tools that report failures their own way.</summary>
    public static DiagnosticLog Silent { get; } = new(null);

    /// <summary>Diagnostics off, warnings to the standard error stream.</summary>
    public static DiagnosticLog WarningsOnly { get; } = new(null, Console.Error);

    public bool Enabled => output is not null;

    public void Write(string message) => output?.WriteLine(message);

    public void Trace(string message)
    {
        if (traces) output?.WriteLine(message);
    }

    public void Warn(string message) => (warnings ?? output)?.WriteLine(message);
}
