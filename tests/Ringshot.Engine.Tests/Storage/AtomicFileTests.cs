/*
 * Checks that AtomicFile.Write puts new content in place as a whole, by way of a temporary file
 * beside the target that takes over its name. The tests prepare a path in a temp folder, write
 * once, then look at the content and at the folder's entries, where a leftover temporary file
 * would show. They cover the file's mode, leftovers of an earlier write, links of several kinds
 * and a full disk.
 */
using System.Text;
using Ringshot.Engine.Storage;

namespace Ringshot.Engine.Tests.Storage;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void AWriteReplacesTheFileWholeAndKeepsItsMode()
    {
        string path = _folder["window.json"];
        File.WriteAllText(path, "old");
        // A mode without write permission, and unlike what a new file normally gets, so it is kept
        // only if the write carries it over.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead);

        AtomicFile.Write(path, Text("new"));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.GroupRead, File.GetUnixFileMode(path));
        Assert.Equal(["window.json"], _folder.Entries());
    }

    [Fact]
    public void ATemporaryFileLeftByAKilledWriteGivesWayToTheNextWrite()
    {
        string path = _folder["window.json"];
        // Longer than the new content, so a write that failed to cut it short would leave a tail
        // behind.
        File.WriteAllText(path + AtomicFile.TempSuffix, "a longer half-written file");

        AtomicFile.Write(path, Text("new"));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["window.json"], _folder.Entries());
    }

    [Fact]
    public void ALinkToAFileIsWrittenThroughAndStays()
    {
        Directory.CreateDirectory(_folder["synced"]);
        string real = Path.Combine(_folder["synced"], "real.json");
        File.WriteAllText(real, "old");
        File.CreateSymbolicLink(_folder["window.json"], real);

        AtomicFile.Write(_folder["window.json"], Text("new"));

        Assert.Equal(real, new FileInfo(_folder["window.json"]).LinkTarget);
        Assert.Equal("new", File.ReadAllText(real));
        // The temporary file must not stay in the linked file's folder either.
        Assert.Equal(["real.json"], Directory.GetFileSystemEntries(_folder["synced"]).Select(Path.GetFileName));
    }

    // Nothing but a file is ever renamed over: a link to a device or a folder is itself replaced.
    [Theory]
    [InlineData("/dev/null")]
    [InlineData("/dev/zero")]
    [InlineData("a folder")]
    public void ALinkToWhatIsNoFileIsReplacedAndWhatItLeadsToIsLeftAlone(string target)
    {
        // The row's name becomes a real path before the link is made; the device rows are used as
        // they stand.
        if (target == "a folder") Directory.CreateDirectory(target = _folder["a folder"]);
        File.CreateSymbolicLink(_folder["window.json"], target);

        AtomicFile.Write(_folder["window.json"], Text("new"));

        Assert.Null(new FileInfo(_folder["window.json"]).LinkTarget);
        Assert.Equal("new", File.ReadAllText(_folder["window.json"]));
        // No temporary file may appear beside the device or folder, which the write has to leave
        // alone.
        Assert.False(File.Exists(target + AtomicFile.TempSuffix));
    }

    // A temporary file that meets a full disk: the write fails with the system's error, the old file stays
    // and no temporary file is left behind.
    [Fact]
    public void AFullDiskLeavesTheOldFileAndNoTemporaryOne()
    {
        string path = _folder["window.json"];
        File.WriteAllText(path, "old");
        // /dev/full fails each write as if no space were left, so the link under the temporary
        // name brings on the error without filling a disk.
        File.CreateSymbolicLink(path + AtomicFile.TempSuffix, "/dev/full");

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, Text("new")));

        Assert.Equal("old", File.ReadAllText(path));
        // The link itself must be gone too, or it would still be listed here.
        Assert.Equal(["window.json"], _folder.Entries());
    }
}
