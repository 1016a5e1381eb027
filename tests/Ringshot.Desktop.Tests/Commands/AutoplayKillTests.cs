using System.Diagnostics;
using System.Text.Json;
using Ringshot.Desktop.Tests.Support;
using Ringshot.Platform.Storage;
using Ringshot.Progress;

namespace Ringshot.Desktop.Tests.Commands;

public class AutoplayKillTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 37)]
    [InlineData(6, 113)]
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
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
