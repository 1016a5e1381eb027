using System.Globalization;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Settings;
using Ringshot.Engine.Ui;
using Ringshot.Progress;

namespace Ringshot.Menus;

/// <summary>
/// The settings screen, from the main menu and from the pause menu: the sound switch (the saved "sound"
/// key), the two volumes, full screen, vsync, the frame cap, the frame rate on screen, fewer flashes and
/// the fire key, with every key and gamepad button listed. Its labels follow the settings every frame.
/// </summary>
public sealed class SettingsScreen : Component
{
    public const string PressAKey = "PRESS A KEY";

    /// <summary>The letters' height on the fire key's button while it waits, so that "PRESS A KEY" fits inside it.</summary>
    public const float WaitingFontSize = 32f;

    public SceneObject? panel;
    public Text? txt_sound_on, txt_sound_off;
    public Text? txt_fullscreen, txt_vsync, txt_frame_cap, txt_show_fps, txt_reduce_flashes, txt_fire_key, txt_fire_note, txt_fire_control;

    /// <summary>The fire key button waits for the next key.</summary>
    public bool choosing_fire_key;

    protected override bool UpdatesWhilePaused => true;

    private float keyFontSize;

    private PlayerSettings Settings => Engine.Settings;

    protected override void Start() => keyFontSize = txt_fire_key?.FontSize ?? 0f;

    public void open()
    {
        choosing_fire_key = false;
        txt_fire_note?.Value = "";
        panel?.SetActive(true);
        Refresh();
    }

    public void close()
    {
        choosing_fire_key = false;
        txt_fire_note?.Value = "";
        panel?.SetActive(false);
    }

    public void sound_on() => Prefs.Set(PrefKeys.Sound, 1);

    public void sound_off() => Prefs.Set(PrefKeys.Sound, 0);

    public void toggle_fullscreen() => Engine.FullscreenToggleRequested = true;

    public void toggle_vsync() => Settings.Vsync = !Settings.Vsync;

    public void next_frame_cap() => Settings.FrameCap = PlayerSettings.NextFrameCap(Settings.FrameCap);

    public void toggle_show_fps() => Settings.ShowFps = !Settings.ShowFps;

    public void toggle_reduce_flashes() => Settings.ReduceFlashes = !Settings.ReduceFlashes;

    public void choose_fire_key()
    {
        choosing_fire_key = true;
        txt_fire_note?.Value = "Space, Esc, Tab and Enter cannot fire";
    }

    protected override void Update()
    {
        if (panel is { ActiveInHierarchy: false }) return;
        if (choosing_fire_key) TakeFireKey();
        Refresh();
    }

    /// <summary>The first key that can fire becomes the fire key; one that cannot is named and the screen waits on.</summary>
    private void TakeFireKey()
    {
        foreach (var key in Input.Snapshot.Pressed)
        {
            if (PlayerSettings.CanFire(key))
            {
                Settings.FireKey = key;
                choosing_fire_key = false;
                txt_fire_note?.Value = "";
                return;
            }
            if (key is not (Key.Enter or Key.PadA)) txt_fire_note?.Value = $"{key.ToString().ToUpperInvariant()} cannot fire: choose another key";
        }
    }

    private void Refresh()
    {
        SoundSwitch.Style(txt_sound_on, txt_sound_off, Prefs.Get(PrefKeys.Sound));
        txt_fullscreen?.Value = OnOff(Engine.Fullscreen);
        txt_vsync?.Value = OnOff(Settings.Vsync);
        txt_frame_cap?.Value = Settings.FrameCap == 0 ? "NONE" : Settings.FrameCap.ToString(CultureInfo.InvariantCulture);
        txt_show_fps?.Value = OnOff(Settings.ShowFps);
        txt_reduce_flashes?.Value = OnOff(Settings.ReduceFlashes);
        if (txt_fire_key is not null)
        {
            txt_fire_key.Value = choosing_fire_key ? PressAKey : Settings.FireKey.ToString();
            txt_fire_key.FontSize = choosing_fire_key ? WaitingFontSize : keyFontSize;
        }
        txt_fire_control?.Value = $"{Settings.FireKey}, left click, touch, pad A: fire";
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";
}
