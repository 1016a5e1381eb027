namespace Ringshot.Platform.Ads;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPosition
{
    Bottom,
}
