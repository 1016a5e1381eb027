namespace Ringshot.Engine.Ads;

/// <summary>A request for an ad. The game never sets keywords, targeting or extras, so it carries nothing.</summary>
public sealed class AdRequest
{
}
