using System.Numerics;
using Ringshot.Ads;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Sounds;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The main menu ("mainMenu"): the title over the meadow backdrop, the gold balance, and the column of Play,
/// Levels, Market, Settings and Exit, with the market, settings and exit panels above them. Esc backs out of
/// the open panel, or asks whether to leave the game.
/// </summary>
public static class MainMenuSceneBuilder
{
    private static readonly Vector2 ButtonSize = new(420, 96);

    /// <summary>The menu as a developer run shows it (with the max-out gold button) or as a player's run does.</summary>
    public static Scene Build(SceneBuild build, SceneServices services)
    {
        bool developerMode = services.Options.DeveloperMode;
        var scene = new Scene(GameScenes.MainMenu);
        // The ground of the world that Play leads to is worked out in the background while the menu shows.
        scene.CreateObject("landscape_preload").AddComponent(new LandscapePreload(services.Landscapes, null, LevelToPlay.Next));
        MenuBackdrop.Build(scene);
        build.Report(0.5f);

        var screen = Widgets.AboveBanner(scene, "menu_screen", null);
        Widgets.Label(scene, "title", screen, "RINGSHOT", Widgets.TopCenter, new Vector2(0, 160), new Vector2(1100, 140), 124, UiPalette.Gold, bold: true);
        Widgets.Label(scene, "subtitle", screen, "Fire the cannon through the magic rings", Widgets.TopCenter, new Vector2(0, 250), new Vector2(1100, 50), 40);
        GoldBadge.Build(scene, "menu_gold", "txt_gold_menu", screen, Widgets.TopRight, new Vector2(-170, 60));

        // The column hangs from the middle of the screen, so that it fits a short window and stays central in a tall one.
        var menu = new GM_mainMenu();
        var play = Widgets.Button(scene, "btn_play", screen, "PLAY", Widgets.Center, new Vector2(0, -84), new Vector2(480, 120), null, UiPalette.Success, fontSize: 60);
        var levels = MenuButton(scene, screen, "btn_levels", "LEVELS", 42, null, UiPalette.Secondary);
        MenuButton(scene, screen, "btn_market", "MARKET", 152, menu.open_market, UiPalette.Primary);
        MenuButton(scene, screen, "btn_settings", "SETTINGS", 262, menu.open_settings, UiPalette.Secondary);
        MenuButton(scene, screen, "btn_exit", "EXIT", 372, menu.open_exit_panel, UiPalette.Danger);

        var checkout = MarketPanelBuilder.Build(scene, menu, developerMode);
        var settings = SettingsPanelBuilder.Build(scene, menu.open_sound, menu.close_sound, () =>
        {
            menu.sifirla();
            menu.sound_things();
        });
        (menu.panel_settings, menu.txt_sound_on, menu.txt_sound_off) = (settings.panel, settings.txt_sound_on, settings.txt_sound_off);
        var resetConfirm = scene.Find(SettingsPanelBuilder.ResetConfirmName)!;
        menu.exit_panel = ExitPanel(scene, menu);

        var controller = scene.CreateObject("main_menu");
        controller.AddComponent(menu);
        controller.AddComponent(new EscapeKey { OnEscape = () => GoBack(menu, resetConfirm, checkout) });

        scene.CreateObject("ads").AddComponent(new Tovu_ADS());
        ScreenshotKey.Add(scene);
        ButtonSounds.Add(scene);
        var loader = LoadingPanel.Build(scene);
        play.OnClick = loader.play;
        levels.OnClick = loader.real_level_menu;
        return scene;
    }

    private static Button MenuButton(Scene scene, SceneObject screen, string name, string caption, float y, Action? onClick, Rgba color) =>
        Widgets.Button(scene, name, screen, caption, Widgets.Center, new Vector2(0, y), ButtonSize, onClick, color, fontSize: 46);

    private static SceneObject ExitPanel(Scene scene, GM_mainMenu menu)
    {
        var exit = Widgets.Cover(scene, "exit_panel", null, UiPalette.Dim);
        var box = Widgets.Panel(scene, "exit_box", Widgets.AboveBanner(scene, "exit_area", exit), Widgets.Center, Vector2.Zero, new Vector2(800, 400));
        Widgets.Label(scene, "exit_question", box, "Leave the game?", Widgets.Center, new Vector2(0, -80), new Vector2(720, 80), 60, bold: true);
        Widgets.Button(scene, "btn_exit_yes", box, "YES", Widgets.Center, new Vector2(-170, 90), new Vector2(280, 100), menu.exit, UiPalette.Danger);
        var no = Widgets.Button(scene, "btn_exit_no", box, "NO", Widgets.Center, new Vector2(170, 90), new Vector2(280, 100), menu.close_exit_panel, UiPalette.Secondary);
        // The keys start on the safe answer.
        Widgets.Modal(exit, preferred: no);
        exit.SetActive(false);
        return exit;
    }

    /// <summary>Esc closes the uppermost open panel; on the bare menu it opens the exit confirmation.</summary>
    private static void GoBack(GM_mainMenu menu, SceneObject resetConfirm, MarketCheckout checkout)
    {
        if (menu.exit_panel is { ActiveSelf: true }) menu.close_exit_panel();
        else if (checkout.confirm is { ActiveInHierarchy: true }) checkout.Close();
        else if (resetConfirm.ActiveInHierarchy) resetConfirm.SetActive(false);
        else if (menu.panel_settings is { ActiveSelf: true }) menu.close_settings();
        else if (menu.panel_market is { ActiveSelf: true }) menu.close_market();
        else menu.open_exit_panel();
    }
}
