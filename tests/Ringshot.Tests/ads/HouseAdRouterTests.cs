/*
 * Follows a world's house ad from the main menu and checks that level select opens on that world's
 * page. The test shows interstitials in turn until the wanted one is up, clicks its play button,
 * lets the scene load finish and then reads the active page and the stored page number.
 */
using Ringshot.Ads;
using Ringshot.Platform.Ads;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Tests.Menus;

namespace Ringshot.Tests.Ads;

public class HouseAdRouterTests
{
    [Theory]
    [InlineData(HouseAdSubject.ForestWorld, "panel_2")]
    [InlineData(HouseAdSubject.MeadowWorld, "panel_1")]
    [InlineData(HouseAdSubject.SnowWorld, "panel_3")]
    public void FollowingAWorldsHouseAdOpensLevelSelectOnThatWorld(HouseAdSubject subject, string page)
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var ads = host.Engine.Ads;
        var interstitial = ads.CreateInterstitial(AdSettings.TestInterstitialId);
        // The house ads come in turn: show and close them until the world's own comes up.
        for (int shown = 0; shown < HouseAdCatalogue.Cards.Count; shown++)
        {
            interstitial.Load(ads.BuildRequest());
            while (!interstitial.IsLoaded()) host.Step();
            interstitial.Show();
            // Leaving here keeps the wanted ad open, which the click below needs.
            if (ads.CurrentFullScreen!.Card.Subject == subject.ToString()) break;
            ads.PressKey(AdKey.Escape);
            host.StepSeconds(2.5f);
            ads.PressKey(AdKey.Escape);
        }
        var play = ads.CurrentFullScreen!.PlayButton!.Value;

        // The click goes to the middle of the button, in screen coordinates.
        ads.Click(play.X + play.Width / 2, play.Y + play.Height / 2);
        host.Step();
        host.FinishLoad();

        Assert.Equal(GameScenes.LevelMenu, host.Scene.Name);
        Assert.True(host.Scene.Find(page)!.ActiveSelf);
        // The last digit of the panel name is turned into a number counted from zero: "panel_3"
        // gives '3' - '1' = 2.
        Assert.Equal(page[^1] - '1', host.Engine.Prefs.Get(PrefKeys.Test));
    }
}
