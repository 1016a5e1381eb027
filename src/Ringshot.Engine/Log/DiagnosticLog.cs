namespace Ringshot.Engine.Log;

/// <summary>
/// The engine's log. Diagnostics (<see cref="Write"/>) are silent unless switched on (the command line's
/// --verbose); warnings (<see cref="Warn"/>) are failures the player must hear of, and go to the warnings
/// writer whether or not diagnostics are on.
/// </summary>
public sealed class DiagnosticLog(TextWriter? output, TextWriter? warnings = null)
{
    /// <summary>Diagnostics off, warnings to the standard error stream.</summary>
    public static DiagnosticLog WarningsOnly { get; } = new(null, Console.Error);

    public bool Enabled => output is not null;

    public void Write(string message) => output?.WriteLine(message);

    public void Warn(string message) => (warnings ?? output)?.WriteLine(message);
}
