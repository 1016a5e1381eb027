namespace Ringshot.Engine.Ads;

/// <summary>A house banner: a full-width strip along the bottom of the screen once it has loaded.</summary>
internal sealed class HouseBannerAd(AdFiller filler) : IBannerAd
{
    private readonly AdFill fill = new();

    public bool IsLoaded => fill.IsLoaded;

    public bool IsDestroyed { get; private set; }

    private BannerView? view;

    /// <summary>The strip to draw, or null while it is not loaded or after it is destroyed; the same view for as long as its card shows.</summary>
    public BannerView? View
    {
        get
        {
            if (fill.Card is not { } card) return null;
            if (!ReferenceEquals(view?.Card, card)) view = new BannerView(card, HouseAds.BannerStrip);
            return view;
        }
    }

    public void Load(AdRequest request)
    {
        if (!IsDestroyed)
        {
            filler.Request(fill);
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        filler.Cancel(fill);
    }
}
