/*
 * Builds two nested full-screen covers, the settings and, as its child, the reset confirmation,
 * and leaves both hidden. The sound and close buttons call the menu's own methods, while the reset
 * button only opens the confirmation, whose YES does the deleting. The menu receives the panel and
 * both sound captions through its fields, and the caller gets the confirmation back.
 */
using System.Numerics;
using Ringshot.Menus;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The main menu's settings: the sound switch (its ON and OFF captions are the labels the menu styles), a reset
/// of all progress behind its own confirmation, and a close button.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string ResetConfirmName = "reset_confirm";

    /// <summary>
    /// Both switch buttons share this colour, so it does not tell which setting is on.
    /// </summary>
    private static readonly Rgba SwitchColor = new(0.1f, 0.11f, 0.16f, 1f);

    /// <summary>Builds the hidden settings panel into the menu's fields and returns its reset confirmation.</summary>
    public static SceneObject Build(Scene scene, GM_mainMenu menu)
    {
        var settings = Widgets.Cover(scene, "panel_settings", null, UiPalette.Dim);
        Widgets.Modal(settings);
        var box = Widgets.Panel(scene, "settings_box", Widgets.AboveBanner(scene, "settings_area", settings), Widgets.Center, Vector2.Zero, new Vector2(900, 640));
        Widgets.Label(scene, "settings_title", box, "SETTINGS", Widgets.Center, new Vector2(0, -250), new Vector2(600, 80), 64, UiPalette.Gold, bold: true);

        Widgets.Label(scene, "sound_caption", box, "SOUND", Widgets.Center, new Vector2(-230, -100), new Vector2(300, 80), 48, bold: true);
        var on = Widgets.Button(scene, "btn_sound_on", box, "ON", Widgets.Center, new Vector2(70, -100), new Vector2(220, 100),
            menu.open_sound, SwitchColor, fontSize: 30, labelName: "txt_sound_on");
        var off = Widgets.Button(scene, "btn_sound_off", box, "OFF", Widgets.Center, new Vector2(310, -100), new Vector2(220, 100),
            menu.close_sound, SwitchColor, fontSize: 30, labelName: "txt_sound_off");
        // The menu gets the Text inside each button, not the button itself, so each button must
        // keep its caption as a child.
        menu.txt_sound_on = on.Owner.GetComponentInChildren<Text>();
        menu.txt_sound_off = off.Owner.GetComponentInChildren<Text>();

        // No click handler yet: the confirmation it opens is built further down, after the box,
        // and is wired in then.
        var reset = Widgets.Button(scene, "btn_reset", box, "RESET PROGRESS", Widgets.Center, new Vector2(0, 60), new Vector2(520, 96), null, UiPalette.Danger);
        Widgets.Button(scene, "btn_settings_close", box, "CLOSE", Widgets.Center, new Vector2(0, 220), new Vector2(320, 96), menu.close_settings, UiPalette.Secondary);

        // Being a child of the settings cover, the confirmation can be seen only while the
        // settings are open.
        var confirm = ResetConfirmation(scene, settings, menu);
        reset.OnClick = () => confirm.SetActive(true);
        menu.panel_settings = settings;
        settings.SetActive(false);
        return confirm;
    }

    /// <summary>"Reset all progress?": yes deletes every saved key and shows the sound switch as it now stands.</summary>
    private static SceneObject ResetConfirmation(Scene scene, SceneObject settings, GM_mainMenu menu)
    {
        var confirm = Widgets.Cover(scene, ResetConfirmName, settings, UiPalette.Dim);
        var box = Widgets.Panel(scene, "reset_box", Widgets.AboveBanner(scene, "reset_area", confirm), Widgets.Center, Vector2.Zero, new Vector2(900, 420));
        Widgets.Label(scene, "reset_question", box, "Reset all progress?", Widgets.Center, new Vector2(0, -110), new Vector2(820, 70), 56, bold: true);
        Widgets.Label(scene, "reset_warning", box, "Levels, gold and cannons will be lost.", Widgets.Center, new Vector2(0, -40), new Vector2(820, 50), 40, UiPalette.Gold);
        // The order matters: sifirla clears the saved keys first, so that sound_things shows the
        // state after the reset and not the one before. Only the confirmation closes, leaving the
        // player in the settings.
        Widgets.Button(scene, "btn_reset_yes", box, "YES", Widgets.Center, new Vector2(-170, 100), new Vector2(280, 100), () =>
        {
            menu.sifirla();
            menu.sound_things();
            confirm.SetActive(false);
        }, UiPalette.Danger);
        var no = Widgets.Button(scene, "btn_reset_no", box, "NO", Widgets.Center, new Vector2(170, 100), new Vector2(280, 100), () => confirm.SetActive(false), UiPalette.Secondary);
        // Comes after the buttons because it needs NO as the preferred one, so that the choice
        // that deletes nothing is the default.
        Widgets.Modal(confirm, preferred: no);
        // Hidden separately from its parent; otherwise opening the settings would show the
        // question at once.
        confirm.SetActive(false);
        return confirm;
    }
}
