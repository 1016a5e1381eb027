/*
 * Checks how PlainFile.Read sorts what it finds at a path into read, missing, not usable and
 * unreadable, with a problem text for the last two. The tests put a file, link, folder or pipe at
 * Target and read it once or twice. What matters most is that endless devices and pipes are turned
 * away without blocking, and that the size limit is exact.
 */
using System.Diagnostics;
using Ringshot.Engine.Storage;

namespace Ringshot.Engine.Tests.Storage;

public sealed class PlainFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Target => _folder["settings.json"];

    [Fact]
    public void APlainFileAndASymlinkToOneAreRead()
    {
        File.WriteAllText(_folder["real.json"], "{}");
        File.CreateSymbolicLink(Target, _folder["real.json"]);

        var viaLink = PlainFile.Read(Target);
        var direct = PlainFile.Read(_folder["real.json"]);

        Assert.Equal(PlainFileStatus.Read, viaLink.Status);
        Assert.Equal("{}"u8.ToArray(), viaLink.Bytes);
        Assert.Equal(viaLink.Bytes, direct.Bytes);
        // FinalTarget gives the path at the end of the link, not the link's own.
        Assert.Equal(_folder["real.json"], PlainFile.FinalTarget(Target));
    }

    [Fact]
    public void NothingThereOrALinkToNothingIsMissing()
    {
        Assert.Equal(PlainFileStatus.Missing, PlainFile.Read(Target).Status);
        // The link exists but its target does not, which counts as missing just as an empty path
        // does.
        File.CreateSymbolicLink(Target, _folder["gone.json"]);
        Assert.Equal(PlainFileStatus.Missing, PlainFile.Read(Target).Status);
    }

    /// <summary>
    /// The first value tells the test what to put at Target, the second is a piece of the problem
    /// text it expects. /dev/null is reported as empty, unlike the other devices.
    /// </summary>
    public static TheoryData<string, string> NotUsable() => new()
    {
        { "/dev/zero", "not a plain file" },
        { "/dev/urandom", "not a plain file" },
        { "/dev/null", "empty" },
        { "folder", "folder" },
        { "fifo", "not a plain file" },
        { "empty", "empty" },
        { "limit plus one", "larger than 1024 KiB" },
    };

    [Theory]
    [MemberData(nameof(NotUsable))]
    public async Task WhatCannotHoldSettingsIsTurnedAwayWithoutBlocking(string what, string problem)
    {
        switch (what)
        {
            case "folder": Directory.CreateDirectory(Target); break;
            case "fifo": MakeFifo(Target); break;
            case "empty": File.WriteAllBytes(Target, []); break;
            // One byte too many: the limit itself is still read, as AFileRightAtTheLimitIsRead
            // checks.
            case "limit plus one": File.WriteAllBytes(Target, new byte[PlainFile.DefaultLimit + 1]); break;
            // The device rows land here and are reached through a link, so links are followed
            // before the kind of file is judged.
            default: File.CreateSymbolicLink(Target, what); break;
        }

        // A pipe would block its reader for ever: the read runs aside so that a fault fails the test instead of hanging it.
        var read = await Task.Run(() => PlainFile.Read(Target)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(PlainFileStatus.NotUsable, read.Status);
        Assert.Contains(problem, read.Problem);
        Assert.Empty(read.Bytes);
    }

    [Fact]
    public void AFileRightAtTheLimitIsRead()
    {
        File.WriteAllBytes(Target, new byte[PlainFile.DefaultLimit]);

        Assert.Equal(PlainFile.DefaultLimit, PlainFile.Read(Target).Bytes.Length);
    }

    [Fact]
    public void ASymlinkLoopCannotBeRead()
    {
        // Each link leads to the other, so following them never ends at a file. This must be told
        // apart from a missing file.
        File.CreateSymbolicLink(Target, _folder["other.json"]);
        File.CreateSymbolicLink(_folder["other.json"], Target);

        var read = PlainFile.Read(Target);

        Assert.Equal(PlainFileStatus.Unreadable, read.Status);
        Assert.NotEmpty(read.Problem);
    }

    /// <summary>A named pipe at the path, made by the system's mkfifo.</summary>
    internal static void MakeFifo(string path)
    {
        // The path is passed as an argument of its own, so spaces in it do no harm.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
