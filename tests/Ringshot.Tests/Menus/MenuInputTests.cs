/*
 * Drives the real scenes on a headless host by button clicks and key presses, then reads the
 * visible banner, the focused button and which panels are active. Both tests start from MainMenu,
 * which leaves the host two frames into the menu. Press runs one frame after its key so that the
 * input has been handled before the next check, and AwaitScene carries the host over a load before
 * anything in the next scene is looked up.
 */
using Ringshot.Engine.Ads;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
namespace Ringshot.Tests.Menus;

/// <summary>The menus as a player meets them: the banner of each scene, and the keyboard alone.</summary>
public class MenuInputTests
{
    private static HeadlessHost MainMenu()
    {
        // With no load time for ads, a banner can be expected after the two frames stepped below
        // instead of after seconds of play.
        var host = new HeadlessHost(new EngineServices { Registry = MenuHost.Registry(), Prefs = PrefStore.InMemory(), AdSettings = new AdSettings { LoadSeconds = 0 } });
        host.Start(SceneNames.MainMenu);
        host.Step(2);
        return host;
    }

    private static void Press(HeadlessHost host, Key key)
    {
        host.PressKey(key);
        host.Step();
    }

    private static void AwaitScene(HeadlessHost host, string name)
    {
        // FinishLoad runs one frame a pass, so a scene that does not come within 600 passes fails
        // the assert below instead of hanging the test.
        for (int i = 0; i < 600 && host.Scene.Name != name; i++) host.FinishLoad();
        Assert.Equal(name, host.Scene.Name);
        host.Step(2);
    }

    [Fact]
    public void LevelSelectsBannerLeftUntouchedGoesWithItAndTheMenusOwnGoesAtItsFirstTouch()
    {
        var host = MainMenu();
        Assert.True(host.ClickButton("btn_levels"));
        AwaitScene(host, SceneNames.LevelMenu);
        Assert.NotNull(host.Engine.Ads.VisibleBanner);

        Press(host, Key.Escape);
        AwaitScene(host, SceneNames.MainMenu);
        Assert.NotNull(host.Engine.Ads.VisibleBanner);
        Assert.True(host.ClickButton("btn_settings"));

        Assert.Null(host.Engine.Ads.VisibleBanner);
    }

    [Fact]
    public void TheMainMenuAndItsPanelsWorkWithTheKeyboardAlone()
    {
        var host = MainMenu();
        Press(host, Key.Down);
        Assert.Equal("btn_play", host.Engine.Ui.FocusedButton?.Owner.Name);
        Press(host, Key.Down);
        Press(host, Key.Down);
        Assert.Equal("btn_market", host.Engine.Ui.FocusedButton?.Owner.Name);

        Press(host, Key.Enter);
        Assert.True(host.Scene.Find("panel_market")!.ActiveSelf);
        Assert.NotNull(host.Engine.Ui.FocusedButton);
        Assert.True(host.Engine.Ui.TopModal(host.Scene)!.Holds(host.Engine.Ui.FocusedButton!.Owner));

        Press(host, Key.Escape);
        Assert.False(host.Scene.Find("panel_market")!.ActiveSelf);
        // The focus is read one frame after the panel closes, and has to be back on the button
        // that opened it.
        host.Step();
        Assert.Equal("btn_market", host.Engine.Ui.FocusedButton?.Owner.Name);

        Press(host, Key.Escape);
        Assert.True(host.Scene.Find("exit_panel")!.ActiveSelf);
        host.Step();
        Assert.Equal("btn_exit_no", host.Engine.Ui.FocusedButton?.Owner.Name);
        // Space presses the focused No button, so the panel closes and no quit is requested.
        Press(host, Key.Space);
        Assert.False(host.Scene.Find("exit_panel")!.ActiveSelf);
        Assert.False(host.Engine.QuitRequested);
    }
}
