using Ringshot.Engine.Ads;
using Ringshot.Engine.Effects;

namespace Ringshot.Ads;

/// <summary>
/// The game's house ads, which the offline ad service shows in this order and then from the start again. The text keeps
/// to plain ASCII so that any font the host loads can draw it.
/// </summary>
public static class HouseAdCatalogue
{
    public static IReadOnlyList<HouseAdCard> Cards { get; } =
    [
        Card(HouseAdSubject.MeadowWorld, "Meadow", "Green hills, drifting rings and 26 levels to win.",
            new Rgba(0.33f, 0.62f, 0.27f), new Rgba(1f, 235f / 255f, 4f / 255f)),
        Card(HouseAdSubject.ForestWorld, "Forest", "Mind the wind: it bends every shot.",
            new Rgba(0.12f, 0.33f, 0.19f), new Rgba(239f / 255f, 145f / 255f, 0f)),
        Card(HouseAdSubject.SnowWorld, "Snow", "Thread the rings through the falling snow.",
            new Rgba(0.74f, 0.85f, 0.95f), new Rgba(0.1f, 0.3f, 0.7f)),
        Card(HouseAdSubject.BronzeCannon, "Bronze cannon", "The trusty first cannon, ready for every level.",
            new Rgba(0.52f, 0.33f, 0.16f), new Rgba(0.96f, 0.76f, 0.46f)),
        Card(HouseAdSubject.IronCannon, "Iron cannon", $"Yours in the market for {CannonPrices.Text(1)} gold.",
            new Rgba(0.29f, 0.31f, 0.35f), new Rgba(0.82f, 0.84f, 0.88f)),
        Card(HouseAdSubject.RoyalCannon, "Royal cannon", $"Fit for a king: {CannonPrices.Text(2)} gold in the market.",
            new Rgba(0.34f, 0.14f, 0.44f), new Rgba(1f, 180f / 255f, 0f)),
        Card(HouseAdSubject.DragonCannon, "Dragon cannon", $"The mightiest of them all, for {CannonPrices.Text(3)} gold.",
            new Rgba(0.48f, 0.07f, 0.05f), new Rgba(239f / 255f, 145f / 255f, 0f)),
    ];

    private static HouseAdCard Card(HouseAdSubject subject, string headline, string tagline, Rgba background, Rgba accent) =>
        new(subject.ToString(), headline, tagline, background, accent);
}
