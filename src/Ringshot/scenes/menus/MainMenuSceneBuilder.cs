using System.Numerics;
using Ringshot.Ads;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Worlds;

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
        // Play leads to the meadow: its ground is worked out in the background while the menu shows.
        services.Landscapes.Preload(WorldCatalogue.Meadow);
        var scene = new Scene(GameScenes.MainMenu);
        MenuBackdrop.Build(scene);
        build.Report(0.5f);

        Widgets.Label(scene, "title", null, "RINGSHOT", Widgets.TopCenter, new Vector2(0, 170), new Vector2(1200, 170), 150, UiPalette.Gold, bold: true);
        Widgets.Label(scene, "subtitle", null, "Fire the cannon through the magic rings", Widgets.TopCenter, new Vector2(0, 285), new Vector2(1200, 50), 40);
        GoldBadge.Build(scene, "menu_gold", "txt_gold_menu", null, Widgets.TopRight, new Vector2(-190, 70));

        var menu = new GM_mainMenu();
        var play = Widgets.Button(scene, "btn_play", null, "PLAY", Widgets.TopCenter, new Vector2(0, 400), new Vector2(480, 120), null, UiPalette.Success, fontSize: 60);
        var levels = MenuButton(scene, "btn_levels", "LEVELS", 530, null, UiPalette.Secondary);
        MenuButton(scene, "btn_market", "MARKET", 640, menu.open_market, UiPalette.Primary);
        MenuButton(scene, "btn_settings", "SETTINGS", 750, menu.open_settings, UiPalette.Secondary);
        MenuButton(scene, "btn_exit", "EXIT", 860, menu.open_exit_panel, UiPalette.Danger);

        MarketPanelBuilder.Build(scene, menu, developerMode);
        var resetConfirm = SettingsPanelBuilder.Build(scene, menu);
        menu.exit_panel = ExitPanel(scene, menu);

        var controller = scene.CreateObject("main_menu");
        controller.AddComponent(menu);
        controller.AddComponent(new EscapeKey { OnEscape = () => GoBack(menu, resetConfirm) });

        scene.CreateObject("ads").AddComponent(new Tovu_ADS());
        ScreenshotKey.Add(scene);
        var loader = LoadingPanel.Build(scene);
        play.OnClick = loader.play;
        levels.OnClick = loader.real_level_menu;
        return scene;
    }

    private static Button MenuButton(Scene scene, string name, string caption, float y, Action? onClick, Rgba color) =>
        Widgets.Button(scene, name, null, caption, Widgets.TopCenter, new Vector2(0, y), ButtonSize, onClick, color, fontSize: 46);

    private static SceneObject ExitPanel(Scene scene, GM_mainMenu menu)
    {
        var exit = Widgets.Cover(scene, "exit_panel", null, UiPalette.Dim);
        var box = Widgets.Panel(scene, "exit_box", exit, Widgets.Center, Vector2.Zero, new Vector2(800, 400));
        Widgets.Label(scene, "exit_question", box, "Leave the game?", Widgets.Center, new Vector2(0, -80), new Vector2(720, 80), 60, bold: true);
        Widgets.Button(scene, "btn_exit_yes", box, "YES", Widgets.Center, new Vector2(-170, 90), new Vector2(280, 100), menu.exit, UiPalette.Danger);
        var no = Widgets.Button(scene, "btn_exit_no", box, "NO", Widgets.Center, new Vector2(170, 90), new Vector2(280, 100), menu.close_exit_panel, UiPalette.Secondary);
        // The keys start on the safe answer.
        Widgets.Modal(exit, preferred: no);
        exit.SetActive(false);
        return exit;
    }

    /// <summary>Esc closes the uppermost open panel; on the bare menu it opens the exit confirmation.</summary>
    private static void GoBack(GM_mainMenu menu, SceneObject resetConfirm)
    {
        if (menu.exit_panel is { ActiveSelf: true }) menu.close_exit_panel();
        else if (resetConfirm.ActiveInHierarchy) resetConfirm.SetActive(false);
        else if (menu.panel_settings is { ActiveSelf: true }) menu.close_settings();
        else if (menu.panel_market is { ActiveSelf: true }) menu.close_market();
        else menu.open_exit_panel();
    }
}
