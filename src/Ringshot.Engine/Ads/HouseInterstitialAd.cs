namespace Ringshot.Engine.Ads;

/// <summary>A house interstitial: loads through the filler and shows through the house ads' screen.</summary>
internal sealed class HouseInterstitialAd(AdFiller filler, HouseAds screen) : IInterstitialAd
{
    private readonly AdFill fill = new();

    public void Load(AdRequest request) => filler.Request(fill);

    public bool IsLoaded() => fill.IsLoaded;

    public void Show() => screen.ShowFullScreen(FullScreenAdKind.Interstitial, fill);
}
