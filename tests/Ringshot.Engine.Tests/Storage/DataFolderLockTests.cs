/*
 * Checks that one holder at a time can take a data folder, and that neither a stale lock file nor
 * an impossible folder stops the game.
 */
using Ringshot.Engine.Storage;

namespace Ringshot.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFolderIsHeldUntilTheLockIsLetGo()
    {
        string data = _folder["data"];
        using (var first = DataFolderLock.Take(data))
        {
            Assert.NotNull(first);
            // A second take is refused with null, even within the same process.
            Assert.Null(DataFolderLock.Take(data));
        }

        using var again = DataFolderLock.Take(data);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockFileLeftBehindIsTakenOver()
    {
        // The file's existence does not count as holding the folder.
        File.WriteAllText(_folder[DataFolderLock.FileName], "left by a game that was killed");

        using var taken = DataFolderLock.Take(_folder.Path);

        Assert.NotNull(taken);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNoReasonToRefuse()
    {
        File.WriteAllText(_folder["a_file"], "");

        // A path below a plain file cannot be created, whatever the user's rights.
        using var taken = DataFolderLock.Take(Path.Combine(_folder["a_file"], "ringshot"));

        Assert.NotNull(taken);
    }
}
