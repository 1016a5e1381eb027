using System.Globalization;
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Menus;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
using Ringshot.Scenes.Menus;

namespace Ringshot.Scenes.Play;

/// <summary>
/// The play scene's screen: hearts, countdown and level label on plates, the wind gauge, the ring marks, the
/// result message, the fire and rewind buttons, the flash of a hit or a miss, and the continue offer, end
/// panel, pause panel with its settings screen and the first-run card, all hidden at first. Everything
/// stays above the banner strip. The buttons that change scene reach the scene's loader, which is built
/// after the screen so that it covers it.
/// </summary>
public static class PlayHud
{
    private static readonly Rgba HeartRed = new(0.93f, 0.16f, 0.2f);

    /// <summary>Builds the screen and returns its pause menu, whose loader the scene builder sets once it exists.</summary>
    public static pause_menu Build(Scene scene, LevelManager manager, Func<loading_screen?> loader)
    {
        var hud = Widgets.AboveBanner(scene, "hud", null);
        var flash = Widgets.Picture(scene, "hud_flash", hud, Widgets.TopLeft, Vector2.Zero, Vector2.Zero, Rgba.White);
        flash.Owner.GetComponent<RectTransform>()!.Stretch = true;
        var status = BuildStatus(scene, hud, manager);
        var marks = BuildRingMarks(scene, hud);
        BuildWind(scene, hud, manager);
        var controls = BuildControls(scene, hud, manager);
        hud.AddComponent(new ShotFeedback { GM = manager, flash = flash, shaken = status, marks = marks });
        BuildOffer(scene, manager);
        BuildEndPanel(scene, manager, loader, controls);
        return BuildPauseMenu(scene, manager);
    }

    /// <summary>
    /// The hearts with their label on a plate in the top left, the countdown and the ring marks at the top, the
    /// level label at the top right, all in a slim strip along the top edge: below it, and beside the wind gauge
    /// in the top right corner, lies the play area where the rings can drift. The result message stands in the
    /// band between the play area and the banner.
    /// </summary>
    private static SceneObject BuildStatus(Scene scene, SceneObject hud, LevelManager manager)
    {
        var hearts = Widgets.Picture(scene, "hearts_plate", hud, Widgets.TopLeft, new Vector2(16 + 175, StripMiddle), new Vector2(350, StripHeight), UiPalette.Plate, ImageShape.RoundedRectangle);
        hearts.Roundness = 0.3f;
        manager.heart_1 = Widgets.Picture(scene, "heart_1", hearts.Owner, Widgets.Center, new Vector2(-137, 1), new Vector2(38, 34), HeartRed, ImageShape.Heart);
        manager.heart_2 = Widgets.Picture(scene, "heart_2", hearts.Owner, Widgets.Center, new Vector2(-90, 1), new Vector2(38, 34), HeartRed, ImageShape.Heart);
        manager.heart_3 = Widgets.Picture(scene, "heart_3", hearts.Owner, Widgets.Center, new Vector2(-43, 1), new Vector2(38, 34), HeartRed, ImageShape.Heart);
        manager.txt_heart_number = Widgets.Label(scene, "txt_heart_number", hearts.Owner, "Heart : 3", Widgets.Center, new Vector2(75, 0), new Vector2(190, StripHeight), 34, bold: true);

        var timer = Widgets.PlatedLabel(scene, "txt_timer", hud, "60", Widgets.TopCenter, new Vector2(0, StripMiddle), new Vector2(200, StripHeight), 50, bold: true);
        timer.Owner.SetActive(false);
        manager.txt_timer = timer;
        hud.AddComponent(new CountdownLabel { GM = manager, label = timer, NoLimitFontSize = 32 });

        manager.txt_level_number = Widgets.PlatedLabel(scene, "txt_level_number", hud, "Level : 1", Widgets.TopRight, new Vector2(-16 - 150, StripMiddle), new Vector2(300, StripHeight), 38, bold: true);

        // Shown from the start with no text: a win writes its message without showing the label.
        manager.txt_congratulations = Widgets.Label(scene, "txt_congratulations", hud, "", Widgets.BottomCenter, new Vector2(0, -240), new Vector2(900, 90), 64, bold: true);
        hud.AddComponent(new ResultLabel { GM = manager, label = manager.txt_congratulations });
        return hearts.Owner;
    }

    /// <summary>The top strip: low enough that a ring at the top of the highest drift band still shows whole beneath it.</summary>
    private const float StripHeight = 52f;
    private const float StripMiddle = 4 + StripHeight / 2;

    /// <summary>One mark per ring of the level beside the countdown, hollow until the ring is passed.</summary>
    private static Image[] BuildRingMarks(Scene scene, SceneObject hud)
    {
        var row = Widgets.Group(scene, "ring_marks", hud, Widgets.TopCenter, new Vector2(185, StripMiddle), new Vector2(150, StripHeight));
        var marks = new Image[3];
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i] = Widgets.Picture(scene, "ring_mark_" + (i + 1).ToString(CultureInfo.InvariantCulture), row, Widgets.Center,
                new Vector2((i - 1) * 46, 0), new Vector2(30, 30), UiPalette.Gold, ImageShape.Circle);
            marks[i].Outline = UiPalette.Gold;
            marks[i].OutlineWidth = 5f;
        }
        return marks;
    }

    /// <summary>
    /// The wind in the top right corner under the level label, beside the play area: an arrow the way the shot
    /// bends above the strength; only on wind levels.
    /// </summary>
    private static void BuildWind(Scene scene, SceneObject hud, LevelManager manager)
    {
        var gauge = Widgets.Picture(scene, "wind_gauge", hud, Widgets.TopRight, new Vector2(-16 - 100, StripMiddle + StripHeight / 2 + 8 + 42), new Vector2(200, 84), UiPalette.Plate, ImageShape.RoundedRectangle);
        gauge.Roundness = 0.3f;
        var arrow = Widgets.Picture(scene, "wind_arrow", gauge.Owner, Widgets.Center, new Vector2(0, -20), new Vector2(WindGauge.ShortestArrow, 30), UiPalette.Gold, ImageShape.ArrowRight);
        // "-7.25 km/h" in bold fills the row.
        manager.txt_wind_effect = Widgets.Label(scene, "txt_wind_effect", gauge.Owner, "0 km/h", Widgets.Center, new Vector2(0, 18), new Vector2(190, 40), 32, bold: true);
        gauge.Owner.SetActive(false);
        hud.AddComponent(new WindGauge { GM = manager, gauge = gauge.Owner, arrow = arrow });
    }

    private static SceneObject[] BuildControls(Scene scene, SceneObject hud, LevelManager manager)
    {
        var fire = Widgets.Button(scene, "btn_send_ball", hud, "FIRE", Widgets.BottomRight, new Vector2(-135, -125), new Vector2(210, 210),
            manager.send_ball, UiPalette.Primary, 58);
        fire.Owner.GetComponent<Image>()!.Shape = ImageShape.Circle;
        // Enter fires: the keys start on the shot, not on the rewind beside it.
        fire.StartsFocus = true;
        manager.btn_send_ball = fire.Owner;
        BuildFireHint(scene, hud, manager);
        // On the left, where no wheel of the cannon reaches in any window: the cannon stands in the middle.
        var rewind = Widgets.Button(scene, "btn_go_back", hud, "REWIND", Widgets.BottomLeft, new Vector2(136, -80), new Vector2(220, 100),
            manager.btn_go_back, UiPalette.Secondary, 40);
        return [fire.Owner, rewind.Owner];
    }

    /// <summary>The first-run card left of FIRE, with an arrow to it.</summary>
    private static void BuildFireHint(Scene scene, SceneObject hud, LevelManager manager)
    {
        // Level with FIRE; the arrow ends at FIRE's rim. It is gone before any result message shows above it.
        var hint = Widgets.Group(scene, "fire_hint", hud, Widgets.BottomRight, new Vector2(-700, -125), new Vector2(940, 90));
        var card = Widgets.Picture(scene, "fire_hint_card", hint, Widgets.Center, new Vector2(-40, 0), new Vector2(860, 90), UiPalette.Plate, ImageShape.RoundedRectangle);
        card.Roundness = 0.4f;
        var text = Widgets.Label(scene, "txt_fire_hint", card.Owner, "", Widgets.Center, Vector2.Zero, new Vector2(820, 80), 36, UiPalette.Gold, bold: true);
        Widgets.Picture(scene, "fire_hint_arrow", hint, Widgets.Center, new Vector2(417, 0), new Vector2(70, 56), UiPalette.Gold, ImageShape.ArrowRight);
        hud.AddComponent(new FireHint { GM = manager, card = hint, text = text });
    }

    /// <summary>
    /// The continue offer: why play stopped and what a continue gives, the watch button, a loading notice in a
    /// row of its own while the video loads, the continue button once it has been watched, and decline.
    /// </summary>
    private static void BuildOffer(Scene scene, LevelManager manager)
    {
        var offer = Widgets.Cover(scene, "panel_reklam", null, UiPalette.Dim);
        var area = Widgets.AboveBanner(scene, "reklam_area", offer);
        var card = Widgets.Panel(scene, "reklam_card", area, Widgets.Center, Vector2.Zero, new Vector2(920, 640));
        var cause = Widgets.Label(scene, "reklam_title", card, "KEEP PLAYING?", Widgets.Center, new Vector2(0, -245), new Vector2(840, 90), 68, UiPalette.Gold, bold: true);
        var text = Widgets.Label(scene, "reklam_text", card, OfferWording.FreshMinute, Widgets.Center, new Vector2(0, -140), new Vector2(860, 110), 40);
        var loading = Widgets.Button(scene, "btn_loading", card, "Loading...", Widgets.Center, new Vector2(0, -40), new Vector2(420, 70), () => { }, UiPalette.Secondary, 40);
        loading.Interactable = false;
        loading.Owner.GetComponent<Image>()!.BlocksClicks = true;
        loading.Owner.SetActive(false);
        var yes = Widgets.Button(scene, "btn_yes_rw", card, "WATCH VIDEO", Widgets.Center, new Vector2(0, 85), new Vector2(580, 120), manager.RewardedWatch, UiPalette.Success, 50);
        var resume = Widgets.Button(scene, "btn_rw_after_devam", card, "CONTINUE", Widgets.Center, new Vector2(0, 85), new Vector2(580, 120), manager.reward_after_devam, UiPalette.Primary, 52);
        resume.Owner.SetActive(false);
        var no = Widgets.Button(scene, "btn_no_rw", card, "NO THANKS", Widgets.Center, new Vector2(0, 232), new Vector2(420, 96), manager.reklam_no, UiPalette.Danger, 42);
        Widgets.Modal(offer, cancel: no);
        (manager.panel_reklam, manager.btn_yes_rw, manager.btn_loading, manager.btn_rw_after_devam, manager.btn_no_rw) = (offer, yes.Owner, loading.Owner, resume.Owner, no.Owner);
        offer.AddComponent(new OfferWording { GM = manager, cause = cause, offer = text });
        offer.SetActive(false);
    }

    /// <summary>The end panel: won or lost, what the level paid, the gold balance counting up, and the way on.</summary>
    private static void BuildEndPanel(Scene scene, LevelManager manager, Func<loading_screen?> loader, SceneObject[] playControls)
    {
        var area = Widgets.AboveBanner(scene, "game_end_area", null);
        var panel = Widgets.Panel(scene, "game_end_panel", area, Widgets.Center, new Vector2(0, 90), new Vector2(860, 450));
        var title = Widgets.Label(scene, "txt_level_result", panel, LevelEndPanel.Won, Widgets.Center, new Vector2(0, -165), new Vector2(800, 90), 72, bold: true);
        var paid = Widgets.Label(scene, "txt_level_paid", panel, "+0", Widgets.Center, new Vector2(0, -88), new Vector2(600, 70), 60, UiPalette.Gold, bold: true);
        // A win's stars on the left of what it paid, and whether it set the level's record on the right.
        var stars = Enumerable.Range(0, LevelRecord.MaxStars).Select(i => Widgets.Picture(scene, "end_star_" + (i + 1).ToString(CultureInfo.InvariantCulture), panel,
            Widgets.Center, new Vector2(-320 + 64 * i, -88), new Vector2(58, 58), UiPalette.Gold, ImageShape.Star)).ToArray();
        var newBest = Widgets.Label(scene, "txt_new_best", panel, LevelEndPanel.NewBest, Widgets.Center, new Vector2(280, -88), new Vector2(260, 50), 34, UiPalette.Gold, bold: true);
        Widgets.Picture(scene, "gold_coin", panel, Widgets.Center, new Vector2(-230, -8), new Vector2(70, 70), UiPalette.Gold, ImageShape.Circle);
        var gold = Widgets.Label(scene, "txt_gold_point", panel, "GOLD : 0", Widgets.Center, new Vector2(40, -8), new Vector2(460, 80), 52, UiPalette.Gold, bold: true, align: TextAlign.Left);
        gold.Owner.SetActive(false);
        manager.txt_gold_point = gold;
        var allWon = Widgets.Label(scene, "txt_all_levels_won", panel, "", Widgets.Center, new Vector2(0, 58), new Vector2(800, 44), 36, UiPalette.Gold, bold: true);
        allWon.Owner.SetActive(false);
        manager.txt_all_levels_won = allWon;
        var menu = Widgets.Button(scene, "btn_main_menu", panel, "MENU", Widgets.Center, new Vector2(-280, 135), new Vector2(240, 110),
            () => loader()?.level_menu(), UiPalette.Secondary, 42);
        var replay = Widgets.Button(scene, "btn_replay", panel, "REPLAY", Widgets.Center, new Vector2(0, 135), new Vector2(240, 110),
            () => loader()?.levels_replay_xx(), UiPalette.Primary, 42);
        var next = Widgets.Button(scene, "btn_next_level", panel, LevelEndPanel.Next, Widgets.Center, new Vector2(280, 135), new Vector2(240, 110), () =>
        {
            manager.InterstatialGoster();
            // After a loss the button is RETRY: the same level again, also on a level won before.
            if (manager.LevelWon) loader()?.load_next_level();
            else loader()?.levels_replay_xx();
        }, UiPalette.Success, 42);
        panel.AddComponent(new LevelEndPanel
        {
            GM = manager, title = title, paid = paid, forward = next.Owner.GetComponentInChildren<Text>(), replay = replay.Owner, playControls = playControls,
            stars = stars, newBest = newBest,
        });
        // Esc backs out to the menu; the keys start on the way forward.
        Widgets.Modal(panel, cancel: menu, preferred: next);
        manager.game_end_panel = panel;
        panel.SetActive(false);
    }

    private static pause_menu BuildPauseMenu(Scene scene, LevelManager manager)
    {
        var pause = Widgets.Cover(scene, "pause_panel", null, UiPalette.Dim);
        var menu = scene.CreateObject("pause_menu").AddComponent(new pause_menu { panel = pause, GM = manager });
        var area = Widgets.AboveBanner(scene, "pause_area", pause);
        var card = Widgets.Panel(scene, "pause_card", area, Widgets.Center, Vector2.Zero, new Vector2(640, 720));
        Widgets.Label(scene, "pause_title", card, "PAUSED", Widgets.Center, new Vector2(0, -265), new Vector2(560, 100), 76, UiPalette.Gold, bold: true);
        var resume = Widgets.Button(scene, "btn_resume", card, "RESUME", Widgets.Center, new Vector2(0, -130), new Vector2(420, 110), menu.resume, UiPalette.Success, 46);
        Widgets.Modal(pause, cancel: resume);
        Widgets.Button(scene, "btn_pause_restart", card, "RESTART", Widgets.Center, new Vector2(0, 0), new Vector2(420, 100), menu.restart, UiPalette.Primary, 40);
        Widgets.Button(scene, "btn_pause_settings", card, "SETTINGS", Widgets.Center, new Vector2(0, 125), new Vector2(420, 100), menu.open_settings, UiPalette.Secondary, 40);
        Widgets.Button(scene, "btn_pause_menu", card, "MENU", Widgets.Center, new Vector2(0, 250), new Vector2(420, 100), menu.main_menu, UiPalette.Secondary, 40);
        pause.SetActive(false);
        // Over the pause panel, so that its close button leads back there.
        menu.settings = SettingsPanelBuilder.Build(scene);
        return menu;
    }
}
