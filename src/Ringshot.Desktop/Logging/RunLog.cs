using Ringshot.Engine.Log;
using Ringshot.Engine.Storage;

namespace Ringshot.Desktop.Logging;

/// <summary>
/// The log of one run of the game, for a player to send: <c>ringshot.log</c> in the state folder, the run
/// before kept as <c>ringshot.log.1</c>. While it is open, all the game writes on the error stream goes into
/// it as well, and so do the diagnostics, which reach the error stream only with --verbose. A log that cannot
/// be written costs one line, and the game plays on without it.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "ringshot.log";
    public const string PreviousFileName = "ringshot.log.1";

    private readonly TextWriter errors;
    private readonly TextWriter? file;

    private RunLog(TextWriter errors, TextWriter? file, string? path, bool verbose)
    {
        this.errors = errors;
        this.file = file;
        FilePath = path;
        // One lock over the file, whichever writer a line comes through.
        var logged = file is null ? TextWriter.Null : TextWriter.Synchronized(file);
        Errors = file is null ? errors : TextWriter.Synchronized(new TeeWriter(errors, logged));
        Diagnostics = verbose ? Errors : file is null ? null : logged;
        FileOnly = logged;
    }

    /// <summary>The log being written, or null when there is none.</summary>
    public string? FilePath { get; }

    /// <summary>The error stream, into the log as well.</summary>
    public TextWriter Errors { get; }

    /// <summary>Where diagnostics go: the log, and with --verbose the error stream too; null for nowhere.</summary>
    public TextWriter? Diagnostics { get; }

    /// <summary>The log alone: for what the player need not see, such as a whole stack trace.</summary>
    public TextWriter FileOnly { get; }

    /// <summary>Starts the run's log in <paramref name="folder"/> (none when null), moving the last run's aside.</summary>
    public static RunLog Open(string? folder, bool verbose, TextWriter errors)
    {
        if (folder is null) return new RunLog(errors, null, null, verbose);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new RunLog(errors, new LogFileWriter(new StreamWriter(stream) { AutoFlush = true }), path, verbose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"ringshot: cannot write the log {Echo.QuotePath(path)} ({Echo.Reason(e.Message)}); the game plays on without it");
            return new RunLog(errors, null, null, verbose);
        }
    }

    /// <summary>The state folder of this user, where the log is kept.</summary>
    public static string? DefaultFolder() => UserFolders.ForThisProcess().State;

    public void Dispose()
    {
        lock (FileOnly) file?.Dispose();
        errors.Flush();
    }
}
