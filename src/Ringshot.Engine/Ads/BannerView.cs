namespace Ringshot.Engine.Ads;

/// <summary>The banner to draw: its house ad and the strip it fills, in 1920x1080 reference units.</summary>
public sealed record BannerView(HouseAdCard Card, AdRect Strip);
