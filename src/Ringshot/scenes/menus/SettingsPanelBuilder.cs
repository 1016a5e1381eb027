using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Scenes.Menus;

/// <summary>
/// The settings screen, built alike in the main menu and in the play scenes: the sound switch (its ON and
/// OFF captions are the labels the main menu styles), the effects and ambience sliders, full screen and
/// vsync on the left; the frame cap, the frame rate shown, fewer flashes and the fire key on the right; at
/// the foot, in the main menu only, the reset of all progress behind its question, the list of every key
/// and pad button, and the close button. Everything fits the smallest window at a readable size.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "panel_settings";
    public const string ControlsName = "panel_controls";
    public const string ResetConfirmName = "reset_confirm";
    public const string ResetDone = "Progress reset. The sound is off.";

    private static readonly Rgba SwitchColor = new(0.1f, 0.11f, 0.16f, 1f);

    // The rows from the top of the box, and where the two columns' captions and values stand.
    private static readonly float[] Rows = [-250, -150, -50, 50, 150];
    private const float LeftCaption = -450, LeftValue = -160, RightCaption = 160, RightValue = 470;
    private static readonly Vector2 LeftValueSize = new(240, 84), RightValueSize = new(220, 84);

    /// <summary>Every key and pad button and what it does, after the fire line (which names the fire key).</summary>
    public static readonly string[] Controls =
    [
        "Arrows, Tab, d-pad, stick: move the focus",
        "Enter, pad A: press the focused button",
        "Esc, pad B: back; in a level, pause",
        "Pause, pad Start: pause or resume",
        "Space, F12: save a screenshot",
        "M: windmills' sails on or off",
        "F11, Alt+Enter: full screen",
    ];

    /// <summary>
    /// Builds the hidden screen. The sound buttons call the given operations when there are any (the main
    /// menu's own), and store the switch themselves otherwise; a reset operation adds RESET PROGRESS.
    /// </summary>
    public static SettingsScreen Build(Scene scene, Action? soundOn = null, Action? soundOff = null, Action? reset = null)
    {
        var panel = Widgets.Cover(scene, PanelName, null, UiPalette.Dim);
        var screen = scene.CreateObject("settings_screen").AddComponent(new SettingsScreen { panel = panel });
        var box = Widgets.Panel(scene, "settings_box", Widgets.AboveBanner(scene, "settings_area", panel), Widgets.Center, Vector2.Zero, new Vector2(1260, 860));
        Widgets.Label(scene, "settings_title", box, "SETTINGS", Widgets.Center, new Vector2(0, -360), new Vector2(600, 80), 60, UiPalette.Gold, bold: true);

        Caption(scene, box, "sound_caption", "SOUND", LeftCaption, Rows[0]);
        var on = Widgets.Button(scene, "btn_sound_on", box, "ON", Widgets.Center, new Vector2(LeftValue - 62, Rows[0]), new Vector2(116, 84),
            soundOn ?? screen.sound_on, SwitchColor, fontSize: 30, labelName: "txt_sound_on");
        var off = Widgets.Button(scene, "btn_sound_off", box, "OFF", Widgets.Center, new Vector2(LeftValue + 62, Rows[0]), new Vector2(116, 84),
            soundOff ?? screen.sound_off, SwitchColor, fontSize: 30, labelName: "txt_sound_off");
        screen.txt_sound_on = on.Owner.GetComponentInChildren<Text>();
        screen.txt_sound_off = off.Owner.GetComponentInChildren<Text>();

        Caption(scene, box, "effects_caption", "EFFECTS", LeftCaption, Rows[1]);
        VolumeBar(scene, box, "slider_effects", Rows[1], ambience: false);
        Caption(scene, box, "ambience_caption", "AMBIENCE", LeftCaption, Rows[2]);
        VolumeBar(scene, box, "slider_ambience", Rows[2], ambience: true);
        screen.txt_fullscreen = Value(scene, box, "fullscreen", "FULL SCREEN", LeftCaption, new Vector2(LeftValue, Rows[3]), LeftValueSize, screen.toggle_fullscreen);
        screen.txt_vsync = Value(scene, box, "vsync", "VSYNC", LeftCaption, new Vector2(LeftValue, Rows[4]), LeftValueSize, screen.toggle_vsync);

        screen.txt_frame_cap = Value(scene, box, "frame_cap", "FRAME CAP", RightCaption, new Vector2(RightValue, Rows[0]), RightValueSize, screen.next_frame_cap);
        screen.txt_show_fps = Value(scene, box, "show_fps", "SHOW FPS", RightCaption, new Vector2(RightValue, Rows[1]), RightValueSize, screen.toggle_show_fps);
        screen.txt_reduce_flashes = Value(scene, box, "reduce_flashes", "REDUCE FLASHES", RightCaption, new Vector2(RightValue, Rows[2]), RightValueSize, screen.toggle_reduce_flashes);
        screen.txt_fire_key = Value(scene, box, "fire_key", "FIRE KEY", RightCaption, new Vector2(RightValue, Rows[3]), RightValueSize, screen.choose_fire_key);
        screen.txt_fire_note = Widgets.Label(scene, "txt_fire_note", box, "", Widgets.Center, new Vector2(0, 250), new Vector2(1200, 60), 40, UiPalette.Gold);

        var controls = ControlsPanel(scene, screen);
        float x = reset is null ? -200 : 0;
        Widgets.Button(scene, "btn_controls", box, "CONTROLS", Widgets.Center, new Vector2(x, 355), new Vector2(340, 90), () => controls.SetActive(true), UiPalette.Primary, fontSize: 40);
        var close = Widgets.Button(scene, "btn_settings_close", box, "CLOSE", Widgets.Center, new Vector2(reset is null ? 200 : 400, 355), new Vector2(300, 90), screen.close, UiPalette.Secondary, fontSize: 40);
        Widgets.Modal(panel, cancel: close);
        if (reset is not null) ResetButton(scene, panel, box, reset);
        panel.SetActive(false);
        return screen;
    }

    private static void ResetButton(Scene scene, SceneObject panel, SceneObject box, Action reset)
    {
        var done = Widgets.Label(scene, "txt_reset_done", box, ResetDone, Widgets.Center, new Vector2(0, 250), new Vector2(1200, 60), 40, UiPalette.Gold, bold: true);
        done.Owner.SetActive(false);
        var resetButton = Widgets.Button(scene, "btn_reset", box, "RESET PROGRESS", Widgets.Center, new Vector2(-390, 355), new Vector2(400, 90), null, UiPalette.Danger, fontSize: 40);
        var confirm = ResetConfirmation(scene, panel, () =>
        {
            reset();
            done.Owner.SetActive(true);
        });
        resetButton.OnClick = () =>
        {
            done.Owner.SetActive(false);
            confirm.SetActive(true);
        };
    }

    /// <summary>Every key and pad button, over the settings; the fire line is the screen's to write.</summary>
    private static SceneObject ControlsPanel(Scene scene, SettingsScreen screen)
    {
        var panel = Widgets.Cover(scene, ControlsName, screen.panel, UiPalette.Dim);
        var box = Widgets.Panel(scene, "controls_box", Widgets.AboveBanner(scene, "controls_area", panel), Widgets.Center, Vector2.Zero, new Vector2(1260, 860));
        Widgets.Label(scene, "controls_title", box, "CONTROLS", Widgets.Center, new Vector2(0, -360), new Vector2(600, 80), 60, UiPalette.Gold, bold: true);
        screen.txt_fire_control = ControlLine(scene, box, 0, "");
        for (int i = 0; i < Controls.Length; i++) ControlLine(scene, box, i + 1, Controls[i]);
        var close = Widgets.Button(scene, "btn_controls_close", box, "CLOSE", Widgets.Center, new Vector2(0, 355), new Vector2(300, 90), () => panel.SetActive(false), UiPalette.Secondary, fontSize: 40);
        Widgets.Modal(panel, cancel: close);
        panel.SetActive(false);
        return panel;
    }

    private static void Caption(Scene scene, SceneObject box, string name, string text, float x, float y) =>
        Widgets.Label(scene, name, box, text, Widgets.Center, new Vector2(x, y), new Vector2(x < 0 ? 300 : 360, 70), 40, bold: true, align: TextAlign.Left);

    /// <summary>A caption and a button showing the setting's value; the button's label is returned for the screen to write.</summary>
    private static Text Value(Scene scene, SceneObject box, string name, string caption, float captionX, Vector2 at, Vector2 size, Action onClick)
    {
        Caption(scene, box, name + "_caption", caption, captionX, at.Y);
        var button = Widgets.Button(scene, "btn_" + name, box, "", Widgets.Center, at, size, onClick, SwitchColor, fontSize: 40, labelName: "txt_" + name);
        return button.Owner.GetComponentInChildren<Text>()!;
    }

    /// <summary>A slider: a button-sized control that takes the focus, with its bar inside.</summary>
    private static void VolumeBar(Scene scene, SceneObject box, string name, float y, bool ambience)
    {
        var control = Widgets.Group(scene, name, box, Widgets.Center, new Vector2(LeftValue, y), LeftValueSize);
        control.AddComponent(new Image { Color = SwitchColor, Shape = ImageShape.RoundedRectangle, Roundness = 0.3f });
        control.AddComponent(new Button());
        var bar = Widgets.Bar(scene, name + "_bar", control, Widgets.Center, Vector2.Zero, new Vector2(LeftValueSize.X - 36, 30));
        control.AddComponent(new VolumeSlider { bar = bar, ambience = ambience });
    }

    private static Text ControlLine(Scene scene, SceneObject box, int line, string text) =>
        Widgets.Label(scene, "txt_control_" + line, box, text, Widgets.Center, new Vector2(0, -250 + line * 72), new Vector2(1160, 60), 40, align: TextAlign.Left);

    /// <summary>"Reset all progress?", saying what goes: yes deletes every saved key, no goes back.</summary>
    private static SceneObject ResetConfirmation(Scene scene, SceneObject settings, Action reset)
    {
        var confirm = Widgets.Cover(scene, ResetConfirmName, settings, UiPalette.Dim);
        var box = Widgets.Panel(scene, "reset_box", Widgets.AboveBanner(scene, "reset_area", confirm), Widgets.Center, Vector2.Zero, new Vector2(1000, 420));
        Widgets.Label(scene, "reset_question", box, "Reset all progress?", Widgets.Center, new Vector2(0, -110), new Vector2(900, 70), 56, bold: true);
        Widgets.Label(scene, "reset_warning", box, "Levels, gold and cannons will be lost, and the sound goes off.", Widgets.Center, new Vector2(0, -40), new Vector2(940, 50), 36, UiPalette.Gold);
        Widgets.Button(scene, "btn_reset_yes", box, "YES", Widgets.Center, new Vector2(-170, 100), new Vector2(280, 100), () =>
        {
            reset();
            confirm.SetActive(false);
        }, UiPalette.Danger);
        var no = Widgets.Button(scene, "btn_reset_no", box, "NO", Widgets.Center, new Vector2(170, 100), new Vector2(280, 100), () => confirm.SetActive(false), UiPalette.Secondary);
        Widgets.Modal(confirm, cancel: no, preferred: no);
        confirm.SetActive(false);
        return confirm;
    }
}
