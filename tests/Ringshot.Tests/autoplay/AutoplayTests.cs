using System.Text.Json;
using Ringshot.Autoplay;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;

namespace Ringshot.Tests.Autoplay;

public class AutoplayTests
{
    private static (int Exit, string[] Lines) Play(AutoplayOptions options, Func<AutoPlayer>? player = null)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = player is null ? AutoplayRun.Run(options, output, errors) : AutoplayRun.Run(options, output, errors, player);
        Assert.Equal("", errors.ToString());
        return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData(1, 26)]
    [InlineData(53, 78)]
    public void EveryLevelOfAWindlessWorldIsWonWithNoHeartLostAndTheProgressIsOnDisk(int first, int last)
    {
        var data = Directory.CreateTempSubdirectory("ringshot-autoplay-test-").FullName;
        try
        {
            var (exit, lines) = Play(new AutoplayOptions(first, last, data));

            Assert.Equal(AutoplayRun.AllWon, exit);
            Assert.Equal(27, lines.Length);
            for (int level = first; level <= last; level++)
                Assert.StartsWith($"level {level}: won, 3 hearts,", lines[level - first]);
            Assert.StartsWith("26 levels: 26 won, 0 lost;", lines[26]);

            var saved = PrefStore.Open(data, TextWriter.Null);
            Assert.All(Enumerable.Range(first, 26), level => Assert.Equal(1, saved.Get(PrefKeys.Completed(level))));
            Assert.Equal(last, saved.Get(PrefKeys.LatestLevel));
            Assert.Equal(2600, saved.Get(PrefKeys.GoldPoint));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void JsonLinesCarryTheOutcomeOfEachLevelThenASummary()
    {
        var (exit, lines) = Play(new AutoplayOptions(5, 6, Json: true));

        Assert.Equal(0, exit);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(5, first.GetProperty("level").GetInt32());
        Assert.Equal("won", first.GetProperty("result").GetString());
        Assert.Equal(3, first.GetProperty("hearts").GetInt32());
        Assert.Equal(2, first.GetProperty("shots").GetInt32());
        Assert.True(first.GetProperty("seconds").GetDouble() > 1);
        Assert.Equal(100, first.GetProperty("gold").GetInt32());
        Assert.Equal(200, JsonDocument.Parse(lines[1]).RootElement.GetProperty("gold").GetInt32());
        var summary = JsonDocument.Parse(lines[2]).RootElement;
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.Equal(2, summary.GetProperty("won").GetInt32());
        // The speed is the game time of the two levels over the wall time of their play (printed to the millisecond), start-up apart.
        double game = summary.GetProperty("game_seconds").GetDouble(), wall = summary.GetProperty("wall_seconds").GetDouble();
        Assert.Equal(first.GetProperty("seconds").GetDouble() + JsonDocument.Parse(lines[1]).RootElement.GetProperty("seconds").GetDouble(), game, 0.02);
        Assert.Equal(game / wall, summary.GetProperty("speed").GetDouble(), game / wall * 0.05 + 1);
        Assert.True(summary.GetProperty("startup_seconds").GetDouble() > 0);
    }

    [Fact]
    public void ALevelThatIsNeverShotAtRunsOutOfTimeIsDeclinedAndReportedLost()
    {
        var (exit, lines) = Play(new AutoplayOptions(1, 1), () => new AutoPlayer(predictors: []));

        Assert.Equal(AutoplayRun.SomeLost, exit);
        Assert.StartsWith("level 1: lost, 3 hearts, 0 shots, 59.", lines[0]);
    }

    [Fact]
    public void RunsWithTheSameSeedRepeatEveryLevelLine()
    {
        var first = Play(new AutoplayOptions(15, 18, Seed: 7, Json: true)).Lines[..^1];
        var second = Play(new AutoplayOptions(15, 18, Seed: 7, Json: true)).Lines[..^1];
        Assert.Equal(first, second);
    }

    [Fact]
    public void EveryForestLevelIsWonThroughTheWindShotWithNoHeartLost()
    {
        var (exit, lines) = Play(new AutoplayOptions(27, 52));

        Assert.Equal(AutoplayRun.AllWon, exit);
        for (int level = 27; level <= 52; level++)
            Assert.StartsWith($"level {level}: won, 3 hearts,", lines[level - 27]);
        Assert.StartsWith("26 levels: 26 won, 0 lost;", lines[^1]);
    }

    [Fact]
    public void ALevelWhoseSceneNeverOpensEndsThePlayInsteadOfWaitingForever()
    {
        var services = new SceneServices(GameOptions.Default);
        var registry = new SceneRegistry()
            .Add(GameScenes.MainMenu, build => MainMenuSceneBuilder.Build(build, services))
            .Add(GameScenes.General, _ => throw new InvalidOperationException("the scene cannot be built"));
        var host = new HeadlessHost(registry, PrefStore.InMemory());
        host.Start(GameScenes.MainMenu);

        var error = Assert.Throws<AutoplayException>(() => AutoplayRun.Play(host, 1, new AutoPlayer()));
        Assert.Equal("level 1: scene \"GeneralScene\" did not open within 60 game seconds", error.Message);
    }
}
