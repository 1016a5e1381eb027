/*
 * Builds the play scene's widgets and ties them to the LevelManager both ways: the manager's
 * fields receive the objects and labels it works on, and its methods become the buttons' click
 * handlers. Build first makes the hud layer with the status row and the two shot buttons, then the
 * continue offer, the end panel and the pause panel, which have no parent and end up inactive. The
 * end panel looks its loader up only when a button is clicked. The returned pause_menu still needs
 * its loader from the caller.
 */
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Scenes.Play;

/// <summary>
/// The play scene's screen: hearts, countdown, level and wind labels, the result message, the fire and
/// rewind buttons, and the continue offer, end panel and pause panel, all hidden at first. The buttons that
/// change scene reach the scene's loader, which is built after the screen so that it covers it.
/// </summary>
public static class PlayHud
{
    private static readonly Rgba HeartRed = new(0.93f, 0.16f, 0.2f);

    /// <summary>Builds the screen and returns its pause menu, whose loader the scene builder sets once it exists.</summary>
    public static pause_menu Build(Scene scene, LevelManager manager, Func<loading_screen?> loader)
    {
        var hud = Widgets.Layer(scene, "hud", null);
        BuildStatus(scene, hud, manager);
        BuildControls(scene, hud, manager);
        // The panels come after the hud for the same reason the loader comes after them all: what
        // is built later covers what was built before.
        BuildOffer(scene, manager);
        BuildEndPanel(scene, manager, loader);
        return BuildPauseMenu(scene, manager);
    }

    private static void BuildStatus(Scene scene, SceneObject hud, LevelManager manager)
    {
        // The hearts are 72 wide and stand 88 apart (70, 158, 246), which leaves a gap of 16
        // between neighbours. Each has its own field in the manager, so another heart needs
        // another field there.
        manager.heart_1 = Widgets.Picture(scene, "heart_1", hud, Widgets.TopLeft, new Vector2(70, 64), new Vector2(72, 66), HeartRed, ImageShape.Heart);
        manager.heart_2 = Widgets.Picture(scene, "heart_2", hud, Widgets.TopLeft, new Vector2(158, 64), new Vector2(72, 66), HeartRed, ImageShape.Heart);
        manager.heart_3 = Widgets.Picture(scene, "heart_3", hud, Widgets.TopLeft, new Vector2(246, 64), new Vector2(72, 66), HeartRed, ImageShape.Heart);
        manager.txt_heart_number = Widgets.Label(scene, "txt_heart_number", hud, "Heart : 3", Widgets.TopLeft, new Vector2(190, 130), new Vector2(320, 46), 34, align: TextAlign.Left);

        var timer = Widgets.Label(scene, "txt_timer", hud, "60", Widgets.TopCenter, new Vector2(0, 74), new Vector2(320, 110), 88, bold: true);
        // The manager is given the Text, not its object, so writing a number is not enough to show
        // the countdown: the label's Owner has to be activated as well.
        timer.Owner.SetActive(false);
        manager.txt_timer = timer;

        manager.txt_level_number = Widgets.Label(scene, "txt_level_number", hud, "Level : 1", Widgets.TopRight, new Vector2(-190, 60), new Vector2(340, 60), 46, bold: true, align: TextAlign.Right);
        Widgets.Label(scene, "wind_caption", hud, "WIND", Widgets.TopRight, new Vector2(-290, 116), new Vector2(140, 40), 28, UiPalette.Gold, bold: true, align: TextAlign.Right);
        manager.txt_wind_effect = Widgets.Label(scene, "txt_wind_effect", hud, "0 km/h", Widgets.TopRight, new Vector2(-120, 116), new Vector2(200, 40), 32, align: TextAlign.Right);

        // Shown from the start with no text: a win writes its message without showing the label.
        manager.txt_congratulations = Widgets.Label(scene, "txt_congratulations", hud, "", Widgets.Center, new Vector2(0, -220), new Vector2(1500, 150), 112, bold: true);
    }

    /// <summary>
    /// Only FIRE is handed to the manager as an object. REWIND is left in the scene with nothing
    /// but its handler; manager.btn_go_back is that handler, not a button, despite its prefix.
    /// </summary>
    private static void BuildControls(Scene scene, SceneObject hud, LevelManager manager)
    {
        var fire = Widgets.Button(scene, "btn_send_ball", hud, "FIRE", Widgets.BottomRight, new Vector2(-180, -250), new Vector2(230, 230),
            manager.send_ball, UiPalette.Primary, 58);
        // The button's sides are equal (230 by 230), which keeps the shape round; change both
        // together.
        fire.Owner.GetComponent<Image>()!.Shape = ImageShape.Circle;
        manager.btn_send_ball = fire.Owner;
        Widgets.Button(scene, "btn_go_back", hud, "REWIND", Widgets.BottomRight, new Vector2(-430, -200), new Vector2(210, 100),
            manager.btn_go_back, UiPalette.Secondary, 34);
    }

    /// <summary>The continue offer: watch a video (or wait for it to load), decline, or continue once it has been watched.</summary>
    private static void BuildOffer(Scene scene, LevelManager manager)
    {
        // WATCH VIDEO, Loading... and CONTINUE share one spot and size on the card, and only the
        // first starts active. Code that switches between them has to hide one as it shows
        // another, or they overlap.
        var offer = Widgets.Cover(scene, "panel_reklam", null, UiPalette.Dim);
        var card = Widgets.Panel(scene, "reklam_card", offer, Widgets.Center, Vector2.Zero, new Vector2(900, 580));
        Widgets.Label(scene, "reklam_title", card, "KEEP PLAYING?", Widgets.Center, new Vector2(0, -200), new Vector2(820, 90), 68, UiPalette.Gold, bold: true);
        Widgets.Label(scene, "reklam_text", card, "Watch a short video to keep playing with a fresh minute.", Widgets.Center, new Vector2(0, -110), new Vector2(840, 60), 32);
        var yes = Widgets.Button(scene, "btn_yes_rw", card, "WATCH VIDEO", Widgets.Center, new Vector2(0, 40), new Vector2(580, 120), manager.RewardedWatch, UiPalette.Success, 50);
        var loading = Widgets.Button(scene, "btn_loading", card, "Loading...", Widgets.Center, new Vector2(0, 40), new Vector2(580, 120), () => { }, UiPalette.Secondary, 46);
        loading.Interactable = false;
        // The button is not interactable, yet its image goes on taking clicks, so a press on it
        // stops there.
        loading.Owner.GetComponent<Image>()!.BlocksClicks = true;
        loading.Owner.SetActive(false);
        var resume = Widgets.Button(scene, "btn_rw_after_devam", card, "CONTINUE", Widgets.Center, new Vector2(0, 40), new Vector2(580, 120), manager.reward_after_devam, UiPalette.Primary, 52);
        resume.Owner.SetActive(false);
        var no = Widgets.Button(scene, "btn_no_rw", card, "NO THANKS", Widgets.Center, new Vector2(0, 195), new Vector2(420, 96), manager.reklam_no, UiPalette.Danger, 40);
        // Backing out counts as NO THANKS, so it runs manager.reklam_no like a click and does not
        // merely hide the panel.
        Widgets.Modal(offer, cancel: no);
        (manager.panel_reklam, manager.btn_yes_rw, manager.btn_loading, manager.btn_rw_after_devam, manager.btn_no_rw) = (offer, yes.Owner, loading.Owner, resume.Owner, no.Owner);
        offer.SetActive(false);
    }

    /// <summary>The end panel: the gold balance counting up, and the way on: next level, replay, main menu.</summary>
    private static void BuildEndPanel(Scene scene, LevelManager manager, Func<loading_screen?> loader)
    {
        // Offset 150 puts the panel below the middle, as y grows downwards: its top edge is at 150
        // - 200 = -50, while the result message ends at -220 + 75 = -145, so both can be read at
        // once.
        var panel = Widgets.Panel(scene, "game_end_panel", null, Widgets.Center, new Vector2(0, 150), new Vector2(840, 400));
        Widgets.Picture(scene, "gold_coin", panel, Widgets.Center, new Vector2(-250, -90), new Vector2(86, 86), UiPalette.Gold, ImageShape.Circle);
        var gold = Widgets.Label(scene, "txt_gold_point", panel, "GOLD : 0", Widgets.Center, new Vector2(60, -90), new Vector2(520, 100), 64, UiPalette.Gold, bold: true, align: TextAlign.Left);
        // Hidden separately from the panel: activating the panel alone shows the coin without the
        // balance.
        gold.Owner.SetActive(false);
        manager.txt_gold_point = gold;
        // The loader is asked for on the click because it may not exist yet while this runs; if it
        // is still null, the click does nothing.
        var menu = Widgets.Button(scene, "btn_main_menu", panel, "MENU", Widgets.Center, new Vector2(-280, 90), new Vector2(240, 110),
            () => loader()?.level_menu(), UiPalette.Secondary, 42);
        Widgets.Button(scene, "btn_replay", panel, "REPLAY", Widgets.Center, new Vector2(0, 90), new Vector2(240, 110),
            () => loader()?.levels_replay_xx(), UiPalette.Primary, 42);
        var next = Widgets.Button(scene, "btn_next_level", panel, "NEXT", Widgets.Center, new Vector2(280, 90), new Vector2(240, 110), () =>
        {
            // Called before the next level starts loading, and only on this button: MENU and
            // REPLAY go straight to the loader.
            manager.InterstatialGoster();
            loader()?.load_next_level();
        }, UiPalette.Success, 42);
        // Esc backs out to the menu; the keys start on the way forward.
        Widgets.Modal(panel, cancel: menu, preferred: next);
        manager.game_end_panel = panel;
        panel.SetActive(false);
    }

    private static pause_menu BuildPauseMenu(Scene scene, LevelManager manager)
    {
        var pause = Widgets.Cover(scene, "pause_panel", null, UiPalette.Dim);
        // The component sits on an object of its own, so it stays active while the panel is
        // hidden. It is made before the buttons because their handlers are its methods.
        var menu = scene.CreateObject("pause_menu").AddComponent(new pause_menu { panel = pause, GM = manager });
        var card = Widgets.Panel(scene, "pause_card", pause, Widgets.Center, Vector2.Zero, new Vector2(640, 470));
        Widgets.Label(scene, "pause_title", card, "PAUSED", Widgets.Center, new Vector2(0, -150), new Vector2(560, 100), 76, UiPalette.Gold, bold: true);
        var resume = Widgets.Button(scene, "btn_resume", card, "RESUME", Widgets.Center, new Vector2(0, 0), new Vector2(420, 110), menu.resume, UiPalette.Success, 46);
        // Backing out resumes play; leaving the level takes a press on MAIN MENU itself.
        Widgets.Modal(pause, cancel: resume);
        Widgets.Button(scene, "btn_pause_menu", card, "MAIN MENU", Widgets.Center, new Vector2(0, 140), new Vector2(420, 100), menu.main_menu, UiPalette.Secondary, 40);
        pause.SetActive(false);
        return menu;
    }
}
