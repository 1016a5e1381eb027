/*
 * Runs autoplay, records and replay as separate processes that share only a temporary data folder,
 * so what one command saves is what the next one reads. Each test makes its own folder and deletes
 * it in a finally block, even when an assertion fails. Exit code 0 means success, 1 a save that
 * cannot be read and 2 a replay file that is refused.
 */
using System.Text.Json;
using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Cli;

/// <summary>Records and replays through the built executable: autoplay keeps them, records lists them, replay checks them.</summary>
public class RecordsAndReplaysCommandTests
{
    [Fact]
    public void AutoplayedLevelsAreListedWithTheirStarsAndEveryKeptReplayPlaysAgainToItsOutcome()
    {
        var data = Directory.CreateTempSubdirectory("ringshot-records-").FullName;
        try
        {
            // Levels 26-28 cross from the meadow, which ends at 26, into the forest, so records
            // and replays of two worlds are covered.
            Assert.Equal(0, Run($"autoplay --levels 26-28 --data-dir {data}").ExitCode);

            var records = Run($"records --data-dir {data} --json");
            Assert.Equal(0, records.ExitCode);
            var levels = JsonDocument.Parse(records.StandardOutput).RootElement.EnumerateArray().ToList();
            // The list holds every level of the game, played or not, in level order.
            Assert.Equal(78, levels.Count);
            var won = levels.Where(l => l.GetProperty("won").GetBoolean()).ToList();
            Assert.Equal([26, 27, 28], won.Select(l => l.GetProperty("level").GetInt32()));
            Assert.All(won, l => Assert.Equal(3, l.GetProperty("stars").GetInt32()));
            Assert.All(won, l => Assert.InRange(l.GetProperty("time_left").GetDouble(), 0.1, 60));
            // Level 1 was not played, so its shots are null rather than zero.
            Assert.Equal(JsonValueKind.Null, levels[0].GetProperty("shots").ValueKind);

            var replays = Directory.GetFiles(Path.Combine(data, "replays"));
            // Two replays are kept for each of the three levels won.
            Assert.Equal(6, replays.Length);
            foreach (var replay in replays)
            {
                var played = Run($"replay {replay}");
                Assert.Equal(0, played.ExitCode);
                Assert.EndsWith("; as recorded", played.StandardOutput.Trim());
            }

            var bytes = File.ReadAllBytes(replays[0]);
            string half = Path.Combine(data, "half.replay");
            // Half a file stands for a write cut short; it must be refused in one line, with
            // nothing on stdout.
            File.WriteAllBytes(half, bytes[..(bytes.Length / 2)]);
            var refused = Run($"replay {half}");
            Assert.Equal(2, refused.ExitCode);
            Assert.Equal("", refused.StandardOutput);
            Assert.Single(refused.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void RecordsOfADamagedSaveSayWhyInOneLineAndLeaveItAsItIs()
    {
        var data = Directory.CreateTempSubdirectory("ringshot-records-damaged-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{ not a save");

            var result = Run($"records --data-dir {data}");

            Assert.Equal(1, result.ExitCode);
            Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal("{ not a save", File.ReadAllText(Path.Combine(data, "prefs.json")));
            // The folder must hold nothing else afterwards: no copy, lock or temporary file.
            Assert.Equal(["prefs.json"], Directory.GetFiles(data).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Cuts at each space, so a path put into the line must not contain one.
    /// </summary>
    private static ProcessResult Run(string line) =>
        RingshotProcess.Run(line.Split(' '), new Dictionary<string, string?> { ["DISPLAY"] = null, ["RINGSHOT_SELFTEST_DRAW"] = null });
}
