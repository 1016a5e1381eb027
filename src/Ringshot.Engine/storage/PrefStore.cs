using System.Globalization;

namespace Ringshot.Platform.Storage;

/// <summary>
/// The game's saved progress: 32-bit signed integers under case-sensitive string keys, kept in
/// &lt;directory&gt;/prefs.json. Reads and writes go to memory; the engine calls <see cref="Flush"/> at the
/// end of every frame, which saves the whole map only when something changed since the last flush.
/// Saving happens on a thread of its own, so that no frame waits for the disk; <see cref="WaitForSaves"/>
/// waits until everything flushed so far is on disk (before the game closes, or before progress is
/// reported as kept). A save goes to a temporary file in the same folder, is flushed to disk and then
/// renamed over prefs.json, so a crash at any moment leaves the old file or the new one, never a broken one.
/// A prefs.json that is a symlink is written through: the temporary file goes next to the file it points
/// to, which is replaced; a file's permissions are kept (a read-only save stays read-only).
/// The store never throws for bad data or folders: a damaged file, or anything at its path that is not a
/// plain file of sensible size, is set aside and play starts fresh; a folder it cannot write, or a file it
/// cannot read, costs one warning and play goes on in memory. A temporary file left by a killed game is
/// cleared on opening. One game at a time per folder (see <see cref="DataFolderLock"/>), used from the
/// game thread only.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    private const string TempSuffix = ".tmp";
    private const string CorruptPrefix = FileName + ".corrupt-";

    private readonly Dictionary<string, int> _values;
    private readonly TextWriter _warnings;
    private bool _changed;
    private volatile bool _saving;

    // The newest map flushed and not yet saved, and whether the saving thread is at work; under _saveGate.
    private readonly object _saveGate = new();
    private byte[]? _unsaved;
    private bool _savingNow;

    private PrefStore(string? directory, Dictionary<string, int> values, TextWriter warnings)
    {
        Directory = directory;
        FilePath = directory is null ? null : Path.Combine(directory, FileName);
        _values = values;
        _warnings = warnings;
        _saving = directory is not null;
    }

    /// <summary>The folder that holds prefs.json; null for a store kept only in memory.</summary>
    public string? Directory { get; }

    /// <summary>The full path of prefs.json; null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Opens the saved progress in <paramref name="directory"/>, which need not exist yet.</summary>
    public static PrefStore Open(string directory, TextWriter warnings)
    {
        var store = new PrefStore(directory, new Dictionary<string, int>(StringComparer.Ordinal), warnings);
        store.Load();
        return store;
    }

    /// <summary>A store that never touches the disk.</summary>
    public static PrefStore InMemory() =>
        new(null, new Dictionary<string, int>(StringComparer.Ordinal), TextWriter.Null);

    /// <summary>$XDG_DATA_HOME/ringshot, or ~/.local/share/ringshot when that is not set.</summary>
    public static string DefaultDirectory() =>
        DefaultDirectory(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data folder for the given XDG_DATA_HOME value and home folder; a relative
    /// XDG_DATA_HOME is ignored, as the XDG rules ask.</summary>
    internal static string DefaultDirectory(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "ringshot")
            : Path.Combine(home, ".local", "share", "ringshot");

    /// <summary>The value under <paramref name="key"/>, or 0 when the key is absent.</summary>
    public int Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value)
            return;
        _values[key] = value;
        _changed = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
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
    /// Whether what is set reaches the disk: false for a store kept in memory, and once saving has failed.
    /// Read it after <see cref="WaitForSaves"/> to know whether everything flushed so far was kept.
    /// </summary>
    public bool KeepsProgress => _saving;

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
        if (!_saving)
            return;
        var bytes = PrefFileFormat.Serialize(_values);
        lock (_saveGate)
        {
            _unsaved = bytes;
            if (_savingNow)
                return;
            _savingNow = true;
        }
        Task.Run(SaveUnsaved);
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
            lock (_saveGate)
            {
                bytes = _unsaved;
                _unsaved = null;
                if (bytes is null || !_saving)
                {
                    _savingNow = false;
                    Monitor.PulseAll(_saveGate);
                    return;
                }
            }
            Save(bytes);
        }
    }

    private void Save(byte[] bytes)
    {
        string directory = Directory!;
        string? temp = null;
        try
        {
            string target = PlainFile.FinalTarget(FilePath!);
            temp = target + TempSuffix;
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            KeepMode(target, temp);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            StopSaving($"ringshot: cannot save progress in {directory} ({e.Message}); " +
                "play goes on, but progress from now on lasts only until the game closes");
            if (temp is not null) RemoveTemp(temp);
        }
    }

    // The new file takes the old one's permissions: a player who made the save read-only for others, or
    // for everyone, keeps it so.
    private static void KeepMode(string target, string temp)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(target)) return;
        File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
    }

    private void Load()
    {
        string path = FilePath!;
        ClearStaleTemp(path);
        var read = PlainFile.Read(path);
        switch (read.Status)
        {
            case PlainFileStatus.Missing:
                return;
            case PlainFileStatus.Unreadable:
                StopSaving($"ringshot: cannot read saved progress in {path} ({read.Problem}); " +
                    "play goes on in memory and the file is left as it is");
                return;
            case PlainFileStatus.Read when PrefFileFormat.TryParse(read.Bytes, out var values):
                foreach (var (key, value) in values)
                    _values[key] = value;
                return;
            default:
                SetDamagedFileAside(path, read.Status == PlainFileStatus.NotUsable ? read.Problem : "it is not a list of keys and whole numbers");
                return;
        }
    }

    // A save interrupted by a kill leaves its temporary file behind; the next save would replace it, but
    // until then it is clutter that looks like progress. Only one game runs per folder, so none is ours.
    private static void ClearStaleTemp(string path)
    {
        try
        {
            foreach (var temp in new[] { path + TempSuffix, PlainFile.FinalTarget(path) + TempSuffix }.Distinct())
                if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // Left for the next save to replace; reading the progress is what matters now.
        }
    }

    private void SetDamagedFileAside(string path, string problem)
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
            StopSaving($"ringshot: saved progress in {path} was damaged and could not be set aside ({e.Message}); " +
                "play goes on in memory and the file is left as it is");
            return;
        }
        _warnings.WriteLine($"ringshot: saved progress in {path} was damaged ({problem}); kept it as {name} and started fresh");
    }

    private void StopSaving(string warning)
    {
        _saving = false;
        _warnings.WriteLine(warning);
    }

    private static void RemoveTemp(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // The folder is already reported as unwritable; a leftover temp file is harmless,
            // since the next successful save overwrites it.
        }
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException;
}
