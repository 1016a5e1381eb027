using Ringshot.Desktop.Host;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Storage;

namespace Ringshot.Desktop.Tests.Storage;

/// <summary>
/// Every damaged or hostile thing where the saved progress, the window settings or the ad settings belong,
/// against the real loaders: one warning line naming the file, the defaults, nothing lost, and never a wait.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// A new member needs its own entry in OwnCases, or Cases throws, and its own arm in Good,
    /// Check and Load, whose last arms would otherwise treat it as Ads.
    /// </summary>
    public enum SettingsFile { Progress, Window, Ads }

    private readonly string folder = Directory.CreateTempSubdirectory("ringshot-hostile-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Good(SettingsFile file) => file switch
    {
        SettingsFile.Progress => "{\"gold_point\": 500, \"level\": 3}",
        SettingsFile.Window => "{\"width\": 1600, \"height\": 900, \"fullscreen\": true}",
        _ => "{\"application_id\": \"file-app\", \"banner_id\": \"file-banner\"}",
    };

    /// <summary>Each file's own wrong types, duplicate keys and huge values.</summary>
    private static readonly Dictionary<SettingsFile, (string Name, string Text)[]> OwnCases = new()
    {
        [SettingsFile.Progress] =
        [
            ("wrong type", "{\"gold_point\": \"500\"}"),
            ("duplicate key", "{\"level\": 3, \"level\": 4}"),
            ("huge value", "{\"gold_point\": 99999999999999999999999999}"),
        ],
        [SettingsFile.Window] =
        [
            ("wrong type", "{\"width\": \"1600\", \"height\": 900}"),
            ("duplicate key", "{\"width\": 800, \"width\": 1000, \"height\": 600}"),
            ("huge value", "{\"width\": 1e999, \"height\": 900}"),
        ],
        [SettingsFile.Ads] =
        [
            ("wrong type", "{\"never_fill\": \"yes\"}"),
            ("duplicate key", "{\"banner_id\": \"a\", \"banner_id\": \"b\"}"),
            ("huge value", "{\"banner_id\": \"" + new string('b', 100_000) + "\"}"),
        ],
    };

    /// <summary>
    /// Only names are passed on, and Check looks the text up again, so the 100,000 character value
    /// stays out of the test's displayed arguments.
    /// </summary>
    public static TheoryData<SettingsFile, string> Cases()
    {
        var data = new TheoryData<SettingsFile, string>();
        foreach (var file in Enum.GetValues<SettingsFile>())
        {
            foreach (var name in HostileFile.Common) data.Add(file, name);
            foreach (var (name, _) in OwnCases[file]) data.Add(file, name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public Task EachCostsOneLineTheDefaultsAndNothingIsLost(SettingsFile file, string name) => Check(file, name);

    /// <summary>
    /// This case is kept out of HostileFile.Common because root could read the file, and then no
    /// warning would be due.
    /// </summary>
    [NotRootTheory]
    [InlineData(SettingsFile.Progress)]
    [InlineData(SettingsFile.Window)]
    [InlineData(SettingsFile.Ads)]
    public Task AFileWithoutReadPermissionCostsOneLineAndIsLeftAsItIs(SettingsFile file) => Check(file, "no permission");

    // Some editors put a UTF-8 byte-order mark first: the file is the JSON it holds, and nothing is set aside.
    [Theory]
    [InlineData(SettingsFile.Progress)]
    [InlineData(SettingsFile.Window)]
    [InlineData(SettingsFile.Ads)]
    public void AByteOrderMarkIsNoDamage(SettingsFile file)
    {
        string path = PathOf(file);
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Good(file))]);

        Assert.False(Load(file), $"{file}: a file with a byte-order mark gave the defaults");
        Assert.Equal("", warnings.ToString());
        Assert.Equal([path], Directory.GetFileSystemEntries(folder));
    }

    // A save right at the reader's limit is read, and a change to it is saved and read back.
    [Fact]
    public void ASaveAtTheLimitIsReadAndWrittenBack()
    {
        string path = PathOf(SettingsFile.Progress);
        string good = Good(SettingsFile.Progress);
        File.WriteAllText(path, good[..^1] + new string(' ', PlainFile.DefaultLimit - good.Length) + "}");
        var store = PrefStore.Open(folder, warnings);
        Assert.Equal(500, store.Get("gold_point"));

        store.Set("gold_point", 600);
        store.Flush();
        store.WaitForSaves();

        Assert.Equal(600, PrefStore.Open(folder, warnings).Get("gold_point"));
        Assert.Equal("", warnings.ToString());
    }

    private string PathOf(SettingsFile file) => Path.Combine(folder, file switch
    {
        SettingsFile.Progress => "prefs.json",
        SettingsFile.Window => WindowSettings.FileName,
        _ => AdSettings.FileName,
    });

    private async Task Check(SettingsFile file, string name)
    {
        string path = PathOf(file);
        HostileFile.Make(name, path, Good(file), OwnCases[file].FirstOrDefault(c => c.Name == name).Text);
        string before = HostileFile.Fingerprint(path);

        // A pipe would block a careless reader for ever: the load runs aside, so that such a fault fails the test instead of hanging it.
        var loaded = await Task.Run(() => Load(file)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.True(loaded, $"{file}, {name}: the loader did not give the defaults");
        var line = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, line);
        Assert.True(line.Length < 400, line);
        if (file == SettingsFile.Progress && !HostileFile.IsUnreadable(name))
        {
            // Set aside whole, and the progress is saved afresh beside it.
            string aside = Assert.Single(Directory.GetFileSystemEntries(folder, "prefs.json.corrupt-*"));
            Assert.Equal(before, HostileFile.Fingerprint(aside));
            Assert.Equal("nothing", HostileFile.Fingerprint(path));
            var store = PrefStore.Open(folder, warnings);
            store.Set("level", 1);
            store.Flush();
            store.WaitForSaves();
            Assert.Equal(1, PrefStore.Open(folder, warnings).Get("level"));
            Assert.Equal(before, HostileFile.Fingerprint(aside));
            Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        else
        {
            Assert.Equal(before, HostileFile.Fingerprint(path));
        }
    }

    // True when the loader came back with the defaults.
    private bool Load(SettingsFile file)
    {
        // Each arm reduces its loader's result to one yes or no: an empty snapshot for progress,
        // and equality with the default settings for the other two. The comparison with a new
        // AdSettings can hold only because that type compares by value.
        switch (file)
        {
            case SettingsFile.Progress:
                var store = PrefStore.Open(folder, warnings);
                return store.Snapshot().Count == 0;
            case SettingsFile.Window:
                return new WindowSettingsFile(Path.Combine(folder, WindowSettings.FileName)).Load(warnings).Settings == WindowSettings.Default;
            default:
                return AdSettings.Load(folder, new Dictionary<string, string?>(), warnings) == new AdSettings();
        }
    }
}
