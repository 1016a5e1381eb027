/*
 * Exercises the main menu scene mostly by clicking buttons by object name, then comparing the
 * store, the active panels and the look of the labels. It covers the cannon market with its
 * purchase question and fading no-gold panel, the settings, the exit question, the Esc key and the
 * hand-over to the loader. Each test has its own host and in-memory store, with the keys set
 * before the scene starts. Gold labels are refreshed by a frame, so the tests step the host
 * between changing the gold and reading them.
 */
using System.Globalization;
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;

namespace Ringshot.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Compared by exact equality with the labels of the offers not chosen, so these bytes must
    /// match the colour the menu uses.
    /// </summary>
    private static readonly Rgba Yellow = Rgba.FromBytes(255, 235, 4);

    [Fact]
    public void AFreshMarketShowsThePricesAndMarksTheFreeCannon()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);

        Assert.True(host.ClickButton("btn_market"));

        Assert.True(host.Scene.Find("panel_market")!.ActiveInHierarchy);
        // With an empty store the chosen cannon reads as 0, so the free one is marked and says
        // "Choose", not "Free".
        AssertOffers(host, chosen: 0, "Choose", "1000", "5000", "10000");
        Assert.Equal("0", host.Get<Text>("txt_gold").Value);
    }

    /// <summary>
    /// The prices are 1000, 5000 and 10000, each tried one gold short and with enough: 12000 buys
    /// cannon 3 and leaves 2000. In the last row cannon 1 is already owned, so it is chosen with
    /// 777 gold, less than its price, and nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(1, 999, false, 999, false)]
    [InlineData(1, 1000, false, 0, true)]
    [InlineData(2, 4999, false, 4999, false)]
    [InlineData(2, 5000, false, 0, true)]
    [InlineData(3, 9999, false, 9999, false)]
    [InlineData(3, 12000, false, 2000, true)]
    [InlineData(1, 777, true, 777, true)]
    public void ABuyButtonBuysWithEnoughGoldChoosesAnOwnedCannonOrShowsTheNoGoldPanel(int cannon, int gold, bool owned, int goldAfter, bool chosen)
    {
        string n = cannon.ToString(CultureInfo.InvariantCulture);
        (string, int)[] keys = owned ? [(PrefKeys.GoldPoint, gold), (PrefKeys.Top(cannon), 1)] : [(PrefKeys.GoldPoint, gold)];
        var host = MenuHost.Start(GameScenes.MainMenu, keys);
        var prefs = host.Engine.Prefs;
        host.ClickButton("btn_market");

        Assert.True(host.ClickButton("btn_buy_" + n));
        // A purchase the gold allows is asked about first; choosing an owned cannon or lacking gold is not.
        bool asks = !owned && chosen;
        Assert.Equal(asks, host.Scene.Find("buy_confirm")!.ActiveInHierarchy);
        if (asks)
        {
            // The buy button only opens the question; gold is taken after "yes".
            Assert.Equal(gold, prefs.Get(PrefKeys.GoldPoint));
            Assert.True(host.ClickButton("btn_buy_yes"));
        }

        Assert.Equal(goldAfter, prefs.Get(PrefKeys.GoldPoint));
        Assert.Equal(chosen ? 1 : 0, prefs.Get(PrefKeys.Top(cannon)));
        Assert.Equal(chosen ? cannon : 0, prefs.Get(PrefKeys.ChoosenTop));
        Assert.Equal(!chosen, host.Scene.Find("panel_no_gold")!.ActiveInHierarchy);
        // The flag runs the fade of the no-gold panel, so it must be set exactly when that panel
        // appears.
        Assert.Equal(!chosen, host.Get<GM_mainMenu>("main_menu").cube_try);
        if (!chosen)
        {
            // Get returns 0 for a missing key, so only HasKey can tell that the failed purchase
            // wrote nothing.
            Assert.False(prefs.HasKey(PrefKeys.ChoosenTop));
            Assert.False(prefs.HasKey(PrefKeys.Top(cannon)));
            return;
        }
        var prices = new[] { "Choose", "1000", "5000", "10000" };
        // The bought card swaps its price for "Choose". Card 0 keeps the "Choose" it had when it
        // was the chosen one.
        prices[cannon] = "Choose";
        AssertOffers(host, cannon, prices);
        host.Step();
        Assert.Equal(goldAfter.ToString(CultureInfo.InvariantCulture), host.Get<Text>("txt_gold").Value);
    }

    [Fact]
    public void TakingTheFreeCannonAgainWritesItsMarkAndLeavesOtherLabelsAsTheyWere()
    {
        // Cannon 3 is chosen at the start and 2 is owned, which gives all three kinds of label at
        // once: "Free" on card 0, a price on card 1 and "Choose" on cards 2 and 3.
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Top(2), 1), (PrefKeys.ChoosenTop, 3), (PrefKeys.Top(3), 1));
        host.ClickButton("btn_market");
        AssertOffers(host, chosen: 3, "Free", "1000", "Choose", "Choose");

        Assert.True(host.ClickButton("btn_buy_0"));

        Assert.Equal(0, host.Engine.Prefs.Get(PrefKeys.ChoosenTop));
        // The mark of the free cannon is stored as 0, the same value a missing key reads as, so
        // HasKey is what proves the write.
        Assert.True(host.Engine.Prefs.HasKey(PrefKeys.Top(0)));
        Assert.Equal(0, host.Engine.Prefs.Get(PrefKeys.Top(0)));
        AssertOffers(host, chosen: 0, "Choose", "1000", "Choose", "Choose");
    }

    [Fact]
    public void TheNoGoldPanelFadesOverTwoSecondsAndASecondFailureRestartsIt()
    {
        // 4999 is one short of the second cannon's price, so every attempt fails and the gold must
        // come out unchanged.
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.GoldPoint, 4999));
        var menu = host.Get<GM_mainMenu>("main_menu");
        var panel = host.Scene.Find("panel_no_gold")!;
        var image = menu.img_no_gold!;
        Assert.True(image.Owner.Parent == panel);
        menu.open_market();

        menu.buy_2st_top();
        host.StepSeconds(1f);
        Assert.True(panel.ActiveInHierarchy);
        // The alpha falls by 125 a second on a scale of 255: after one second 255 − 125 = 130 is
        // left.
        Assert.Equal(130f / 255f, image.Color.A, 0.001f);
        Assert.Equal(Rgba.White, image.Color with { A = 1f });

        menu.buy_2st_top();
        // The second failure puts back both the two-second timer and the full alpha, so the fade
        // starts over instead of ending a second later.
        Assert.Equal((2f, 255f), (menu.cube_try_float, menu.panel_darker_level_yetersiz));
        host.StepSeconds(1.9f);
        Assert.True(panel.ActiveInHierarchy);
        // 1.9 seconds after the restart, 255 − 1.9 × 125 = 17.5 is left and the panel is still up.
        Assert.Equal(17.5f / 255f, image.Color.A, 0.001f);

        host.StepSeconds(0.1f);
        // Two seconds have now been stepped; one more frame gives the timer room to pass its end
        // despite rounding in the summed frame times.
        host.Step();
        Assert.False(panel.ActiveSelf);
        Assert.False(menu.cube_try);
        // The image is opaque again once hidden, so the next failure does not begin with a nearly
        // invisible panel.
        Assert.Equal(Rgba.White, image.Color);
        Assert.Equal(4999, host.Engine.Prefs.Get(PrefKeys.GoldPoint));
    }

    [Fact]
    public void ClosingTheMarketStopsTheFadeAndHidesTheNoGoldPanel()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var menu = host.Get<GM_mainMenu>("main_menu");
        host.ClickButton("btn_market");
        // No gold is stored, so this purchase fails and starts the fade.
        host.ClickButton("btn_buy_3");
        host.StepSeconds(0.5f);

        Assert.True(host.ClickButton("btn_market_close"));
        float left = menu.cube_try_float;
        host.StepSeconds(1f);

        Assert.False(menu.cube_try);
        // The timer has the same value a second later, which shows that the countdown has stopped
        // and not merely that its panel is hidden.
        Assert.Equal(left, menu.cube_try_float);
        Assert.False(host.Scene.Find("panel_no_gold")!.ActiveSelf);
        Assert.False(host.Scene.Find("panel_market")!.ActiveSelf);
    }

    [Theory]
    [InlineData("btn_sound_off", 0, 55f, 30f)]
    [InlineData("btn_sound_on", 1, 30f, 55f)]
    public void TheSoundSwitchStoresTheSettingAndShowsTheChosenSideLargeAndGreen(string button, int sound, float offSize, float onSize)
    {
        // The store starts with the opposite setting, so the click has to change it for the test
        // to pass.
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Sound, 1 - sound));
        host.ClickButton("btn_settings");

        Assert.True(host.ClickButton(button));
        host.ClickButton("btn_settings_close");
        Assert.False(host.Scene.Find("panel_settings")!.ActiveSelf);
        // Reopening the panel checks that the look still matches the stored setting after a close.
        host.ClickButton("btn_settings");

        Assert.Equal(sound, host.Engine.Prefs.Get(PrefKeys.Sound));
        var off = host.Get<Text>("txt_sound_off");
        var on = host.Get<Text>("txt_sound_on");
        Assert.Equal((offSize, offSize == 55f ? Rgba.Green : Rgba.White), (off.FontSize, off.Color));
        Assert.Equal((onSize, onSize == 55f ? Rgba.Green : Rgba.White), (on.FontSize, on.Color));
    }

    [Fact]
    public void ASoundValueOtherThanZeroOrOneLeavesTheSwitchAsTheSceneHasIt()
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Sound, 2));
        // A second copy of the scene is built but never started, so its labels keep the size and
        // colour the builder gave them. They serve as the expected values without repeating
        // numbers here.
        var unstarted = MainMenuSceneBuilder.Build(new SceneBuild(), new SceneServices(GameOptions.Default));

        host.ClickButton("btn_settings");

        foreach (var name in new[] { "txt_sound_on", "txt_sound_off" })
        {
            var own = unstarted.Find(name)!.GetComponent<Text>()!;
            var label = host.Get<Text>(name);
            Assert.Equal((own.FontSize, own.Color), (label.FontSize, label.Color));
        }
    }

    [Fact]
    public void InDeveloperModeMaxlaFillsTheGoldAndTheConfirmedResetThenEmptiesTheStore()
    {
        // The max-out button exists only in developer mode, so the main menu is registered with
        // that option on. It is the only scene in this registry, so nothing else can be loaded
        // here.
        var registry = new SceneRegistry().Add(GameScenes.MainMenu, build => MainMenuSceneBuilder.Build(build, new SceneServices(new GameOptions(DeveloperMode: true))));
        var host = MenuHost.Start(registry, GameScenes.MainMenu, (PrefKeys.GoldPoint, 12), (PrefKeys.Completed(3), 1), (PrefKeys.Sound, 1), (PrefKeys.Top(2), 1));
        var prefs = host.Engine.Prefs;

        host.ClickButton("btn_market");
        Assert.True(host.ClickButton("btn_maxla"));
        Assert.Equal(100000, prefs.Get(PrefKeys.GoldPoint));
        host.ClickButton("btn_market_close");

        host.ClickButton("btn_settings");
        Assert.True(host.ClickButton("btn_reset"));
        Assert.True(host.ClickButton("btn_reset_no"));
        // Answering "no" must leave the store alone; the gold from the max-out button is still
        // there.
        Assert.Equal(100000, prefs.Get(PrefKeys.GoldPoint));

        Assert.True(host.ClickButton("btn_reset"));
        Assert.True(host.ClickButton("btn_reset_yes"));

        Assert.Empty(prefs.Snapshot());
        Assert.False(host.Scene.Find(SettingsPanelBuilder.ResetConfirmName)!.ActiveSelf);
        // Sound was 1 before the reset. With the store empty it reads as 0, so the panel must
        // switch to the off side at once, without being reopened.
        Assert.Equal((55f, Rgba.Green), (host.Get<Text>("txt_sound_off").FontSize, host.Get<Text>("txt_sound_off").Color));
        host.Step();
        Assert.Equal("0", host.Get<Text>("txt_gold_menu").Value);
    }

    [Fact]
    public void WithoutDeveloperModeTheMarketHasNoMaxOutButton()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        host.ClickButton("btn_market");

        // Find also returns inactive objects, so null means the button was not built, not just
        // hidden.
        Assert.Null(host.Scene.Find("btn_maxla"));
    }

    [Fact]
    public void ExitAsksFirstNoCloses()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);

        Assert.True(host.ClickButton("btn_exit"));
        Assert.True(host.Scene.Find("exit_panel")!.ActiveSelf);
        Assert.True(host.ClickButton("btn_exit_no"));
        Assert.False(host.Scene.Find("exit_panel")!.ActiveSelf);
        Assert.False(host.Engine.QuitRequested);

        host.ClickButton("btn_exit");
        Assert.True(host.ClickButton("btn_exit_yes"));
        // The headless engine records the wish to quit in a flag, which lets the test go on and
        // read it.
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void EscClosesTheOpenPanelOrTogglesTheExitConfirmation()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var exit = host.Scene.Find("exit_panel")!;

        PressEscape(host);
        Assert.True(exit.ActiveSelf);
        PressEscape(host);
        Assert.False(exit.ActiveSelf);

        host.ClickButton("btn_settings");
        host.ClickButton("btn_reset");
        // One press closes one layer: first the reset question, then the settings panel under it.
        PressEscape(host);
        Assert.False(host.Scene.Find(SettingsPanelBuilder.ResetConfirmName)!.ActiveSelf);
        Assert.True(host.Scene.Find("panel_settings")!.ActiveSelf);
        PressEscape(host);
        Assert.False(host.Scene.Find("panel_settings")!.ActiveSelf);

        host.ClickButton("btn_market");
        PressEscape(host);
        Assert.False(host.Scene.Find("panel_market")!.ActiveSelf);
        // The press that closed the market must not also open the exit question.
        Assert.False(exit.ActiveSelf);
        Assert.False(host.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("btn_play", GameScenes.General)]
    [InlineData("btn_levels", GameScenes.LevelMenu)]
    public void PlayAndLevelsGoThroughTheLoader(string button, string scene)
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var loader = host.Loader();

        Assert.True(host.ClickButton(button));
        Assert.True(loader.panel!.ActiveSelf);
        // Read before the load finishes, while the loader still holds the pending scene. With an
        // empty store, play leads to level 1 and so to the general scene.
        Assert.Equal(scene, loader.async?.SceneName);
        host.FinishLoad();

        Assert.Equal(scene, host.Scene.Name);
    }

    private static void PressEscape(HeadlessHost host)
    {
        // The press is handled in a frame, so each call runs one; two calls in a row count as two
        // separate presses.
        host.PressKey(Key.Escape);
        host.Step();
    }

    /// <summary>The chosen offer reads "Choose" in red at scale 1.25 (frame and picture); the others are yellow at scale 1.</summary>
    private static void AssertOffers(HeadlessHost host, int chosen, params string[] labels)
    {
        // The labels are indexed by cannon number, so callers must pass four, in the order 0 to 3.
        for (int n = 0; n < 4; n++)
        {
            var label = host.Get<Text>($"txt_top_{n}");
            float scale = n == chosen ? 1.25f : 1f;
            Assert.Equal(labels[n], label.Value);
            Assert.Equal(n == chosen ? Rgba.Red : Yellow, label.Color);
            Assert.Equal(new Vector3(scale), host.Scene.Find($"top_{n}")!.LocalScale);
            Assert.Equal(new Vector3(scale), host.Scene.Find($"img_top_{n}")!.LocalScale);
            Assert.Equal($"cannon_{n}", host.Get<Image>($"img_top_{n}").Picture);
        }
    }
}
