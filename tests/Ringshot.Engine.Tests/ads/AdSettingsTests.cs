/*
 * Checks how ad settings are put together from built-in test defaults, an ads.json file and
 * environment variables, each overriding the one before. Every test has its own temporary folder
 * and its own warning writer, and passes the variables as a dictionary, so the real environment
 * plays no part. A bad variable is dropped alone, whereas a bad file is dropped whole; either
 * leaves exactly one warning line.
 */
using Ringshot.Platform.Ads;

namespace Ringshot.Engine.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// The comment and the trailing comma are deliberate: strict JSON forbids both, and the loader
    /// has to accept them. Every value differs from its default, so a setting that was not read
    /// would show.
    /// </summary>
    private const string FullFile = """
        {
          // release ids
          "application_id": "file-app",
          "banner_id": "file-banner",
          "interstitial_id": "file-interstitial",
          "rewarded_id": "file-rewarded",
          "load_seconds": 2.5,
          "never_fill": true,
        }
        """;

    private readonly string directory = Directory.CreateTempSubdirectory("ringshot-ads-").FullName;
    /// <summary>
    /// Collects warnings for the whole test, so a test that loads more than once has to clear it
    /// before counting lines.
    /// </summary>
    private readonly StringWriter warnings = new();

    /// <summary>
    /// xUnit disposes the class after each test, which removes the folder along with any ads.json
    /// written to it.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    private string FilePath => Path.Combine(directory, "ads.json");

    private AdSettings Load(params (string Name, string? Value)[] environment) =>
        AdSettings.Load(directory, environment.ToDictionary(pair => pair.Name, pair => pair.Value), warnings);

    /// <summary>
    /// Empty entries are removed so that the line break ending a warning does not count as another
    /// line.
    /// </summary>
    private string[] WarningLines => warnings.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void WithoutFileOrVariablesTheTestDefaultsApplySilently()
    {
        var settings = Load();

        // AdSettings compares by value, so this one assertion covers all of its settings.
        Assert.Equal(new AdSettings(), settings);
        Assert.Equal("test-app-ringshot", settings.ApplicationId);
        Assert.StartsWith("test-", settings.BannerId);
        Assert.StartsWith("test-", settings.InterstitialId);
        Assert.StartsWith("test-", settings.RewardedId);
        Assert.Equal(1.0, settings.LoadSeconds);
        Assert.False(settings.NeverFill);
        Assert.True(settings.UsesTestIds);
        Assert.Empty(warnings.ToString());
    }

    [Fact]
    public void FileValuesAreRead()
    {
        File.WriteAllText(FilePath, FullFile);

        var settings = Load();

        Assert.Equal(
            new AdSettings
            {
                ApplicationId = "file-app", BannerId = "file-banner", InterstitialId = "file-interstitial",
                RewardedId = "file-rewarded", LoadSeconds = 2.5, NeverFill = true,
            },
            settings);
        Assert.False(settings.UsesTestIds);
        Assert.Empty(warnings.ToString());
    }

    [Fact]
    public void OneTestIdLeftMeansTestIdsAreInUse()
    {
        // The rewarded id is left out and keeps its test default, and that one is enough to set
        // the flag.
        File.WriteAllText(FilePath, """{ "application_id": "a", "banner_id": "b", "interstitial_id": "c" }""");

        Assert.True(Load().UsesTestIds);
    }

    [Fact]
    public void VariablesOverrideTheFile()
    {
        File.WriteAllText(FilePath, FullFile);

        // The spaces around the banner id are trimmed, and "0" must be able to turn off the true
        // that the file sets.
        var settings = Load(
            ("RINGSHOT_ADS_APP_ID", "env-app"),
            ("RINGSHOT_ADS_BANNER_ID", " env-banner "),
            ("RINGSHOT_ADS_INTERSTITIAL_ID", "env-interstitial"),
            ("RINGSHOT_ADS_REWARDED_ID", ""),
            ("RINGSHOT_ADS_LOAD_SECONDS", "0.25"),
            ("RINGSHOT_ADS_NEVER_FILL", "0"));

        Assert.Equal(
            new AdSettings
            {
                ApplicationId = "env-app", BannerId = "env-banner", InterstitialId = "env-interstitial",
                RewardedId = "file-rewarded", LoadSeconds = 0.25, NeverFill = false,
            },
            settings);
        Assert.Empty(warnings.ToString());
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("false", false)]
    public void NeverFillVariableAcceptsNumbersAndWords(string text, bool expected)
    {
        // The file holds the opposite of the expected value, so the test passes only if the
        // variable was really understood. For "1" the file says false, for "0" it says true.
        File.WriteAllText(FilePath, $$"""{ "never_fill": {{(!expected ? "true" : "false")}} }""");

        Assert.Equal(expected, Load(("RINGSHOT_ADS_NEVER_FILL", text)).NeverFill);
        Assert.Empty(warnings.ToString());
    }

    /// <summary>
    /// "NaN" and "Infinity" can be parsed as doubles, so parsing alone is not enough: a load time
    /// must also be finite and not negative.
    /// </summary>
    [Theory]
    [InlineData("RINGSHOT_ADS_LOAD_SECONDS", "soon")]
    [InlineData("RINGSHOT_ADS_LOAD_SECONDS", "-2")]
    [InlineData("RINGSHOT_ADS_LOAD_SECONDS", "NaN")]
    [InlineData("RINGSHOT_ADS_LOAD_SECONDS", "Infinity")]
    [InlineData("RINGSHOT_ADS_NEVER_FILL", "yes")]
    public void BadVariableIsLeftOutWithOneWarning(string name, string text)
    {
        File.WriteAllText(FilePath, FullFile);

        var settings = Load((name, text));

        // The file's values stand, not the defaults of 1.0 and false: a bad variable falls back to
        // the layer below it.
        Assert.Equal(2.5, settings.LoadSeconds);
        Assert.True(settings.NeverFill);
        // The warning must name the variable and quote the text, so that the reader can find the
        // mistake.
        var line = Assert.Single(WarningLines);
        Assert.Contains(name, line);
        Assert.Contains(text, line);
    }

    // Ids from the environment are held to the length ads.json allows: a huge one is left out, the file's stays.
    [Theory]
    [InlineData("RINGSHOT_ADS_APP_ID")]
    [InlineData("RINGSHOT_ADS_BANNER_ID")]
    [InlineData("RINGSHOT_ADS_INTERSTITIAL_ID")]
    [InlineData("RINGSHOT_ADS_REWARDED_ID")]
    public void AnIdLongerThanTheFileAllowsIsLeftOutWithOneShortWarning(string name)
    {
        File.WriteAllText(FilePath, FullFile);
        // The baseline is loaded from the same file, then the writer is cleared so that only the
        // second load's warnings are counted.
        var fromFile = Load();
        warnings.GetStringBuilder().Clear();

        var settings = Load((name, new string('x', 100_000)));

        Assert.Equal(fromFile, settings);
        var line = Assert.Single(WarningLines);
        Assert.Contains(name, line);
        // The 100,000 character value must not be echoed in full.
        Assert.True(line.Length < 300, line);
        // An id of 256 characters is still accepted, so the result now differs from the file's.
        Assert.NotEqual(fromFile, Load((name, new string('x', 256))));
    }

    [Fact]
    public void ABadVariableWithALineBreakIsEchoedOnOneLine()
    {
        Load(("RINGSHOT_ADS_LOAD_SECONDS", "1\nsecond line"));

        // The line break is echoed as a backslash and an n. Written raw, it would split the
        // warning in two and Assert.Single would fail.
        Assert.Contains("\"1\\nsecond line\"", Assert.Single(WarningLines));
    }

    [Fact]
    public void AHugeValueIsEchoedShort()
    {
        Load(("RINGSHOT_ADS_NEVER_FILL", new string('y', 100_000)));

        string line = Assert.Single(WarningLines);
        // The length is stated in place of the full text, so the warning still tells how large the
        // value was.
        Assert.Contains("(100000 characters)", line);
        Assert.True(line.Length < 200, line);
    }

    /// <summary>
    /// Pairs of file content and a fragment its warning must contain. Many rows start with a valid
    /// application_id, which shows that good settings are not kept from a bad file. A bare NaN is
    /// not JSON at all, while "NaN" in quotes is valid JSON of the wrong type, and 1e400 is a
    /// well-formed number too large for a double.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "", "empty" },
        { "{ \"application_id\": \"file-app\"", "not valid JSON" },
        { "{ \"load_seconds\": NaN }", "not valid JSON" },
        { "[\"file-app\"]", "not a JSON object" },
        { "\"file-app\"", "not a JSON object" },
        { "{ \"application_id\": \"file-app\", \"banner_id\": 5 }", "banner_id" },
        { "{ \"application_id\": \"file-app\", \"interstitial_id\": \"  \" }", "interstitial_id" },
        { "{ \"application_id\": \"file-app\", \"rewarded_id\": null }", "rewarded_id" },
        { "{ \"application_id\": \"file-app\", \"load_seconds\": -1 }", "load_seconds" },
        { "{ \"application_id\": \"file-app\", \"load_seconds\": \"NaN\" }", "load_seconds" },
        { "{ \"application_id\": \"file-app\", \"load_seconds\": 1e400 }", "load_seconds" },
        { "{ \"application_id\": \"file-app\", \"never_fill\": 1 }", "never_fill" },
        { "{ \"application_id\": \"file-app\", \"never_fill\": \"yes\" }", "never_fill" },
        { "{ \"application_id\": \"file-app\", \"banner\": \"b\" }", "\"banner\" is not a setting" },
        { "{ \"application_id\": \"file-app\", \"application_id\": \"again\" }", "twice" },
        { "{ \"application_id\": \"file-app\", \"bad\\nkey\": 1 }", "not a setting" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void MalformedFileGivesOneWarningAndTheDefaults(string content, string fault)
    {
        File.WriteAllText(FilePath, content);

        // The variable shows that a bad file does not stop the environment from being read.
        var settings = Load(("RINGSHOT_ADS_BANNER_ID", "env-banner"));

        // Only the banner id differs from the defaults; "file-app" is gone although that entry was
        // valid.
        Assert.Equal(new AdSettings { BannerId = "env-banner" }, settings);
        var line = Assert.Single(WarningLines);
        Assert.Contains(FilePath, line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void WithoutAConfigFolderOnlyTheEnvironmentCounts()
    {
        // A null folder means there is no file to look for, and that is not worth a warning.
        var settings = AdSettings.Load(null, new Dictionary<string, string?> { ["RINGSHOT_ADS_BANNER_ID"] = "from-environment" }, warnings);

        Assert.Equal("from-environment", settings.BannerId);
        Assert.Equal(AdSettings.TestApplicationId, settings.ApplicationId);
        Assert.Empty(warnings.ToString());
    }
}
