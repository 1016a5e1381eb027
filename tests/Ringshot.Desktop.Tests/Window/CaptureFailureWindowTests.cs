using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>A last frame that cannot be written in full: one line, exit 1, and no broken picture left behind.</summary>
[Collection(WindowCollection.Name)]
public sealed class CaptureFailureWindowTests : IDisposable
{
    private readonly WindowHome window = new();

    public void Dispose() => window.Dispose();

    [WindowFact]
    public void APictureOntoAFullDeviceFailsInOneLineAndTheDeviceIsLeftAlone()
    {
        var shot = Path.Combine(window.Folder, "shot.png");
        File.CreateSymbolicLink(shot, "/dev/full");

        var result = window.Run(["--level", "3", "--quit-after", "0.5", "--capture", shot]);

        Assert.True(result.ExitCode == 1, result.ToString());
        var line = Assert.Single(result.ErrorLines, l => l.Contains("cannot capture", StringComparison.Ordinal));
        Assert.Contains("no picture was kept", line);
        Assert.Equal("/dev/full", new FileInfo(shot).LinkTarget);
        Assert.True(File.Exists("/dev/full"));
    }

    [WindowFact]
    public void APictureCutShortByTheDiskIsRemoved()
    {
        var shot = Path.Combine(window.Folder, "pictures", "shot.png");

        // A limit of 64 KiB on any file written stands in for a disk that fills during the write.
        var result = window.Run(["--level", "3", "--quit-after", "0.5", "--capture", shot], fileSizeLimitKb: 64);

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Single(result.ErrorLines, l => l.Contains("cannot capture", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(shot)!));
    }
}
