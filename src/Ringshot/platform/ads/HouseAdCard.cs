using Ringshot.Platform.Effects;

namespace Ringshot.Platform.Ads;

/// <summary>One house ad: what it promotes, a headline, a one-line tagline and its two colours.</summary>
public sealed record HouseAdCard(HouseAdSubject Subject, string Headline, string Tagline, Rgba Background, Rgba Accent);
