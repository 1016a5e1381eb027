/*
 * Runs the built executable with DISPLAY unset and checks the printed results of the autoplay,
 * levels and bench commands, mostly by parsing their JSON. Run starts the process and Lines cuts
 * its standard output into lines, where autoplay puts one line per level and a summary last. The
 * failure tests expect exit code 1 and a single error line. Since real levels are played, a change
 * to the game's rules or level tables can break these expectations as well.
 */
using System.Text.Json;
using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Cli;

/// <summary>The built executable's commands that need no window: what they print and how they exit.</summary>
public class HeadlessCommandTests
{
    [Fact]
    public void AutoplayPrintsAJsonLinePerLevelAsItEndsThenASummaryAndExits0WhenAllAreWon()
    {
        var result = Run("autoplay --levels 1-3 --json");

        Assert.True(result.ExitCode == 0, result.ToString());
        var lines = Lines(result);
        Assert.Equal(4, lines.Length);
        for (int level = 1; level <= 3; level++)
        {
            var outcome = JsonDocument.Parse(lines[level - 1]).RootElement;
            // The sequence comparison fixes the order of the properties as well as their names, so
            // adding or moving one breaks this test.
            Assert.Equal(["level", "result", "hearts", "shots", "seconds", "gold", "saved"], outcome.EnumerateObject().Select(p => p.Name));
            Assert.True(outcome.GetProperty("saved").GetBoolean());
            // Winning with three hearts leaves gold of 100 times the level: 100, 200 and 300 for
            // these three, as each run starts from fresh progress and the gold is that of the
            // level.
            Assert.Equal((level, "won", 3, 100 * level), (outcome.GetProperty("level").GetInt32(), outcome.GetProperty("result").GetString(),
                outcome.GetProperty("hearts").GetInt32(), outcome.GetProperty("gold").GetInt32()));
            Assert.True(outcome.GetProperty("shots").GetInt32() >= 1 && outcome.GetProperty("seconds").GetDouble() > 0, lines[level - 1]);
        }
        var summary = JsonDocument.Parse(lines[3]).RootElement;
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.Equal((3, 3, 0), (summary.GetProperty("levels").GetInt32(), summary.GetProperty("won").GetInt32(), summary.GetProperty("lost").GetInt32()));
    }

    [Fact]
    public void TwoAutoplayRunsWithTheSameSeedPrintTheSameLevelLines()
    {
        var first = Run("autoplay --levels 1-4 --seed 5 --json");
        var second = Run("autoplay --levels 1-4 --seed 5 --json");

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"{first}\n{second}");
        Assert.Equal(4, Lines(first).Length - 1);
        // The last line is the summary and is left out, so sameness is required of the level lines
        // alone.
        Assert.Equal(Lines(first)[..^1], Lines(second)[..^1]);
    }

    [Fact]
    public void LevelsPrintsOneLevelsRecordAsAJsonArrayWithFloatsInTheirShortestForm()
    {
        var result = Run("levels --json --level 1");

        Assert.True(result.ExitCode == 0, result.ToString());
        var level = Assert.Single(JsonDocument.Parse(result.StandardOutput).RootElement.EnumerateArray());
        Assert.Equal("Level : 1", level.GetProperty("label").GetString());
        Assert.Equal(1, level.GetProperty("keys").GetProperty("circle_number").GetInt32());
        // The raw text is compared because parsing it to a number would also accept a longer
        // spelling such as 5.14000030.
        Assert.Equal("5.1400003", level.GetProperty("fields").GetProperty("purpose_y").GetRawText());
    }

    [Fact]
    public void TheHeadlessBenchPrintsTheLogicFiguresAsOneJsonObject()
    {
        var result = Run("bench --headless --level 1 --frames 60 --json");

        Assert.True(result.ExitCode == 0, result.ToString());
        var figures = JsonDocument.Parse(Assert.Single(Lines(result))).RootElement;
        Assert.Equal(("headless", 1, 60), (figures.GetProperty("mode").GetString(), figures.GetProperty("level").GetInt32(), figures.GetProperty("frames").GetInt32()));
        var median = figures.GetProperty("logic_median_ms").GetDouble();
        // Timings differ from machine to machine, so only their sign and order are checked.
        Assert.True(median > 0 && figures.GetProperty("logic_p99_ms").GetDouble() >= median, result.StandardOutput);
        Assert.True(figures.GetProperty("peak_rss_mb").GetDouble() > 0, result.StandardOutput);
    }

    [Fact]
    public void LevelsListsEverySnowLevelWithTheSmokesPlacement()
    {
        var result = Run("levels --json");

        Assert.True(result.ExitCode == 0, result.ToString());
        var levels = JsonDocument.Parse(result.StandardOutput).RootElement.EnumerateArray().ToList();
        // Checks order and completeness at once, which the index arithmetic below relies on: index
        // 52 is level 53.
        Assert.Equal(Enumerable.Range(1, 78), levels.Select(l => l.GetProperty("level").GetInt32()));
        var snow = levels[52..];
        Assert.All(snow, l => Assert.Equal(("snow", "kar_GeneralScene"), (l.GetProperty("world").GetString(), l.GetProperty("scene").GetString())));
        Assert.All(snow, l => Assert.Equal(1000, l.GetProperty("smoke").GetProperty("max_particles").GetInt32()));
        // Level 53 stands for the placement in detail. Its numbers are compared as printed text,
        // so 1.3399999 must not come out as 1.34.
        var smoke = snow[0].GetProperty("smoke");
        Assert.Equal(("53", "102.04", "1.3399999", "24.93", "200"), (snow[0].GetProperty("label").GetString(), smoke.GetProperty("x").GetRawText(),
            smoke.GetProperty("y").GetRawText(), smoke.GetProperty("z").GetRawText(), smoke.GetProperty("start_size_multiplier").GetRawText()));
        // Level 52 is the last of the forest: outside the snow the property is absent, not null.
        Assert.False(levels[51].TryGetProperty("smoke", out _));
    }

    [Fact]
    public void AutoplayWinsTheLastLevelsOfTheSnow()
    {
        var result = Run("autoplay --levels 77-78");

        Assert.True(result.ExitCode == 0, result.ToString());
        // Without --json the summary is a sentence. Only its start is compared, leaving the rest
        // of the line free.
        Assert.StartsWith("2 levels: 2 won, 0 lost;", Lines(result)[^1]);
    }

    [Fact]
    public void TheWindowBenchWithoutADisplaySaysSoInOneLineAndExits1()
    {
        // Without --headless the bench needs a window, and its error carries the command's name
        // after the program's.
        var result = Run("bench --level 1 --frames 10");

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("ringshot: bench: cannot open a window: DISPLAY is not set", Assert.Single(result.ErrorLines));
    }

    [Fact]
    public void AutoplayWithNoTemporaryFolderToBeHadSaysSoInOneLineAndExits1()
    {
        // No --data-dir is given, so the run has to make a folder of its own for progress, and
        // TMPDIR points to a place that does not exist.
        var result = Run("autoplay --levels 1-2", ("TMPDIR", "/nonexistent/ringshot-tmp"));

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Equal("", result.StandardOutput);
        Assert.StartsWith("ringshot: autoplay: cannot make a temporary folder for the progress", Assert.Single(result.ErrorLines));
    }

    /// <summary>
    /// Dropping empty entries keeps the final newline from counting as a line, so four levels give
    /// exactly five entries.
    /// </summary>
    private static string[] Lines(ProcessResult result) => result.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static ProcessResult Run(string line, params (string Name, string Value)[] environment)
    {
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = null, ["RINGSHOT_SELFTEST_DRAW"] = null };
        // The extra variables go in after the defaults, so a test can replace DISPLAY as well as
        // add new ones.
        foreach (var (name, value) in environment) variables[name] = value;
        // Empty entries are kept here: a doubled space in a line would reach the program as an
        // empty argument.
        return RingshotProcess.Run(line.Split(' '), variables);
    }
}
