using System.Diagnostics;
using Ringshot.Desktop.Tests.Support;
using Ringshot.Engine.Storage;

namespace Ringshot.Desktop.Tests.Commands;

/// <summary>Two real games on one data folder: the second is refused in one line naming it; a killed game's lock is taken over.</summary>
[Collection(WindowCollection.Name)]
public sealed class OneGamePerFolderTests : IDisposable
{
    private readonly WindowHome home = new();

    public void Dispose() => home.Dispose();

    private string Data => Path.Combine(home.Folder, "data");

    [WindowFact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstIsGone()
    {
        var first = StartLongAutoplay();
        try
        {
            var autoplay = RingshotProcess.Run(["autoplay", "--levels", "1-2", "--data-dir", Data], new Dictionary<string, string?> { ["DISPLAY"] = null });
            var window = home.Run(["--data-dir", Data, "--quit-after", "0.5"]);

            Assert.True(autoplay.ExitCode == 1, autoplay.ToString());
            Assert.Equal("", autoplay.StandardOutput);
            Assert.Equal(DataFolderLock.Refusal(Data), Assert.Single(autoplay.ErrorLines));
            Assert.True(window.ExitCode == 1, window.ToString());
            Assert.Equal(DataFolderLock.Refusal(Data), Assert.Single(window.ErrorLines, line => line.Contains(Data, StringComparison.Ordinal)));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
            first.Dispose();
        }

        var after = RingshotProcess.Run(["autoplay", "--levels", "1-2", "--data-dir", Data], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(after.ExitCode == 0, after.ToString());
    }

    // An autoplay that holds the folder for longer than the test needs, started and waited for until its first level is reported.
    private Process StartLongAutoplay()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { ExecutableLocator.FindRingshotDll(), "autoplay", "--levels", "1-26", "--repeat", "1000", "--data-dir", Data })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        Assert.StartsWith("level 1: won", process.StandardOutput.ReadLine());
        // Keep reading, so that a full pipe never stalls it.
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }
}
