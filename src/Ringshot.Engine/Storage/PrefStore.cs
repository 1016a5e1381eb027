using System.Globalization;
using Ringshot.Engine.Log;

namespace Ringshot.Engine.Storage;

/// <summary>
/// The game's saved progress: 32-bit signed integers under case-sensitive string keys, kept in
/// &lt;directory&gt;/prefs.json. Reads and writes go to memory; the engine calls <see cref="Flush"/> at the
/// end of every frame, which saves the whole map only when something changed since the last flush.
/// Saving happens on a thread of its own, so that no frame waits for the disk; <see cref="WaitForSaves"/>
/// waits until everything flushed so far is on disk (before the game closes, or before progress is
/// reported as kept). Each save replaces the file whole through <see cref="AtomicFile"/>, written compact
/// so that it is never larger than what the reader takes back: a map that would pass the reader's limit is
/// not written at all. A prefs.json that is a symlink is written through.
/// The store never throws for bad data or folders: a damaged file, or anything at its path that is not a
/// plain file of sensible size, is set aside and play starts fresh; a file it cannot read costs one warning
/// and play goes on in memory, leaving the file alone. A save that fails (a folder that refuses writes, a
/// full disk) costs one warning and is tried again with the next change, so that progress is saved again
/// once the disk has room; <see cref="Problem"/> says meanwhile why progress is not being kept. A temporary
/// file left by a killed game is cleared on opening. A store in a scratch folder (see <see cref="Lasting"/>)
/// writes the same files without flushing them to disk. One game at a time per folder (see
/// <see cref="DataFolderLock"/>), used from the game thread only.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    private const string CorruptPrefix = FileName + ".corrupt-";

    private readonly Dictionary<string, int> _values;

    // The keys in ordinal order, as the file lists them: each is put in its place when it first comes, so
    // that a save after every level need not sort them.
    private readonly List<string> _keys = [];
    private readonly TextWriter _warnings;
    private bool _changed;

    // False for a store kept in memory, and for a file that could not be read (writing would replace it).
    private readonly bool _writes;

    // Why the newest save or load failed, in a few words; null while progress is kept. Set by the saving thread.
    private volatile string? _problem;

    // The newest map flushed and not yet saved with its number, whether the saving thread is at work, and
    // the number of the newest map saved or given up on; under _saveGate.
    private readonly object _saveGate = new();
    private byte[]? _unsaved;
    private long _unsavedNumber;
    private bool _savingNow;
    private long _settled;

    private PrefStore(string? directory, Dictionary<string, int> values, TextWriter warnings, string? problem = null, bool lasting = true)
    {
        Directory = directory;
        Lasting = lasting;
        FilePath = directory is null ? null : Path.Combine(directory, FileName);
        _values = values;
        _warnings = warnings;
        _problem = problem;
        _writes = directory is not null && ReadSaved();
    }

    /// <summary>The folder that holds prefs.json; null for a store kept only in memory.</summary>
    public string? Directory { get; }

    /// <summary>The full path of prefs.json; null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Whether what is written in the folder is flushed to disk, so that it outlives a crash of the system:
    /// false for a scratch folder that is removed when its run ends, where a flush would keep nothing.
    /// </summary>
    public bool Lasting { get; }

    /// <summary>Opens the saved progress in <paramref name="directory"/>, which need not exist yet.</summary>
    public static PrefStore Open(string directory, TextWriter warnings) =>
        new(directory, new Dictionary<string, int>(StringComparer.Ordinal), warnings);

    /// <summary>Opens the progress in a scratch folder that goes when its run ends: saved as always, never flushed to disk.</summary>
    public static PrefStore OpenScratch(string directory, TextWriter warnings) =>
        new(directory, new Dictionary<string, int>(StringComparer.Ordinal), warnings, lasting: false);

    /// <summary>A store that never touches the disk, by choice (the demo's); it has no <see cref="Problem"/>.</summary>
    public static PrefStore InMemory() =>
        new(null, new Dictionary<string, int>(StringComparer.Ordinal), TextWriter.Null);

    /// <summary>A store kept in memory because no folder could hold the progress; <paramref name="problem"/> says why.</summary>
    public static PrefStore Unsaved(string problem) =>
        new(null, new Dictionary<string, int>(StringComparer.Ordinal), TextWriter.Null, problem);

    /// <summary>
    /// The folder that a save in <paramref name="directory"/> is really written in: that of the file a
    /// prefs.json symlink leads to, so that two data folders linked to one save share one lock.
    /// </summary>
    public static string WrittenFolder(string directory)
    {
        try
        {
            return Path.GetDirectoryName(AtomicFile.WrittenPath(Path.Combine(directory, FileName)))!;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // A link loop (nothing can be saved through it) or a path the system refuses: the folder itself.
            return Path.GetFullPath(directory);
        }
    }

    /// <summary>The value under <paramref name="key"/>, or 0 when the key is absent.</summary>
    public int Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, int value)
    {
        if (_values.TryGetValue(key, out int old))
        {
            if (old == value)
                return;
        }
        else
            _keys.Insert(~_keys.BinarySearch(key, StringComparer.Ordinal), key);
        _values[key] = value;
        _changed = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _keys.Clear();
        _changed = true;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the value under the key and stores the sum, which stops at the
    /// int32 limits instead of wrapping round; returns the sum.
    /// </summary>
    public int Add(string key, int amount)
    {
        int sum = (int)Math.Clamp((long)Get(key) + amount, int.MinValue, int.MaxValue);
        Set(key, sum);
        return sum;
    }

    /// <summary>
    /// Whether what is set reaches the disk: false for a store kept in memory, and while saving fails.
    /// Read it after <see cref="WaitForSaves"/> to know whether everything flushed so far was kept.
    /// </summary>
    public bool KeepsProgress => _writes && _problem is null;

    /// <summary>Why progress is not being saved, in a few words for a notice; null while it is, or for a store kept in memory by choice.</summary>
    public string? Problem => _problem;

    /// <summary>Whether a value is stored under the key (the game itself never asks: absent reads 0).</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>A copy of every key and value, in ordinal key order.</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(_values, StringComparer.Ordinal);

    /// <summary>
    /// Hands the map to the saving thread if it changed since the last flush; does nothing otherwise. A save
    /// still waiting when a newer one comes is replaced by it.
    /// </summary>
    public void Flush()
    {
        if (!_changed)
            return;
        _changed = false;
        if (!_writes)
            return;
        var bytes = PrefFileFormat.Serialize(_keys, _values);
        lock (_saveGate)
        {
            _unsaved = bytes;
            _unsavedNumber = ++Flushes;
            if (_savingNow)
                return;
            _savingNow = true;
        }
        Task.Run(SaveUnsaved);
    }

    /// <summary>How many maps have been handed to the saving thread so far (see <see cref="HasSettled"/>).</summary>
    public long Flushes { get; private set; }

    /// <summary>
    /// Whether the map of that flush, or a newer one, has been saved or given up on; it never waits. Once it
    /// has, <see cref="KeepsProgress"/> says whether what was flushed up to it is kept.
    /// </summary>
    public bool HasSettled(long flush)
    {
        lock (_saveGate)
            return _settled >= flush;
    }

    /// <summary>Waits until every map flushed so far is on disk, or given up on with a warning.</summary>
    public void WaitForSaves()
    {
        lock (_saveGate)
        {
            while (_savingNow)
                Monitor.Wait(_saveGate);
        }
    }

    private void SaveUnsaved()
    {
        while (true)
        {
            byte[]? bytes;
            long number;
            lock (_saveGate)
            {
                bytes = _unsaved;
                number = _unsavedNumber;
                _unsaved = null;
                if (bytes is null)
                {
                    _savingNow = false;
                    Monitor.PulseAll(_saveGate);
                    return;
                }
            }
            Save(bytes);
            lock (_saveGate)
                _settled = number;
        }
    }

    private void Save(byte[] bytes)
    {
        if (bytes.Length > PlainFile.DefaultLimit)
        {
            Fail($"the progress would take {bytes.Length / 1024} KiB, more than a save may hold ({PlainFile.DefaultLimit / 1024} KiB)",
                $"ringshot: not saving progress in {Echo.QuotePath(Directory!)}: it would take {bytes.Length / 1024} KiB, more than the game reads back " +
                $"({PlainFile.DefaultLimit / 1024} KiB); the file on disk is left as it was");
            return;
        }
        try
        {
            AtomicFile.Write(FilePath!, bytes, Lasting);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Fail(ShortReason(e),
                $"ringshot: cannot save progress in {Echo.QuotePath(Directory!)} ({Echo.Reason(e.Message)}); play goes on, and saving is tried again with the next change");
            return;
        }
        if (_problem is null) return;
        _problem = null;
        _warnings.WriteLine($"ringshot: progress is saved again in {Echo.QuotePath(Directory!)}");
    }

    // The few words of a notice: the system's message names the temporary file, which means nothing to a player.
    private static string ShortReason(Exception e) => e switch
    {
        UnauthorizedAccessException => "the data folder cannot be written",
        IOException when e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28) => "the disk is full",
        _ => "the save could not be written",
    };

    // One warning when saving starts to fail, or fails for a new reason; not one for every change.
    private void Fail(string problem, string warning)
    {
        if (_problem == problem) return;
        _problem = problem;
        _warnings.WriteLine(warning);
    }

    // Loads the file; false when it must be left alone, so that nothing is ever written over it.
    private bool ReadSaved()
    {
        string path = FilePath!;
        ClearStaleTemp(path);
        var read = PlainFile.Read(path);
        switch (read.Status)
        {
            case PlainFileStatus.Missing:
                return true;
            case PlainFileStatus.Unreadable:
                return StopSaving("the saved progress cannot be read", $"ringshot: cannot read saved progress in {Echo.QuotePath(path)} ({read.Problem}); " +
                    "play goes on in memory and the file is left as it is");
            case PlainFileStatus.Read when PrefFileFormat.TryParse(read.Bytes, out var values):
                foreach (var (key, value) in values)
                    _values[key] = value;
                _keys.AddRange(_values.Keys);
                _keys.Sort(StringComparer.Ordinal);
                return true;
            default:
                return SetDamagedFileAside(path, read.Status == PlainFileStatus.NotUsable ? read.Problem : "it is not a list of keys and whole numbers");
        }
    }

    // A save interrupted by a kill leaves its temporary file behind; the next save would replace it, but
    // until then it is clutter that looks like progress. Only one game runs per folder, so none is ours.
    private static void ClearStaleTemp(string path)
    {
        try
        {
            foreach (var temp in AtomicFile.LeftoverTemps(path))
                if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // Left for the next save to replace; reading the progress is what matters now.
        }
    }

    private bool SetDamagedFileAside(string path, string problem)
    {
        string name = CorruptPrefix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        try
        {
            string aside = Path.Combine(Directory!, name);
            if (System.IO.Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) System.IO.Directory.Move(path, aside);
            else File.Move(path, aside);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return StopSaving("the damaged save cannot be set aside", $"ringshot: saved progress in {Echo.QuotePath(path)} was damaged and could not be set aside ({Echo.Reason(e.Message)}); " +
                "play goes on in memory and the file is left as it is");
        }
        _warnings.WriteLine($"ringshot: saved progress in {Echo.QuotePath(path)} was damaged ({problem}); kept it as {name} and started fresh");
        return true;
    }

    private bool StopSaving(string problem, string warning)
    {
        _problem = problem;
        _warnings.WriteLine(warning);
        return false;
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException;
}
