using Ringshot.Engine.Effects;

namespace Ringshot.Engine.Ads;

/// <summary>
/// One house ad of the game's catalogue: the game's own name for what it promotes, a headline, a one-line
/// tagline and its two colours.
/// </summary>
public sealed record HouseAdCard(string Subject, string Headline, string Tagline, Rgba Background, Rgba Accent);
