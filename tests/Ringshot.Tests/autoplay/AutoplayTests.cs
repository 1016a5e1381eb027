/*
 * Runs the autoplayer over ranges of levels and checks its exit code, its printed lines and the
 * progress left on disk. Most tests go through AutoplayRun.Run by way of Play, which demands an
 * empty error output, or PlayWithErrors, which hands the errors back. Two go beneath it, to
 * AutoplayRun.Play and to AutoPlayer.Decide, because they need a host of their own making. Tests
 * that save use a temporary folder and delete it in a finally block, so a failed check leaves
 * nothing behind.
 */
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
    /// <summary>
    /// For runs that should report no error: any text on the error output fails the test here,
    /// before its own checks. A null player factory uses the overload that picks the player itself.
    /// </summary>
    private static (int Exit, string[] Lines) Play(AutoplayOptions options, Func<AutoPlayer>? player = null)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = player is null ? AutoplayRun.Run(options, output, errors) : AutoplayRun.Run(options, output, errors, player);
        Assert.Equal("", errors.ToString());
        // The output ends in a line break, so empty entries are dropped to keep lines[^1] the
        // summary and the line count true.
        return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Both ranges hold 26 levels, which the fixed counts below rely on: 1 to 26 and 53 to 78. The
    /// forest levels between them have their own test.
    /// </summary>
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
            // One line for each of the 26 levels and one for the summary.
            Assert.Equal(27, lines.Length);
            for (int level = first; level <= last; level++)
                Assert.StartsWith($"level {level}: won, 3 hearts,", lines[level - first]);
            Assert.StartsWith("26 levels: 26 won, 0 lost;", lines[26]);

            // The progress is read back by opening the folder anew, so it must have reached the
            // disk and not just the run's memory.
            var saved = PrefStore.Open(data, TextWriter.Null);
            Assert.All(Enumerable.Range(first, 26), level => Assert.Equal(1, saved.Get(PrefKeys.Completed(level))));
            Assert.Equal(last, saved.Get(PrefKeys.LatestLevel));
            // A win with three hearts earns 100 gold, and 26 of them make 2,600.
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
        // The second level reports 200, so gold is the running balance and not the gain of the
        // level.
        Assert.Equal(200, JsonDocument.Parse(lines[1]).RootElement.GetProperty("gold").GetInt32());
        var summary = JsonDocument.Parse(lines[2]).RootElement;
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.Equal(2, summary.GetProperty("won").GetInt32());
        // The speed is the game time of the two levels over the wall time of their play (printed to the millisecond), start-up apart.
        double game = summary.GetProperty("game_seconds").GetDouble(), wall = summary.GetProperty("wall_seconds").GetDouble();
        // The margin covers the rounding of the printed seconds.
        Assert.Equal(first.GetProperty("seconds").GetDouble() + JsonDocument.Parse(lines[1]).RootElement.GetProperty("seconds").GetDouble(), game, 0.02);
        // The wall time is short and printed rounded, so the quotient worked out here can drift
        // from the printed speed. The margin is a twentieth plus 1: at a speed of 400 it is 21.
        Assert.Equal(game / wall, summary.GetProperty("speed").GetDouble(), game / wall * 0.05 + 1);
        Assert.True(summary.GetProperty("startup_seconds").GetDouble() > 0);
    }

    [Fact]
    public void ALevelThatIsNeverShotAtRunsOutOfTimeIsDeclinedAndReportedLost()
    {
        // Without predictors the player has no path to judge a shot by, so it never fires and the
        // countdown decides the level.
        var (exit, lines) = Play(new AutoplayOptions(1, 1), () => new AutoPlayer(predictors: []));

        Assert.Equal(AutoplayRun.SomeLost, exit);
        // The text stops after "59." because the fraction of the last second is not what is
        // tested.
        Assert.StartsWith("level 1: lost, 3 hearts, 0 shots, 59.", lines[0]);
    }

    [Fact]
    public void RunsWithTheSameSeedRepeatEveryLevelLine()
    {
        // The summary is cut off because it holds wall times, which differ from run to run even
        // with the same seed.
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
        // The menu is real, so the run can start from it, but the play scene throws whenever it is
        // built. The level therefore cannot open, however long the player waits.
        var registry = new SceneRegistry()
            .Add(GameScenes.MainMenu, build => MainMenuSceneBuilder.Build(build, services))
            .Add(GameScenes.General, _ => throw new InvalidOperationException("the scene cannot be built"));
        var host = new HeadlessHost(registry, PrefStore.InMemory());
        host.Start(GameScenes.MainMenu);

        // Play is called directly, since it takes the host with the broken registry and lets the
        // exception through to be examined.
        var error = Assert.Throws<AutoplayException>(() => AutoplayRun.Play(host, 1, new AutoPlayer()));
        Assert.Equal("level 1 did not open", error.Message);
    }

    /// <summary>
    /// The same run as Play, but the error text is returned for the test to judge, so failures can
    /// be examined.
    /// </summary>
    private static (int Exit, string[] Lines, string Errors) PlayWithErrors(AutoplayOptions options, Func<AutoPlayer>? player = null)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = player is null ? AutoplayRun.Run(options, output, errors) : AutoplayRun.Run(options, output, errors, player);
        return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.ToString());
    }

    [Fact]
    public void ProgressThatCannotBeSavedIsNeverReportedAsKept()
    {
        var data = Directory.CreateTempSubdirectory("ringshot-autoplay-test-").FullName;
        try
        {
            // A folder in the way of the save's temporary file: the save fails, even for root.
            Directory.CreateDirectory(Path.Combine(data, "prefs.json.tmp"));

            var (exit, lines, errors) = PlayWithErrors(new AutoplayOptions(1, 2, data));

            // Both levels are won, yet the exit code is Failure: lost progress outweighs the wins.
            Assert.Equal(AutoplayRun.Failure, exit);
            Assert.Matches(@"^level 1: won, .*; progress not saved$", lines[0]);
            Assert.Matches(@"^level 2: won, .*; progress not saved$", lines[1]);
            Assert.StartsWith("2 levels: 2 won, 0 lost, progress of 2 not saved;", lines[2]);
            // Two saves fail but the error is printed once, while the level lines above repeat the
            // note for each level.
            Assert.Contains("cannot save progress", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void JsonLinesSayWhetherTheProgressWasSaved()
    {
        var (_, lines) = Play(new AutoplayOptions(1, 1, Json: true));

        // No data folder is given here, and such a run still counts its progress as saved.
        Assert.True(JsonDocument.Parse(lines[0]).RootElement.GetProperty("saved").GetBoolean());
        Assert.Equal(0, JsonDocument.Parse(lines[1]).RootElement.GetProperty("unsaved").GetInt32());
    }

    [Fact]
    public void ARepeatedRunPlaysEveryRoundAndClosesEachWithThePeakMemory()
    {
        long peak = 0;
        var (exit, lines) = Play(new AutoplayOptions(3, 4, Repeat: 3, PeakMemory: () => peak += 1024 * 1024));

        Assert.Equal(AutoplayRun.AllWon, exit);
        // Three rounds of two level lines and a closing line make nine, and the summary is the
        // tenth.
        Assert.Equal(10, lines.Length);
        for (int round = 1; round <= 3; round++)
        {
            // A round takes three lines, so round 2 has its levels at 3 and 4 and its closing line
            // at 5.
            Assert.StartsWith("level 3: won,", lines[3 * round - 3]);
            Assert.StartsWith("level 4: won,", lines[3 * round - 2]);
            Assert.Equal($"round {round} of 3: peak memory {round}.0 MB", lines[3 * round - 1]);
        }
        Assert.StartsWith("6 levels: 6 won, 0 lost;", lines[^1]);
    }

    /// <summary>A flight that never leaves the rings behind, as a level without a flight time would make.</summary>
    private sealed class EndlessFlight : IShotPredictor
    {
        /// <summary>
        /// Accepts any level, so the player has this predictor to use wherever it plays.
        /// </summary>
        public bool Serves(Ringshot.LevelPlay.LevelManager gm) => true;

        /// <summary>
        /// The points are made one at a time as the caller asks for them. The sequence has no end,
        /// so the caller must set its own limit; collecting it into a list would not return.
        /// </summary>
        public IEnumerable<System.Numerics.Vector3> Path(Ringshot.LevelPlay.LevelManager gm, System.Numerics.Vector3 launch, float frameTime)
        {
            while (true) yield return launch;
        }
    }

    [Fact]
    public void AShotThatCannotBeForeseenFailsTheRunInsteadOfHangingIt()
    {
        var (exit, lines, errors) = PlayWithErrors(new AutoplayOptions(1, 2), () => new AutoPlayer([new EndlessFlight()]));

        Assert.Equal(AutoplayRun.Failure, exit);
        // The run stops inside level 1, so neither a level line nor a summary is printed.
        Assert.Empty(lines);
        Assert.Equal("ringshot: autoplay: level 1: the autoplayer cannot foresee where a shot would fly", errors.Trim());
    }

    [Fact]
    public void ARunCutShortByAFaultHasItsLastSaveOnDiskWhenItReturns()
    {
        var data = Directory.CreateTempSubdirectory("ringshot-autoplay-test-").FullName;
        try
        {
            var (exit, _, _) = PlayWithErrors(new AutoplayOptions(1, 2, data), () => new AutoPlayer([new EndlessFlight()]));

            // Opening level 1 remembered it; that save is written in full before the folder is let go of.
            Assert.Equal(AutoplayRun.Failure, exit);
            // Apart from the lock file, only prefs.json may remain; a leftover temporary file
            // would mean the save was not completed.
            Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Where(name => name != DataFolderLock.FileName));
            Assert.Equal(1, PrefStore.Open(data, TextWriter.Null).Get(PrefKeys.Level));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ADataFolderAnotherGameHoldsIsRefused()
    {
        var data = Directory.CreateTempSubdirectory("ringshot-autoplay-test-").FullName;
        try
        {
            // The lock is held for the whole block, so the run meets a folder already taken.
            using (DataFolderLock.Take(data, out _))
            {
                var (exit, lines, errors) = PlayWithErrors(new AutoplayOptions(1, 1, data));

                Assert.Equal(AutoplayRun.Failure, exit);
                Assert.Empty(lines);
                Assert.Equal(DataFolderLock.Refusal(data), errors.Trim());
                // The refusal must come before anything is written, or the run would disturb the
                // holder's progress.
                Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void OnALevelThatIsNoLevelTheAutoplayerSaysItCannotForeseeTheShotInsteadOfSearchingForEver()
    {
        // A play scene opened on a number no level has: no flight time, so the shot would never get anywhere.
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, -4);
        var host = new Ringshot.Platform.Scenes.HeadlessHost(Ringshot.Scenes.GameScenes.CreateRegistry(), prefs);
        host.Start(Ringshot.Scenes.GameScenes.General);
        host.Step();
        var player = new AutoPlayer();

        // Decide is asked once, directly. If its search had no limit, this call would not return
        // and the test would hang.
        var input = player.Decide(host.Scene, host.FrameTime);

        Assert.False(input.Fire);
        Assert.True(player.CannotForesee);
    }
}
