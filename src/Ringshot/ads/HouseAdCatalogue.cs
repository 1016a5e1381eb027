using System.Globalization;
using Ringshot.Menus;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Effects;

namespace Ringshot.Ads;

/// <summary>
/// The game's house ads, which the offline ad service shows in this order and then from the start again,
/// passing over those that do not suit the player (see <see cref="HouseAdAudience"/>). A world's ad names
/// its world, so that it never reads as a hint about the level being played; a cannon's ad says what the
/// market says of it. The text keeps to plain ASCII so that any font the host loads can draw it.
/// </summary>
public static class HouseAdCatalogue
{
    public static IReadOnlyList<HouseAdCard> Cards { get; } =
    [
        Card(HouseAdSubject.MeadowWorld, "Meadow world", "Green hills, drifting rings and 26 levels to win.",
            new Rgba(0.33f, 0.62f, 0.27f), new Rgba(1f, 235f / 255f, 4f / 255f)),
        Card(HouseAdSubject.ForestWorld, "Forest world", "26 levels where the wind bends every shot.",
            new Rgba(0.12f, 0.33f, 0.19f), new Rgba(239f / 255f, 145f / 255f, 0f)),
        Card(HouseAdSubject.SnowWorld, "Snow world", "26 levels of rings among the falling snow.",
            new Rgba(0.74f, 0.85f, 0.95f), new Rgba(0.1f, 0.3f, 0.7f)),
        Cannon(HouseAdSubject.IronCannon, new Rgba(0.29f, 0.31f, 0.35f), new Rgba(0.82f, 0.84f, 0.88f)),
        Cannon(HouseAdSubject.RoyalCannon, new Rgba(0.34f, 0.14f, 0.44f), new Rgba(1f, 180f / 255f, 0f)),
        Cannon(HouseAdSubject.DragonCannon, new Rgba(0.48f, 0.07f, 0.05f), new Rgba(239f / 255f, 145f / 255f, 0f)),
    ];

    /// <summary>The cannon (1 to 3) an ad offers, or -1 for a world's ad.</summary>
    public static int CannonOf(HouseAdSubject subject) => subject switch
    {
        HouseAdSubject.IronCannon => 1,
        HouseAdSubject.RoyalCannon => 2,
        HouseAdSubject.DragonCannon => 3,
        _ => -1,
    };

    private static HouseAdCard Cannon(HouseAdSubject subject, Rgba background, Rgba accent)
    {
        int cannon = CannonOf(subject);
        string price = GM_mainMenu.PriceOf(cannon).ToString(CultureInfo.InvariantCulture);
        return Card(subject, CannonNames.Of(cannon), $"A new look for your shots: {price} gold in the market.", background, accent);
    }

    private static HouseAdCard Card(HouseAdSubject subject, string headline, string tagline, Rgba background, Rgba accent) =>
        new(subject.ToString(), headline, tagline, background, accent);
}
