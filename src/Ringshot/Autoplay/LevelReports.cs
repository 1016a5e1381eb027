using Ringshot.Engine.Storage;

namespace Ringshot.Autoplay;

/// <summary>
/// The levels played and not yet reported. Each is reported, in the order played, once the save of its
/// progress has settled: play goes on while the disk catches up, and a line still says only what was kept.
/// Tallies what it reports for the summary.
/// </summary>
internal sealed class LevelReports(PrefStore prefs, TextWriter output, bool json)
{
    private readonly Queue<(LevelOutcome Outcome, long Flush)> waiting = new();

    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Unsaved { get; private set; }
    public double GameSeconds { get; private set; }

    /// <summary>Takes a level just played, whose progress has been flushed, and reports what has settled.</summary>
    public void Played(LevelOutcome outcome)
    {
        waiting.Enqueue((outcome, prefs.Flushes));
        while (waiting.Count > 0 && prefs.HasSettled(waiting.Peek().Flush)) Report(waiting.Dequeue().Outcome);
    }

    /// <summary>Waits for every save on its way, then reports the levels still waiting.</summary>
    public void ReportAll()
    {
        prefs.WaitForSaves();
        while (waiting.Count > 0) Report(waiting.Dequeue().Outcome);
    }

    private void Report(LevelOutcome outcome)
    {
        if (!prefs.KeepsProgress) outcome = outcome with { Saved = false };
        output.WriteLine(outcome.ToLine(json));
        output.Flush();
        if (outcome.Won) Won++;
        else Lost++;
        if (!outcome.Saved) Unsaved++;
        GameSeconds += outcome.Seconds;
    }
}
