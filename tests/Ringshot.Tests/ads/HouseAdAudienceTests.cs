/*
 * Fills banners one after another in a running scene and compares their subjects with what the
 * player owns and where the player is. One test does so inside levels of the three worlds, the
 * other in the main menu after buying cannons. Both go through BannersShown, which depends on
 * removing a banner before the next one is made.
 */
using Ringshot.Ads;
using Ringshot.Menus;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Tests.LevelPlay;
using Ringshot.Tests.Menus;

namespace Ringshot.Tests.Ads;

/// <summary>A house ad names something the player does not have or is not playing.</summary>
public class HouseAdAudienceTests
{
    /// <summary>
    /// The third and fourth values belong to the first two: cannon 1 is advertised as IronCannon, 2
    /// as RoyalCannon and 3 as DragonCannon, so a row with other owned cannons needs other ads.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 }, HouseAdSubject.MeadowWorld, new[] { HouseAdSubject.RoyalCannon })]
    [InlineData(30, new int[0], HouseAdSubject.ForestWorld, new HouseAdSubject[0])]
    [InlineData(53, new[] { 1, 3 }, HouseAdSubject.SnowWorld, new[] { HouseAdSubject.IronCannon, HouseAdSubject.DragonCannon })]
    public void APlaySceneAdvertisesNeitherItsOwnWorldNorACannonThePlayerOwns(int level, int[] owned, HouseAdSubject world, HouseAdSubject[] ownedAds)
    {
        var play = PlayHarness.Load(level, prefs =>
        {
            foreach (int cannon in owned) prefs.Set(PrefKeys.Top(cannon), 1);
        });

        // Two banners per card of the catalogue give the shorter rotation time to come round at
        // least twice.
        var shown = BannersShown(play.Host, 2 * HouseAdCatalogue.Cards.Count);

        string[] unsuited = [world.ToString(), .. ownedAds.Select(s => s.ToString())];
        Assert.Empty(shown.Intersect(unsuited));
        // Every other ad still comes round in turn.
        Assert.Equal(HouseAdCatalogue.Cards.Select(c => c.Subject).Except(unsuited).Order(), shown.Distinct().Order());
    }

    [Fact]
    public void ACannonBoughtInTheMarketIsAdvertisedNoMoreAndTheMenusAdvertiseEveryWorld()
    {
        // Cannon 2 is owned from the start and the gold pays for 1 and 3, so no cannon is left to
        // advertise.
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.GoldPoint, 20000), (PrefKeys.Top(2), 1));
        host.Get<GM_mainMenu>("main_menu").buy_1st_top();
        host.Get<GM_mainMenu>("main_menu").buy_3st_top();

        // Six banners are two turns of the three worlds.
        var shown = BannersShown(host, 6);

        string[] worlds = [nameof(HouseAdSubject.MeadowWorld), nameof(HouseAdSubject.ForestWorld), nameof(HouseAdSubject.SnowWorld)];
        Assert.Equal(worlds.Order(), shown.Distinct().Order());
    }

    /// <summary>The subjects of the banners that fill one after another in the running scene.</summary>
    private static List<string> BannersShown(HeadlessHost host, int count)
    {
        var ads = host.Engine.Ads;
        var shown = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var banner = ads.CreateBanner(AdSettings.TestBannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom);
            banner.Load(ads.BuildRequest());
            // The wait runs just past the load time; a banner not yet filled would leave
            // VisibleBanner null on the next line.
            host.StepSeconds((float)host.Engine.AdSettings.LoadSeconds + 0.1f);
            shown.Add(ads.VisibleBanner!.Card.Subject);
            // The banner is removed before the next is made, so the visible one is the one just
            // loaded.
            banner.Destroy();
        }
        return shown;
    }
}
