using System.Diagnostics;
using System.Text.Json;
using Ringshot.Desktop.Tests.Support;
using Ringshot.Platform.Storage;
using Ringshot.Progress;

namespace Ringshot.Desktop.Tests.Commands;

public class AutoplayKillTests
{
    // Kill moments over the whole run: during start-up (no level reported yet; compiling, building the menu,
    // opening and playing level 1), then at growing distances after a level's line, which land in the next
    // level's loading, its play, or the save at its end (a level takes some 15-20 ms of wall time here).
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 60)]
    [InlineData(0, 180)]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(4, 8)]
    [InlineData(7, 12)]
    [InlineData(10, 16)]
    [InlineData(13, 20)]
    [InlineData(17, 24)]
    [InlineData(21, 28)]
    [InlineData(25, 2)]
    public void AKilledRunLeavesWholeProgressHoldingEveryLevelItReportedWon(int linesBeforeKill, int extraMilliseconds)
    {
        var data = Directory.CreateTempSubdirectory("ringshot-kill-").FullName;
        try
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { ExecutableLocator.FindRingshotDll(), "autoplay", "--levels", "1-26", "--data-dir", data, "--json" })
                start.ArgumentList.Add(a);
            var reported = new List<int>();
            using (var process = Process.Start(start)!)
            {
                while (reported.Count < linesBeforeKill && process.StandardOutput.ReadLine() is { } line)
                {
                    var result = JsonDocument.Parse(line).RootElement;
                    if (result.GetProperty("result").GetString() == "won") reported.Add(result.GetProperty("level").GetInt32());
                }
                Thread.Sleep(extraMilliseconds);
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            var warnings = new StringWriter();
            var saved = PrefStore.Open(data, warnings);
            Assert.Equal("", warnings.ToString());
            Assert.Equal(linesBeforeKill, reported.Count);
            Assert.All(reported, level => Assert.Equal(1, saved.Get(PrefKeys.Completed(level))));
            Assert.DoesNotContain(Directory.GetFiles(data), f => f.Contains("corrupt", StringComparison.Ordinal));
            // A save cut off by the kill leaves nothing behind once the next game opens, and the dead game's lock is free.
            Assert.False(File.Exists(Path.Combine(data, "prefs.json.tmp")));
            using var taken = DataFolderLock.Take(data, out _);
            Assert.NotNull(taken);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
