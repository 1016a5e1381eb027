/*
 * Collects level reports and checks the world, scene, label, keys and fields of level 26, then the
 * JSON text of its numbers.
 */
using Ringshot.Levels;
using Ringshot.Progress;
using Ringshot.Tools;

namespace Ringshot.Tests.Tools;

public class LevelReportTests
{
    [Fact]
    public void TheReportReadsEachLevelFromItsOwnScene()
    {
        var entry = Assert.Single(LevelReport.Collect(26));
        Assert.Equal(("first", "GeneralScene", "Level : 26"), (entry.World, entry.Scene, entry.Label));
        Assert.Equal([(PrefKeys.CircleNumber, 3), (PrefKeys.BallActive, 1), (PrefKeys.WindActive, 0)], entry.Keys);
        // The order of the fields counts too, since the two sequences are compared element by
        // element.
        Assert.Equal(LevelRecordFields.Names, entry.Fields.Select(f => f.Name));
        Assert.Contains(entry.Fields, f => f is { Name: "purpose_y", Value: 6.86f });
        Assert.Contains("\"purpose_y\": 6.86,", LevelReport.ToJson([entry]));
        Assert.Contains("\"ball_posy\": 4.36,", LevelReport.ToJson([entry]));
        Assert.Contains("\"k_mag_posy\": 6.86,", LevelReport.ToJson([entry]));
        // Level 3 shows that a float is written with enough digits to read back unchanged, not
        // rounded to 5.24.
        Assert.Contains("\"ball_posy\": 5.2400002,", LevelReport.ToJson(LevelReport.Collect(3)));
    }
}
