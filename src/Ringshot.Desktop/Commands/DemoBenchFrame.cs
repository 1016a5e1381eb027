using System.Globalization;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// Where one long frame of a long bench run went: whether a scene began in it, the collections and the
/// methods compiled on the game thread, the game's logic, its drawing and the present, in milliseconds, and how
/// long the game thread waited for a core. A frame is the game's own when a scene began, a collection ran or
/// code was compiled in it and it would not have fitted a 60 Hz refresh without that wait; any other is the
/// machine's (a frame of play with nothing of that takes what the frames around it take, unless the machine
/// keeps the game's or the driver's threads from their cores).
/// </summary>
public sealed record DemoBenchFrame(double Milliseconds, bool SceneBegan, GcTally Gc, long MethodsCompiled, double CompileMs,
    double LogicMs, double DrawMs, double PresentMs, double WaitedMs)
{
    public bool MachineMade => !(SceneBegan || Gc.DeepestCollection is not null || MethodsCompiled > 0) || Milliseconds - WaitedMs <= BenchReport.FrameBudgetMs;

    public string Cause()
    {
        var causes = new List<string>(3);
        if (SceneBegan) causes.Add("a scene began");
        if (Gc.DeepestCollection is { } generation) causes.Add(Line($"a gen{generation} collection ({Gc.Paused.TotalMilliseconds:F1} ms)"));
        if (MethodsCompiled > 0) causes.Add(Line($"{MethodsCompiled} methods compiled ({CompileMs:F1} ms)"));
        var what = causes.Count == 0 ? "" : string.Join(", ", causes) + "; ";
        return Line($"{(MachineMade ? "the machine's" : "the game's")}: {what}logic {LogicMs:F1}, drawing {DrawMs:F1}, present {PresentMs:F1} ms, {WaitedMs:F1} ms waiting for a core");
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
