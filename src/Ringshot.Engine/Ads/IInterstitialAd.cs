namespace Ringshot.Engine.Ads;

/// <summary>A full-screen placement. Showing it uses up the loaded ad; load again for the next one.</summary>
public interface IInterstitialAd
{
    void Load(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded ad; does nothing when none is loaded.</summary>
    void Show();
}
