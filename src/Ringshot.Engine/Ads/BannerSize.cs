namespace Ringshot.Engine.Ads;

/// <summary>The banner sizes the game asks for.</summary>
public enum BannerSize
{
    /// <summary>As wide as the screen, with a height the service picks for that width.</summary>
    AdaptiveFullWidth,
}
