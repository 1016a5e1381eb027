/*
 * Overrides ad settings from environment variables: Apply takes settings already read and returns
 * a copy with the usable values put in. Its local functions form one path: Value fetches and
 * trims, Id adds the length limit shared with AdSettingsFile, and Warn reports a refusal. A
 * refused variable leaves its own setting as it was and the later ones are still looked at, so one
 * typo does not cost the rest.
 */
using System.Globalization;
using Ringshot.Platform.Log;

namespace Ringshot.Platform.Ads;

/// <summary>
/// Applies the RINGSHOT_ADS_* environment variables over the settings from the file. An empty
/// variable counts as unset; a variable with a bad value (an id longer than ads.json may hold one, say) is
/// left out with a warning line.
/// </summary>
internal static class AdSettingsEnvironment
{
    private const string ApplicationIdVariable = "RINGSHOT_ADS_APP_ID";
    private const string BannerIdVariable = "RINGSHOT_ADS_BANNER_ID";
    private const string InterstitialIdVariable = "RINGSHOT_ADS_INTERSTITIAL_ID";
    private const string RewardedIdVariable = "RINGSHOT_ADS_REWARDED_ID";
    private const string LoadSecondsVariable = "RINGSHOT_ADS_LOAD_SECONDS";
    private const string NeverFillVariable = "RINGSHOT_ADS_NEVER_FILL";

    public static AdSettings Apply(AdSettings settings, IReadOnlyDictionary<string, string?> environment, TextWriter warnings)
    {
        string? Value(string name) =>
            environment.GetValueOrDefault(name) is { } text && !string.IsNullOrWhiteSpace(text) ? text.Trim() : null;

        void Warn(string name, string text, string expected) =>
            warnings.WriteLine($"ringshot: ignoring {name}={Echo.Quote(text)}: it must be {expected}.");

        string? Id(string name)
        {
            // The length is taken after trimming, so padding does not count. An unset variable
            // gives null silently; 256 characters pass, while 257 bring a warning and then null,
            // so Apply changes nothing in either case.
            if (Value(name) is not { } id || id.Length <= AdSettingsFile.MaxIdLength) return Value(name);
            Warn(name, id, $"an id of at most {AdSettingsFile.MaxIdLength} characters");
            return null;
        }

        if (Id(ApplicationIdVariable) is { } applicationId)
        {
            settings = settings with { ApplicationId = applicationId };
        }
        if (Id(BannerIdVariable) is { } bannerId)
        {
            settings = settings with { BannerId = bannerId };
        }
        if (Id(InterstitialIdVariable) is { } interstitialId)
        {
            settings = settings with { InterstitialId = interstitialId };
        }
        if (Id(RewardedIdVariable) is { } rewardedId)
        {
            settings = settings with { RewardedId = rewardedId };
        }
        if (Value(LoadSecondsVariable) is { } loadText)
        {
            // The invariant culture makes 2.5 read alike on every machine, and Float admits no
            // thousands separators, so 2,5 is refused instead of becoming 25. NaN can parse, hence
            // the finite test.
            if (double.TryParse(loadText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0)
            {
                settings = settings with { LoadSeconds = seconds };
            }
            else
            {
                Warn(LoadSecondsVariable, loadText, "a number of seconds, 0 or more");
            }
        }
        if (Value(NeverFillVariable) is { } flagText)
        {
            if (flagText is "1" || flagText.Equals("true", StringComparison.OrdinalIgnoreCase))
            {
                settings = settings with { NeverFill = true };
            }
            else if (flagText is "0" || flagText.Equals("false", StringComparison.OrdinalIgnoreCase))
            {
                // An explicit 0 differs from an unset variable: it turns off a true that came in
                // with the settings.
                settings = settings with { NeverFill = false };
            }
            else
            {
                Warn(NeverFillVariable, flagText, "1, true, 0 or false");
            }
        }
        return settings;
    }
}
