namespace Ringshot.Platform.Ads;

/// <summary>
/// The ad ids and the offline service's timing. Read from ads.json in the config folder, then
/// overridden by RINGSHOT_ADS_* environment variables; anything not set keeps the defaults below.
/// </summary>
public sealed record AdSettings
{
    // Test ids: placeholders that no ad network knows, used until real ids are configured.
    public const string TestApplicationId = "test-app-ringshot";
    public const string TestBannerId = "test-banner-ringshot";
    public const string TestInterstitialId = "test-interstitial-ringshot";
    public const string TestRewardedId = "test-rewarded-ringshot";

    public const string FileName = "ads.json";

    private readonly double loadSeconds = 1.0;

    public string ApplicationId { get; init; } = TestApplicationId;

    public string BannerId { get; init; } = TestBannerId;

    public string InterstitialId { get; init; } = TestInterstitialId;

    public string RewardedId { get; init; } = TestRewardedId;

    /// <summary>How long a placement takes to load, in seconds: finite and 0 or more.</summary>
    public double LoadSeconds
    {
        get => loadSeconds;
        init => loadSeconds = double.IsFinite(value) && value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(LoadSeconds), value, "A load time is a finite number of seconds, 0 or more.");
    }

    /// <summary>When set, no placement ever finishes loading, as with a network that has no ads to give.</summary>
    public bool NeverFill { get; init; }

    /// <summary>Whether any of the four ids is still a test id.</summary>
    public bool UsesTestIds =>
        ApplicationId == TestApplicationId || BannerId == TestBannerId ||
        InterstitialId == TestInterstitialId || RewardedId == TestRewardedId;

    /// <summary>
    /// The settings from <paramref name="configDirectory"/>/ads.json (none when there is no config folder)
    /// and the environment. A missing file is fine; a bad file or variable is reported on
    /// <paramref name="warnings"/> and left out. Never throws for bad settings.
    /// </summary>
    public static AdSettings Load(string? configDirectory, IReadOnlyDictionary<string, string?> environment, TextWriter warnings)
    {
        var fromFile = configDirectory is null ? new AdSettings() : AdSettingsFile.Read(Path.Combine(configDirectory, FileName), warnings);
        return AdSettingsEnvironment.Apply(fromFile, environment, warnings);
    }
}
