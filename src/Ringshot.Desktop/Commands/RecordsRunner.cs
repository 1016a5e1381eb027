/*
 * Peeks at the saved progress, copies its values into an in-memory store and reports from that
 * copy as JSON or text. Either failure, no folder or an unreadable save, ends with one line on the
 * error writer and exit code 1, before anything reaches the output.
 */
using Ringshot.Desktop.Cli;
using Ringshot.Engine.Log;
using Ringshot.Engine.Storage;
using Ringshot.Tools;

namespace Ringshot.Desktop.Commands;

/// <summary><c>ringshot records</c>: reads the save without touching the folder, so it may run beside a game.</summary>
public static class RecordsRunner
{
    public static int Run(RecordsCommand command, TextWriter output, TextWriter errors)
    {
        // A folder given with the command wins; the user's own is looked up only without one.
        if ((command.DataDir ?? UserFolders.ForThisProcess().Data) is not { } directory)
        {
            errors.WriteLine("ringshot: records: there is no data folder to read (no home folder); give one with --data-dir");
            return 1;
        }
        if (SavedProgress.Peek(directory, out string problem) is not { } values)
        {
            errors.WriteLine($"ringshot: records: cannot read the saved progress in {Echo.Quote(directory)} ({problem})");
            return 1;
        }
        var prefs = PrefStore.InMemory();
        foreach (var (key, value) in values) prefs.Set(key, value);
        var entries = RecordReport.Collect(prefs);
        output.WriteLine(command.Json ? RecordReport.ToJson(entries) : RecordReport.ToText(entries, prefs));
        return 0;
    }
}
