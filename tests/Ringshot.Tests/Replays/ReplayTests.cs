/*
 * Runs the replay chain from end to end: ReplayFormat turns bytes into a Replay, ReplayPlayback
 * plays it against a fresh scene registry, and the result is compared with what the recording
 * holds. Fixtures listed by ReplayFixtureScripts supply the kept replays, and the tests for
 * damaged input alter only bytes already read into memory. Tests that make new recordings write
 * them to a temporary folder, which a finally block deletes. Where a test opens a PrefStore on
 * that folder, ReplayShelf gives the paths at which the finished replays are expected.
 */
using Ringshot.Autoplay;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Replays;
using Ringshot.Scenes;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Replays;

public class ReplayTests
{
    /// <summary>
    /// The fixture names come from the scripts' keys, so a script added to All is tested at once
    /// and needs a kept file of the same name.
    /// </summary>
    public static TheoryData<string> Fixtures => [.. ReplayFixtureScripts.All.Keys];

    private static Replay Fixture(string name) => ReplayFormat.Read(File.ReadAllBytes(ReplayFixtureScripts.FixturePath(name)));

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void EveryKeptReplayPlaysAgainToItsRecordedOutcomeAndHash(string name)
    {
        var replay = Fixture(name);

        var playback = ReplayPlayback.PlayThrough(replay, GameScenes.CreateRegistry());

        Assert.Null(playback.Difference);
        Assert.Equal(replay.Outcome, playback.Outcome);
        // The file name is part of the contract: "meadow-win-5" contains "-win-" and must be a
        // win, while "meadow-loss-with-continue-12" does not and must be a loss.
        Assert.Equal(name.Contains("-win-"), replay.Outcome.Won);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void EachFixturesPlayIsRecordedAgainAsKept(string name)
    {
        var folder = Directory.CreateTempSubdirectory("ringshot-replay-fixture-").FullName;
        try
        {
            string recorded = ReplayFixtureScripts.All[name](folder);
            // Setting the record variable to 1 overwrites the kept fixture with this run's
            // recording, before the comparison below. In other runs the kept files are only read.
            if (Environment.GetEnvironmentVariable(ReplayFixtureScripts.RecordVariable) == "1")
                File.Copy(recorded, Path.Combine(ReplayFixtureScripts.FixtureFolder, name + ".replay"), overwrite: true);

            var again = ReplayFormat.Read(File.ReadAllBytes(recorded));
            var kept = Fixture(name);
            Assert.Equal(kept.Outcome, again.Outcome);
            Assert.Equal(kept.Frames.Count, again.Frames.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheLossWasGivenAContinueBeforeItWasLost()
    {
        var replay = Fixture("meadow-loss-with-continue-12");
        var playback = ReplayPlayback.Start(replay, GameScenes.CreateRegistry());
        while (!playback.Done) playback.StepNext();

        Assert.Equal(1, playback.Engine.Ads.RewardsGranted);
        Assert.False(replay.Outcome.Won);
        Assert.True(replay.Outcome.Shots >= 2);
    }

    [Fact]
    public void AReplayReadBackIsTheSameReplay()
    {
        var bytes = File.ReadAllBytes(ReplayFixtureScripts.FixturePath("forest-win-33"));

        // The comparison is byte for byte, so a change to the written layout fails here even if
        // every field still survives the round trip.
        Assert.Equal(bytes, ReplayFormat.Write(ReplayFormat.Read(bytes)));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.999)]
    public void AReplayCutShortIsRefusedInOneLine(double kept)
    {
        var bytes = File.ReadAllBytes(ReplayFixtureScripts.FixturePath("meadow-win-5"));
        // The cast rounds down, so even 0.999 drops at least one byte, and 0.0 leaves an empty
        // array.
        var cut = bytes.AsSpan(0, (int)(bytes.Length * kept)).ToArray();

        var e = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(cut));
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(200)]
    [InlineData(-10)]
    public void AReplayWithAByteChangedIsRefusedAsDamaged(int at)
    {
        var bytes = File.ReadAllBytes(ReplayFixtureScripts.FixturePath("meadow-win-5"));
        // A negative position counts from the end, so -10 is the tenth byte from last. The
        // exclusive or flips one bit, which guarantees that the byte really changes.
        bytes[at < 0 ? bytes.Length + at : at] ^= 0x40;

        var e = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(bytes));
        Assert.Contains("damaged", e.Message);
    }

    [Fact]
    public void AReplayOfALaterFormatIsRefusedNamingBothVersions()
    {
        var bytes = File.ReadAllBytes(ReplayFixtureScripts.FixturePath("meadow-win-5"));
        // Only the version byte changes, yet the message must be about the version. The reader
        // therefore has to report a newer version ahead of any damage.
        bytes[4] = ReplayFormat.Version + 1;

        var e = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(bytes));
        Assert.Equal($"replay format version {ReplayFormat.Version + 1} is newer than this build reads (version {ReplayFormat.Version})", e.Message);
    }

    [Fact]
    public void AReplayWhosePlayNoLongerMatchesNamesTheFirstFrameThatDiffers()
    {
        var replay = Fixture("meadow-win-5");
        // A shot shows as key A or as a touch. FindIndex gives -1 if no frame has either, and the
        // swap below would then throw.
        int firstShot = replay.Frames.ToList().FindIndex(f => f.Pressed.Contains(Key.A) || f.Touches.Length > 0);
        var frames = replay.Frames.ToArray();
        // The first shot fired a few frames late.
        (frames[firstShot], frames[firstShot + 3]) = (frames[firstShot + 3], frames[firstShot]);

        var playback = ReplayPlayback.PlayThrough(replay with { Frames = frames }, GameScenes.CreateRegistry());

        Assert.NotNull(playback.Difference);
        Assert.Matches(@"^frame \d+: ", playback.Difference);
        // The number starts after the six characters of "frame ", so "frame 42: ..." gives 42.
        int frame = int.Parse(playback.Difference![6..playback.Difference.IndexOf(':')]);
        // The swap delays the shot by three frames, and a difference may come to light only at the
        // next check, so the range allows CheckEvery frames more.
        Assert.InRange(frame, firstShot, firstShot + Replay.CheckEvery + 3);
    }

    [Fact]
    public void AWinFiredWithThePlayersOwnFireKeyPlaysAgainWithThatKey()
    {
        var folder = Directory.CreateTempSubdirectory("ringshot-replay-key-").FullName;
        try
        {
            var prefs = PrefStore.Open(folder, TextWriter.Null);
            prefs.Set(PrefKeys.Level, 1);
            var host = new HeadlessHost(new EngineServices
            {
                Registry = GameScenes.CreateRegistry(), Prefs = prefs, Settings = new Engine.Settings.PlayerSettings { FireKey = Key.N },
            });
            host.Start(SceneNames.General);
            host.Step(5);
            host.PressKey(Key.N);
            // Waits for the replay file itself, at most 600 frames. If the level has not ended by
            // then, the read below throws because the file is missing.
            for (int i = 0; i < 600 && !File.Exists(ReplayShelf.LastOf(folder, 1)); i++) host.Step();

            var replay = ReplayFormat.Read(File.ReadAllBytes(ReplayShelf.LastOf(folder, 1)));
            // Playback gets only the replay and a registry, so the fire key has to come from the
            // replay.
            var playback = ReplayPlayback.PlayThrough(replay, GameScenes.CreateRegistry());
            Assert.Equal(Key.N, replay.FireKey);
            Assert.True(replay.Outcome.Won);
            Assert.Null(playback.Difference);
            prefs.WaitForSaves();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AStoreKeptOnlyInMemoryRecordsNothing()
    {
        var play = PlayHarness.Load(1);
        play.Step();

        Assert.Null(play.Host.Engine.Recorder);
    }

    [Fact]
    public void ALevelPlayedOnASavedStoreIsKeptAsItsLastPlayAndAsItsBestOnlyWhenTheRecordImproved()
    {
        var folder = Directory.CreateTempSubdirectory("ringshot-replay-shelf-").FullName;
        try
        {
            var prefs = PrefStore.Open(folder, TextWriter.Null);
            // The record and the completed mark are set before the first play, which does not beat
            // them. That play may therefore be kept as the last one but not as the best.
            LevelRecords.Offer(prefs, 5, new LevelRecord(3, 1, 599));
            prefs.Set(PrefKeys.Completed(5), 1);
            var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs });
            host.Start(SceneNames.MainMenu);
            AutoplayRun.Play(host, 5, new AutoPlayer());

            Assert.True(File.Exists(ReplayShelf.LastOf(folder, 5)));
            Assert.False(File.Exists(ReplayShelf.BestOf(folder, 5)));
            Assert.Empty(Directory.GetFiles(Path.Combine(folder, ReplayShelf.Folder), "*.tmp"));

            // With the stored record gone, the same level played again counts as an improvement,
            // so the last and best files must now hold the same bytes.
            prefs.DeleteAll();
            host.Start(SceneNames.MainMenu);
            AutoplayRun.Play(host, 5, new AutoPlayer());
            Assert.Equal(File.ReadAllBytes(ReplayShelf.LastOf(folder, 5)), File.ReadAllBytes(ReplayShelf.BestOf(folder, 5)));
            prefs.WaitForSaves();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
