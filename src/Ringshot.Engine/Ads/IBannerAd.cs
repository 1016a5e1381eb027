namespace Ringshot.Engine.Ads;

/// <summary>A banner placement: shown from the moment it has loaded until it is destroyed.</summary>
public interface IBannerAd
{
    /// <summary>Asks for an ad to show; does nothing once the banner is destroyed.</summary>
    void Load(AdRequest request);

    /// <summary>Removes the banner for good.</summary>
    void Destroy();

    bool IsLoaded { get; }

    bool IsDestroyed { get; }
}
