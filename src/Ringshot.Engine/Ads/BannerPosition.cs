namespace Ringshot.Engine.Ads;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPosition
{
    Bottom,
}
