using Ringshot.Progress;
namespace Ringshot.Tests.Menus;

public class MarketCheckoutTests
{
    [Fact]
    public void APurchaseIsAskedOnceAndNoLeavesEverythingAsItWas()
    {
        var host = MenuHost.Start(SceneNames.MainMenu, (PrefKeys.GoldPoint, 6000));
        host.ClickButton("btn_market");

        Assert.True(host.ClickButton("btn_buy_2"));
        Assert.True(host.Scene.Find("buy_confirm")!.ActiveInHierarchy);
        Assert.Equal("Buy for 5000 gold?", host.Get<Ringshot.Engine.Ui.Text>("buy_question").Value);
        Assert.Equal(6000, host.Engine.Prefs.Get(PrefKeys.GoldPoint));

        Assert.True(host.ClickButton("btn_buy_no"));
        Assert.False(host.Scene.Find("buy_confirm")!.ActiveInHierarchy);
        Assert.Equal((6000, 0, 0), (host.Engine.Prefs.Get(PrefKeys.GoldPoint), host.Engine.Prefs.Get(PrefKeys.Top(2)), host.Engine.Prefs.Get(PrefKeys.ChoosenTop)));
    }

    [Fact]
    public void AClickOnAPortraitBuysLikeItsButtonAndTheBoughtCannonIsShownBoughtAndChosen()
    {
        var host = MenuHost.Start(SceneNames.MainMenu, (PrefKeys.GoldPoint, 1500));
        host.ClickButton("btn_market");
        Assert.True(host.Scene.Find("chosen_top_0")!.ActiveInHierarchy);

        Assert.True(host.ClickButton("img_top_1"));
        Assert.Equal("Buy for 1000 gold?", host.Get<Ringshot.Engine.Ui.Text>("buy_question").Value);
        Assert.True(host.ClickButton("btn_buy_yes"));

        Assert.Equal((500, 1, 1), (host.Engine.Prefs.Get(PrefKeys.GoldPoint), host.Engine.Prefs.Get(PrefKeys.Top(1)), host.Engine.Prefs.Get(PrefKeys.ChoosenTop)));
        Assert.True(host.Scene.Find("panel_bought")!.ActiveInHierarchy);
        Assert.True(host.Scene.Find("chosen_top_1")!.ActiveInHierarchy);
        Assert.False(host.Scene.Find("chosen_top_0")!.ActiveInHierarchy);

        // Choosing an owned cannon again asks nothing.
        Assert.True(host.ClickButton("img_top_0"));
        Assert.False(host.Scene.Find("buy_confirm")!.ActiveInHierarchy);
        Assert.Equal(0, host.Engine.Prefs.Get(PrefKeys.ChoosenTop));
        host.StepSeconds(Ringshot.Menus.MarketCheckout.BoughtSeconds + 0.1f);
        Assert.False(host.Scene.Find("panel_bought")!.ActiveInHierarchy);
        Assert.True(host.Scene.Find("chosen_top_0")!.ActiveInHierarchy);
    }
}
