/*
 * Exercises a store of named int values that lives in memory and is saved as one JSON object in
 * prefs.json. Set, Add and DeleteAll change the map, Flush asks for a save and WaitForSaves waits
 * for it, so tests go through both before they look at the disk. What was saved is checked by
 * opening a second store on the same folder. Damaged content is renamed out of the way, unreadable
 * content is left alone, and a failed save leaves the values in memory. The warnings of a test's
 * stores gather in one writer.
 */
using System.Text;
using System.Text.Json;
using Ringshot.Engine.Storage;

namespace Ringshot.Engine.Tests.Storage;

public sealed class PrefStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _warnings = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder["prefs.json"];

    /// <summary>
    /// Each call opens a new store that reads the disk afresh. They share the writer, so a warning
    /// repeated on reopening is counted by WarningLines too.
    /// </summary>
    private PrefStore Open(string? directory = null) => PrefStore.Open(directory ?? _folder.Path, _warnings);

    private string[] WarningLines() => _warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void KeysAreCaseSensitiveAndAbsentKeysReadZero()
    {
        var store = PrefStore.InMemory();
        store.Set("Sound", 1);

        Assert.Equal(1, store.Get("Sound"));
        Assert.Equal(0, store.Get("sound"));
        Assert.False(store.HasKey("sound"));
        Assert.Null(store.FilePath);
    }

    // A scratch folder's store (autoplay's temporary one) skips only the flushes to disk: the file is the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesSurviveFlushAndReopen(bool scratch)
    {
        // Neither of the two folders exists yet, so the save has to create both.
        string nested = Path.Combine(_folder.Path, "data", "ringshot");
        var store = scratch ? PrefStore.OpenScratch(nested, _warnings) : Open(nested);
        Assert.Equal(!scratch, store.Lasting);
        store.Set("level", 3);
        store.Set("b", int.MinValue);
        store.Set("B", int.MaxValue);
        store.Set("zero", 0);
        store.Set("level", 4);
        // Opening and setting touch no disk; the folder appears with the first save.
        Assert.False(Directory.Exists(nested));

        Save(store);

        var reopened = Open(nested);
        var expected = new Dictionary<string, int> { ["B"] = int.MaxValue, ["b"] = int.MinValue, ["level"] = 4, ["zero"] = 0 };
        // "B" and "b" are separate keys, and the later of the two values set for "level" stays.
        Assert.Equal(expected, reopened.Snapshot());
        Assert.True(reopened.HasKey("zero"));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(nested).Select(Path.GetFileName));
        Assert.Empty(_warnings.ToString());

        // Any JSON reader sees the same object, with its keys in ordinal order, also those added to a loaded save.
        reopened.Set("a", 1);
        reopened.Set("c", 2);
        Save(reopened);
        expected["a"] = 1;
        expected["c"] = 2;
        using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(nested, "prefs.json")));
        var written = json.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetInt32())).ToArray();
        // Ordinal order puts capitals first: B, a, b, c, level, zero. The added keys must be
        // sorted in, not appended.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)), written);
    }

    [Fact]
    public void DeleteAllIsSavedToo()
    {
        var store = Open();
        store.Set("gold_point", 500);
        Save(store);

        // This empties the map in memory; the file follows with the save below.
        store.DeleteAll();
        Assert.Equal(0, store.Get("gold_point"));
        Save(store);

        Assert.Empty(Open().Snapshot());
    }

    [Fact]
    public void FlushWritesOnlyWhenSomethingChanged()
    {
        var store = Open();
        store.Set("level", 5);
        Save(store);
        // Differs from the store's own map, so a needless write would replace it and be noticed.
        byte[] byHand = Encoding.UTF8.GetBytes("{\"by_hand\": 1}");
        File.WriteAllBytes(PrefsPath, byHand);

        Save(store);
        // Setting a key to the value it already has is no change, so the next flush writes
        // nothing.
        store.Set("level", 5);
        Save(store);
        Assert.Equal(byHand, File.ReadAllBytes(PrefsPath));

        store.Set("level", 6);
        Save(store);
        // The save writes the store's map and does not merge with the file, so by_hand is gone.
        Assert.Equal(new Dictionary<string, int> { ["level"] = 6 }, Open().Snapshot());
    }

    [Fact]
    public void SaveReplacesTheFileAndNeverRewritesItInPlace()
    {
        var store = Open();
        store.Set("level", 1);
        Save(store);
        byte[] first = File.ReadAllBytes(PrefsPath);
        // Shares reading, writing and deleting, so that this open handle does not itself hinder
        // the save.
        using var oldFile = new FileStream(PrefsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        store.Set("level", 2);
        Save(store);

        // Whoever still holds the old file sees it whole and unchanged; the new one took its name.
        using var reader = new MemoryStream();
        oldFile.CopyTo(reader);
        // An in-place rewrite would show its new bytes through this handle. A replaced file lives
        // on under the handle with its old content.
        Assert.Equal(first, reader.ToArray());
        Assert.Equal(2, Open().Get("level"));
        Assert.Equal(["prefs.json"], _folder.Entries());
    }

    [Theory]
    [InlineData("{}")]
    [InlineData(" {\r\n\t\"a\" : -1 ,\"level_1_completed\":1,\n \"A\": 2147483647, \"n\": -0 } \n")]
    public void HandWrittenFilesLoad(string text)
    {
        File.WriteAllText(PrefsPath, text);

        // The library's own parser gives the expected map, so the store is held to the same
        // reading of spaces, signs and limits; -0 comes out as 0.
        var expected = JsonSerializer.Deserialize<Dictionary<string, int>>(text)!;
        Assert.Equal(expected, Open().Snapshot());
        Assert.Empty(_warnings.ToString());
        Assert.Equal(["prefs.json"], _folder.Entries());
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var data = new TheoryData<string, byte[]>();
        // Adds a row given as text; rows that are not valid UTF-8 are added below as raw bytes.
        void Text(string name, string text) => data.Add(name, Encoding.UTF8.GetBytes(text));
        Text("truncated", "{\"level\": 3, \"gold_p");
        Text("truncated after a value", "{\"level\": 3");
        Text("string value", "{\"level\": \"3\"}");
        Text("float value", "{\"level\": 3.5}");
        Text("exponent", "{\"level\": 1e2}");
        Text("bool value", "{\"sound\": true}");
        Text("null value", "{\"sound\": null}");
        // One above int.MaxValue, as the next row is one below int.MinValue: such a number counts
        // as damage and is not cut down to fit.
        Text("beyond int32", "{\"gold_point\": 2147483648}");
        Text("below int32", "{\"gold_point\": -2147483649}");
        Text("nested object", "{\"level\": {\"n\": 1}}");
        Text("array", "[1, 2, 3]");
        Text("empty", "");
        Text("whitespace only", "  \n");
        Text("two objects", "{\"a\": 1}{\"b\": 2}");
        Text("trailing comma", "{\"a\": 1,}");
        Text("comment", "{\"a\": 1 // note\n}");
        // A repeated key is refused, not settled in favour of the first or last value.
        Text("duplicate key", "{\"a\": 1, \"a\": 2}");
        data.Add("random bytes", [0x00, 0xFF, 0x13, 0x7B, 0x22, 0x9C, 0x01, 0xFE, 0x7D]);
        data.Add("key not UTF-8", [0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D]);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsSetAsideAndPlayStartsFresh(string what, byte[] bytes)
    {
        File.WriteAllBytes(PrefsPath, bytes);

        var store = Open();

        Assert.Empty(store.Snapshot());
        // Being the sole entry, it also shows that opening creates no new prefs.json.
        string corrupt = Assert.Single(_folder.Entries());
        // The suffix is eight digits, T, nine digits and Z.
        Assert.Matches(@"^prefs\.json\.corrupt-\d{8}T\d{9}Z$", corrupt);
        Assert.Equal(bytes, File.ReadAllBytes(_folder[corrupt]));
        string warning = Assert.Single(WarningLines());
        Assert.Contains(corrupt, warning);

        store.Set("level", 1);
        Save(store);
        Assert.Equal(1, Open().Get("level"));
        // The damaged file must outlive later saves unchanged, so that a player can still get at
        // it.
        Assert.Equal(bytes, File.ReadAllBytes(_folder[corrupt]));
        // Assert.True takes a message, which lets a failure name the row.
        Assert.True(WarningLines().Length == 1, $"{what}: saving afresh added a warning");
    }

    [Fact]
    public void FolderThatCannotBeCreatedWarnsOnceAndPlayGoesOnInMemory()
    {
        // A plain file where the parent folder should be makes creating the folder fail.
        File.WriteAllText(_folder["a_file"], "not a folder");
        var store = Open(Path.Combine(_folder["a_file"], "ringshot"));

        // Each round changes the value, so each flush has something to save and fails anew, yet
        // one warning is expected for all three.
        for (int frame = 1; frame <= 3; frame++)
        {
            store.Set("level", frame);
            Save(store);
        }

        Assert.Equal(3, store.Get("level"));
        Assert.Contains("cannot save progress", Assert.Single(WarningLines()));
        Assert.Equal(["a_file"], _folder.Entries());
    }

    [Fact]
    public void AFolderWhereTheFileShouldBeIsSetAsideWithWhatItHolds()
    {
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside"), "kept");

        var store = Open();
        store.Set("gold_point", 100);
        Save(store);

        // The new save has taken the name prefs.json, so the other entry is the old folder under
        // its new name.
        string corrupt = Assert.Single(_folder.Entries(), e => e != "prefs.json");
        Assert.Contains("it is a folder", Assert.Single(WarningLines()));
        // The folder is moved with its contents, not deleted or emptied.
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_folder[corrupt], "inside")));
        Assert.Equal(100, Open().Get("gold_point"));
    }

    [Fact]
    public void UnreadableFileWarnsOnceAndIsLeftAsItIs()
    {
        // A symlink loop cannot be read, even by root.
        File.CreateSymbolicLink(PrefsPath, _folder["other.json"]);
        File.CreateSymbolicLink(_folder["other.json"], PrefsPath);

        var store = Open();
        store.Set("gold_point", 100);
        Save(store);

        // The value is still held in memory although it cannot be saved.
        Assert.Equal(100, store.Get("gold_point"));
        Assert.False(store.KeepsProgress);
        Assert.Contains("cannot read saved progress", Assert.Single(WarningLines()));
        Assert.Equal(["other.json", "prefs.json"], _folder.Entries());
        // The save must not replace the link: what could not be read may still be somebody's
        // progress.
        Assert.Equal(_folder["other.json"], new FileInfo(PrefsPath).LinkTarget);
    }

    [Fact]
    public void ASymlinkedSaveIsWrittenThroughTheLink()
    {
        string elsewhere = _folder["synced"];
        Directory.CreateDirectory(elsewhere);
        string real = Path.Combine(elsewhere, "my-save.json");
        File.WriteAllText(real, "{\"level\": 2}");
        File.CreateSymbolicLink(PrefsPath, real);

        var store = Open();
        Assert.Equal(2, store.Get("level"));
        store.Set("level", 3);
        Save(store);

        // Renaming over prefs.json itself would turn the link into a plain file and leave the real
        // save out of date.
        Assert.Equal(real, new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(3, PrefStore.Open(_folder.Path, _warnings).Get("level"));
        // The temporary file is gone from the real file's folder too.
        Assert.Equal(["my-save.json"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Empty(_warnings.ToString());
    }

    /// <summary>
    /// The first mode lets nobody write, yet the save has to succeed and keep it; the second is
    /// private to its owner and must not become readable to others.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ASaveKeepsTheFilesPermissions(UnixFileMode mode)
    {
        File.WriteAllText(PrefsPath, "{\"level\": 2}");
        File.SetUnixFileMode(PrefsPath, mode);

        var store = Open();
        store.Set("level", 3);
        Save(store);

        Assert.Equal(mode, File.GetUnixFileMode(PrefsPath));
        Assert.Equal(3, Open().Get("level"));
        Assert.Empty(_warnings.ToString());
    }

    /// <summary>
    /// 2147483547 + 100 is exactly int.MaxValue and fits. int.MaxValue - 50 + 100 would be 50 too
    /// high and stops at the limit, as int.MinValue - 1 does at the lower end.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(int.MaxValue - 50, 100, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-5, 100, 95)]
    [InlineData(2147483547, 100, int.MaxValue)]
    public void SumsStopAtTheLimitsInsteadOfWrapping(int stored, int amount, int expected)
    {
        var store = PrefStore.InMemory();
        store.Set("gold_point", stored);

        // Add returns the sum it has stored, after the limit is applied.
        Assert.Equal(expected, store.Add("gold_point", amount));
        Assert.Equal(expected, store.Get("gold_point"));
    }

    [Fact]
    public void TempFileLeftByACrashIsClearedOnOpening()
    {
        File.WriteAllText(PrefsPath, "{\"level\": 7}");
        // Newer but cut off: the complete file wins, and the half-written one is dropped without a
        // warning.
        File.WriteAllText(_folder["prefs.json.tmp"], "{\"level\": 8, \"gold");

        var store = Open();
        Assert.Equal(7, store.Get("level"));
        Assert.Empty(_warnings.ToString());
        // Cleared by opening alone, as nothing has been saved yet.
        Assert.Equal(["prefs.json"], _folder.Entries());

        store.Set("level", 9);
        Save(store);
        Assert.Equal(["prefs.json"], _folder.Entries());
        Assert.Equal(9, Open().Get("level"));
    }

    [Fact]
    public void FlushesComeFasterThanTheDiskAndTheNewestMapIsWhatStays()
    {
        var store = Open();
        for (int frame = 1; frame <= 200; frame++)
        {
            store.Set("level", frame);
            // No wait here, so flushes may come while an earlier save is still running.
            store.Flush();
        }
        // Needed before reopening, or the second store could read an older map.
        store.WaitForSaves();

        // Every flush is counted, and the one saved last settles all of them.
        Assert.Equal(200, store.Flushes);
        // Flushes are numbered from 1, so 200 is the last one made and 201 has not been asked for.
        Assert.True(store.HasSettled(200));
        Assert.False(store.HasSettled(201));
        Assert.Equal(200, Open().Get("level"));
        Assert.Equal(["prefs.json"], _folder.Entries());
        Assert.Empty(_warnings.ToString());
    }

    /// <summary>A flush, and the wait for it to reach the disk.</summary>
    private static void Save(PrefStore store)
    {
        store.Flush();
        store.WaitForSaves();
    }

    // A disk that is full for a moment: the failure is told once and seen, and the next change saves again.
    [Fact]
    public void AFailedSaveIsSeenAndTheNextChangeSavesAgain()
    {
        var store = Open();
        // The temporary file's name leads to /dev/full, so the first save fails for lack of space.
        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");
        store.Set("gold_point", 100);
        Save(store);

        Assert.False(store.KeepsProgress);
        Assert.Equal("the disk is full", store.Problem);
        Assert.Contains("cannot save progress", Assert.Single(WarningLines()));
        // The failed save removed the link and created no prefs.json, which clears the way for the
        // next save.
        Assert.Empty(_folder.Entries());

        store.Set("level", 2);
        Save(store);

        Assert.True(store.KeepsProgress);
        Assert.Null(store.Problem);
        // The whole map is written, so gold_point, changed before the failure, is saved along with
        // level.
        Assert.Equal(new Dictionary<string, int> { ["gold_point"] = 100, ["level"] = 2 }, Open().Snapshot());
        // Recovery is told as well, as the last line after the warning of the failure.
        Assert.Contains("saved again", WarningLines()[^1]);
    }

    // A save near the reader's limit, written back after a change, is read again as it was: the writer is
    // compact and writes UTF-8 as it is, never escaping a key into something longer.
    [Theory]
    [InlineData("k")]
    [InlineData("ключ-😀")]
    public void ASaveNearTheLimitIsWrittenBackReadable(string stem)
    {
        var text = new StringBuilder("{");
        // Stops about 100,000 bytes short of the limit, which leaves room for the added key but
        // not for a longer way of writing the keys.
        for (int i = 0, bytes = 0; bytes < PlainFile.DefaultLimit - 100_000; i++)
        {
            string entry = $"{(i == 0 ? "" : ", ")}\"{stem}{i}\": {i}";
            text.Append(entry);
            bytes += Encoding.UTF8.GetByteCount(entry);
        }
        File.WriteAllText(PrefsPath, text.Append('}').ToString());
        var store = Open();
        int keys = store.Snapshot().Count;

        store.Set("gold_point", 5000);
        Save(store);

        var reopened = Open();
        // The loaded keys plus gold_point: none was lost on the way.
        Assert.Equal(keys + 1, reopened.Snapshot().Count);
        Assert.Equal(5000, reopened.Get("gold_point"));
        Assert.Empty(_warnings.ToString());
        Assert.True(new FileInfo(PrefsPath).Length <= PlainFile.DefaultLimit);
    }

    // A map that would pass the limit is not written at all: the file on disk stays as it was and is never
    // set aside later.
    [Fact]
    public void ASaveThatWouldPassTheLimitIsRefusedWhole()
    {
        File.WriteAllText(PrefsPath, "{\"gold_point\": 5000}");
        var store = Open();
        // From 10,000 on an entry takes at least 45 bytes (36 for the key, 5 for the value, 4 for
        // quotes, colon and comma), so those 70,000 entries alone come to over 3 million bytes,
        // far past the limit.
        for (int i = 0; i < 80_000; i++) store.Set($"a-long-key-that-fills-the-save-{i}", i);
        Save(store);
        // Another change makes the next flush try again; it is refused too, without a second
        // warning.
        store.Set("more", 1);
        Save(store);

        Assert.False(store.KeepsProgress);
        Assert.Contains("KiB", store.Problem);
        Assert.Contains("not saving progress", Assert.Single(WarningLines()));
        // The old file still loads. Had the large map been written, the next opening would have
        // found a file above the limit.
        Assert.Equal(new Dictionary<string, int> { ["gold_point"] = 5000 }, Open().Snapshot());
        Assert.Equal(["prefs.json"], _folder.Entries());
    }
}
