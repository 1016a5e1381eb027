/*
 * Checks that DataFolderLock lets one holder at a time into a data folder. Take returns the held
 * lock, or null with a refusal text, and disposing the lock frees the folder. The tests put
 * various leftovers at the lock's path first, and then try a second Take while the first lock is
 * still held. Each test works in its own TempFolder, which Dispose removes along with the test
 * object.
 */
using Ringshot.Platform.Storage;

namespace Ringshot.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFolderIsHeldUntilTheLockIsLetGo()
    {
        string data = _folder["data"];
        // The lock lives as long as this block; the second Take inside it must fail, and the one
        // after it must succeed.
        using (var first = DataFolderLock.Take(data, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.Take(data, out _));
        }

        using var again = DataFolderLock.Take(data, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockFileLeftBehindIsTakenOver()
    {
        // The file exists but no process holds it open, so its mere presence must not count as a
        // held lock.
        File.WriteAllText(_folder[DataFolderLock.FileName], "left by a game that was killed");

        using var taken = DataFolderLock.Take(_folder.Path, out _);

        Assert.NotNull(taken);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNoReasonToRefuse()
    {
        // A plain file stands where the parent folder should be, so the data folder cannot be
        // created. Take must still return a lock, so that the start is not refused.
        File.WriteAllText(_folder["a_file"], "");

        using var taken = DataFolderLock.Take(Path.Combine(_folder["a_file"], "ringshot"), out _);

        Assert.NotNull(taken);
    }

    /// <summary>What may stand at the lock's path before a game starts.</summary>
    public static TheoryData<string> LeftoversTakenOver() =>
        ["dangling link", "link into a missing folder", "looping link", "link to a folder", "empty folder", "read-only file", "immutable file"];

    // Whatever stood there, the game that starts holds the folder for real: a second one is refused.
    [Theory]
    [MemberData(nameof(LeftoversTakenOver))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void WhatIsNoHeldLockIsTakenOverAndKeepsASecondGameOut(string leftover)
    {
        string path = _folder[DataFolderLock.FileName];
        // Where the leftover cannot be made, the case ends here and counts as passed.
        if (!Make(leftover, path)) return;
        try
        {
            using var first = DataFolderLock.Take(_folder.Path, out string refusal);

            Assert.NotNull(first);
            Assert.Equal("", refusal);
            // The first lock is still held here. This shows that taking over a leftover gives a
            // lock that really excludes others, not just a non-null object.
            Assert.Null(DataFolderLock.Take(_folder.Path, out string second));
            Assert.Equal(DataFolderLock.Refusal(_folder.Path), second);
        }
        finally
        {
            // An immutable file cannot be deleted, so the flag must come off before the temp
            // folder is cleaned up. The result is ignored because the other leftovers have no such
            // flag.
            Chattr("-i", path);
        }
    }

    [Fact]
    public void AFolderThatHoldsSomethingIsLeftAloneAndTheStartIsRefusedSayingWhy()
    {
        // A folder with content differs from the empty folder that is taken over: replacing it
        // would destroy someone's file, so Take must refuse and leave the notes as they were.
        Directory.CreateDirectory(_folder[DataFolderLock.FileName]);
        File.WriteAllText(Path.Combine(_folder[DataFolderLock.FileName], "notes"), "mine");

        Assert.Null(DataFolderLock.Take(_folder.Path, out string refusal));

        Assert.Contains("it is a folder", refusal);
        Assert.Contains(_folder[DataFolderLock.FileName], refusal);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(_folder[DataFolderLock.FileName], "notes")));
    }

    [Fact]
    public void ARefusalNamingAFolderWithALineBreakStaysOneLine()
    {
        string data = _folder["two\nlines"];
        using var first = DataFolderLock.Take(data, out _);

        Assert.Null(DataFolderLock.Take(data, out string refusal));

        Assert.DoesNotContain('\n', refusal);
        // The break has to appear as a backslash and an n, so the folder can still be recognised
        // in a one-line message.
        Assert.Contains("two\\nlines", refusal);
    }

    // Two data folders whose saves lead to one file write one file: they share one lock.
    [Fact]
    public void DataFoldersLinkedToOneSaveShareOneLock()
    {
        Directory.CreateDirectory(_folder["synced"]);
        File.WriteAllText(Path.Combine(_folder["synced"], "prefs.json"), "{}");
        foreach (var data in new[] { "one", "two" })
        {
            Directory.CreateDirectory(_folder[data]);
            File.CreateSymbolicLink(Path.Combine(_folder[data], "prefs.json"), Path.Combine(_folder["synced"], "prefs.json"));
        }

        using var first = DataFolderLock.Take(_folder["one"], out _);

        Assert.NotNull(first);
        Assert.Null(DataFolderLock.Take(_folder["two"], out string refusal));
        // The refusal names the folder the links lead to, not "two", because that is where the
        // shared lock is held.
        Assert.Contains(_folder["synced"], refusal);
    }

    // False when this system cannot make the case (an immutable file needs a file system that has them).
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private bool Make(string leftover, string path)
    {
        switch (leftover)
        {
            case "dangling link": File.CreateSymbolicLink(path, _folder["gone"]); break;
            // Here the parent of the target is missing as well, so the target cannot be created
            // through the link, unlike in the case above.
            case "link into a missing folder": File.CreateSymbolicLink(path, Path.Combine(_folder["gone"], "lock")); break;
            case "looping link":
                // The two links point at each other, so following either one never reaches a file.
                File.CreateSymbolicLink(path, _folder["other"]);
                File.CreateSymbolicLink(_folder["other"], path);
                break;
            case "link to a folder":
                Directory.CreateDirectory(_folder["elsewhere"]);
                File.CreateSymbolicLink(path, _folder["elsewhere"]);
                break;
            case "empty folder": Directory.CreateDirectory(path); break;
            case "read-only file":
                File.WriteAllText(path, "");
                // The owner may read but not write, so an ordinary user cannot open the file for
                // writing.
                File.SetUnixFileMode(path, UnixFileMode.UserRead);
                break;
            case "immutable file":
                File.WriteAllText(path, "");
                // Setting the flag needs both the right to do so and a file system that supports
                // it, so the outcome of chattr decides whether the case exists.
                return Chattr("+i", path);
        }
        return true;
    }

    /// <summary>
    /// Runs chattr on one path and tells whether it succeeded; a refused change gives a non-zero
    /// exit code and so false.
    /// </summary>
    private static bool Chattr(string change, string path)
    {
        try
        {
            using var chattr = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true });
            chattr!.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for instance because
            // it is not installed.
            return false;
        }
    }
}
