using Ringshot.Platform.Log;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Projectiles;

/// <summary>The lines a shot writes to the diagnostic log every frame, and on a miss, are traces: the plain diagnostic log leaves them out.</summary>
public class ShotLogTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(27)]
    [InlineData(53)]
    public void AMissedShotWritesItsFrameLinesOnlyToATrace(int level)
    {
        var verbose = MissedShotLog(level, traces: false);
        var traced = MissedShotLog(level, traces: true);

        Assert.DoesNotContain(verbose, line => line == "here" || line.All(char.IsAsciiDigit));
        Assert.Equal(verbose, traced.Where(line => line != "here" && !line.All(char.IsAsciiDigit)));
        // The forest's wind shot and the snow's ball write the ball's layer every frame; a cannon ball's miss writes "here".
        Assert.Equal(level > 26, traced.Count(line => line.All(char.IsAsciiDigit)) > 60);
        Assert.Equal(level is < 27 or > 52, traced.Contains("here"));
    }

    private static List<string> MissedShotLog(int level, bool traces)
    {
        var output = new StringWriter();
        var play = PlayHarness.Load(level, log: new DiagnosticLog(output, TextWriter.Null, traces));
        play.Step(2);
        play.RingAway(0);
        play.Fire();
        play.AdvanceUntilHome();
        return [.. output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
    }
}
