/*
 * Collects the report of single levels and pins their world, scene, label, keys and field values,
 * then the JSON written from them. Both tests expect Collect to give one entry for one level and
 * pass such entries on to ToJson. The JSON is checked as text, so a change in how floats are
 * printed fails here just as a changed value does.
 */
using System.Numerics;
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
        Assert.Equal(LevelRecordFields.Names, entry.Fields.Select(f => f.Name));
        // The pattern compares the float exactly, with no tolerance.
        Assert.Contains(entry.Fields, f => f is { Name: "purpose_y", Value: 6.86f });
        Assert.Contains("\"purpose_y\": 6.86,", LevelReport.ToJson([entry]));
        Assert.Contains("\"ball_posy\": 4.36,", LevelReport.ToJson([entry]));
        Assert.Contains("\"k_mag_posy\": 6.86,", LevelReport.ToJson([entry]));
        // The trailing digits belong to the stored float; printing it rounded as 5.24 would fail.
        Assert.Contains("\"ball_posy\": 5.2400002,", LevelReport.ToJson(LevelReport.Collect(3)));
    }

    [Fact]
    public void TheReportGivesTheSnowsSmokeAsItsLevelPlacesIt()
    {
        var snow = Assert.Single(LevelReport.Collect(53));
        Assert.Equal(("snow", "kar_GeneralScene", "53"), (snow.World, snow.Scene, snow.Label));
        Assert.Equal(new LevelReport.SmokeSetting(new Vector3(102.04f, 1.3399999f, 24.93f), 200f, 1000), snow.Smoke);
        string json = LevelReport.ToJson([snow]);
        Assert.Contains("\"y\": 1.3399999,", json);
        Assert.Contains("\"max_particles\": 1000", json);
        // A level of the first world carries no smoke, which the report gives as null instead of a
        // setting full of zeros.
        Assert.Null(Assert.Single(LevelReport.Collect(26)).Smoke);
    }
}
