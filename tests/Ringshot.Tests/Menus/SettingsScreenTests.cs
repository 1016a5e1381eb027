/*
 * Opens the settings panel over the main menu on a headless host and checks each control twice
 * over: in the engine's PlayerSettings, and in the words shown on screen. Open builds a fresh
 * store, settings object and host for each test, so nothing carries over between them. Input is
 * only queued by the key, touch and wheel calls, so the tests step a frame before they read a
 * slider's value, the focus or a label through Label.
 */
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Settings;
using Ringshot.Engine.Storage;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
using Ringshot.Scenes.Menus;

namespace Ringshot.Tests.Menus;

/// <summary>The settings screen of the main menu, played through its buttons, sliders and keys.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The keys go into the store before the host starts, so the menu is built on them. Without
    /// given settings a new PlayerSettings is used, and the tests count from its defaults.
    /// </summary>
    private static HeadlessHost Open(PlayerSettings? settings = null, params (string Key, int Value)[] keys)
    {
        var prefs = PrefStore.InMemory();
        foreach (var (key, value) in keys) prefs.Set(key, value);
        var host = new HeadlessHost(new EngineServices { Registry = MenuHost.Registry(), Prefs = prefs, Settings = settings ?? new PlayerSettings() });
        host.Start(SceneNames.MainMenu);
        Assert.True(host.ClickButton("btn_settings"));
        return host;
    }

    [Fact]
    public void The_switches_change_the_settings_and_their_buttons_say_so()
    {
        var host = Open();
        var settings = host.Engine.Settings;
        // The frame cap is clicked twice to show that it steps through values where the others
        // flip: from no cap to 30, then to 60. VSync starts on, so its one click turns it off.
        foreach (var button in new[] { "btn_vsync", "btn_show_fps", "btn_reduce_flashes", "btn_frame_cap", "btn_frame_cap" })
            Assert.True(host.ClickButton(button), button);
        host.Step();

        Assert.Equal((false, true, true, 60), (settings.Vsync, settings.ShowFps, settings.ReduceFlashes, settings.FrameCap));
        Assert.Equal(("OFF", "ON", "ON", "60"), (Label(host, "txt_vsync"), Label(host, "txt_show_fps"), Label(host, "txt_reduce_flashes"), Label(host, "txt_frame_cap")));
        // The click leaves a request on the engine, and that flag is what can be checked without a
        // window.
        Assert.True(host.ClickButton("btn_fullscreen"));
        Assert.True(host.Engine.FullscreenToggleRequested);
    }

    [Fact]
    public void The_frame_cap_goes_round_every_cap_and_none()
    {
        var host = Open();
        var seen = new List<string>();
        // Five clicks make one full round: the cap starts at none, passes the four numbers and is
        // back at none on the fifth.
        for (int i = 0; i < 5; i++)
        {
            host.ClickButton("btn_frame_cap");
            host.Step();
            seen.Add(Label(host, "txt_frame_cap"));
        }
        Assert.Equal(["30", "60", "120", "144", "NONE"], seen);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_the_wheel()
    {
        var host = Open();
        var rect = host.Engine.Ui.RectOf(host.Scene.Find("slider_effects")!);
        // RectOf answers in the layout's units while touches are given in screen pixels, so each
        // point is multiplied by the scale before it is sent.
        float scale = host.Engine.Ui.Scale;
        host.TouchDown(new((rect.X + rect.Width * 0.5f) * scale, rect.Center.Y * scale));
        host.Step();
        Assert.Equal(0.5f, host.Engine.Settings.EffectsVolume, 2);
        host.TouchMove(new((rect.X + rect.Width * 0.9f) * scale, rect.Center.Y * scale));
        host.Step();
        // This point lies a whole slider width past the right end. The drag still holds the slider
        // there, and the value stops at 1 instead of reaching 2.
        host.TouchMove(new((rect.X + rect.Width * 2f) * scale, rect.Center.Y * scale));
        host.Step();
        Assert.Equal(1f, host.Engine.Settings.EffectsVolume, 2);
        host.TouchRelease();
        host.Step();
        // A tap sets it where it lands; the wheel over it then turns it down in steps.
        host.Tap(new((rect.X + rect.Width * 0.6f) * scale, rect.Center.Y * scale));
        host.Step();
        Assert.Equal(0.6f, host.Engine.Settings.EffectsVolume, 2);
        // Each notch is worth 0.05, so three notches down take 0.6 to 0.45.
        host.TurnWheel(-3);
        host.Step();
        Assert.Equal(0.45f, host.Engine.Settings.EffectsVolume, 2);
        // The bar's own value is checked beside the setting, so that the two cannot drift apart
        // unnoticed.
        Assert.Equal(0.45f, host.Get<Slider>("slider_effects_bar").Value, 2);
        // The other slider must stay at its default, which shows that the drag, tap and wheel
        // reached only the one under the pointer.
        Assert.Equal(PlayerSettings.DefaultAmbienceVolume, host.Engine.Settings.AmbienceVolume);
    }

    [Fact]
    public void A_slider_holding_the_focus_takes_left_and_right_and_keeps_the_focus()
    {
        var host = Open();
        // The slider is reached by Tab alone, without counting its place in the order. The limit
        // of 40 ends the loop if the focus never gets there, and the assert below then fails.
        for (int i = 0; i < 40 && host.Engine.Ui.FocusedButton?.Owner.Name != "slider_ambience"; i++)
        {
            host.PressKey(Key.Tab);
            host.Step();
        }
        Assert.Equal("slider_ambience", host.Engine.Ui.FocusedButton?.Owner.Name);
        host.PressKey(Key.Right);
        host.Step();
        host.PressKey(Key.Right);
        host.Step();
        // Each press moves the volume by 0.05, so two to the right add 0.1 and the one to the left
        // below takes half of that back.
        Assert.Equal(PlayerSettings.DefaultAmbienceVolume + 2 * 0.05f, host.Engine.Settings.AmbienceVolume, 3);
        host.PressKey(Key.Left);
        host.Step();
        Assert.Equal(PlayerSettings.DefaultAmbienceVolume + 0.05f, host.Engine.Settings.AmbienceVolume, 3);
        Assert.Equal("slider_ambience", host.Engine.Ui.FocusedButton?.Owner.Name);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Tab)]
    [InlineData(Key.M)]
    public void The_fire_key_waits_for_a_key_that_can_fire(Key refused)
    {
        var host = Open();
        Assert.True(host.ClickButton("btn_fire_key"));
        host.Step();
        Assert.Equal(Ringshot.Menus.SettingsScreen.PressAKey, Label(host, "txt_fire_key"));
        // The longer words are drawn smaller, to fit the button; the key's name comes back at the size of its neighbours.
        float valueSize = host.Get<Text>("txt_frame_cap").FontSize;
        Assert.True(host.Get<Text>("txt_fire_key").FontSize < valueSize);
        // A refused key leaves the old binding, here the default A, and puts up a note. The button
        // goes on waiting, which is why F is taken below without a second click.
        host.PressKey(refused);
        host.Step();
        Assert.Equal(Key.A, host.Engine.Settings.FireKey);
        Assert.Contains("cannot fire", Label(host, "txt_fire_note"));

        host.PressKey(Key.F);
        host.Step();
        Assert.Equal(Key.F, host.Engine.Settings.FireKey);
        Assert.Equal("F", Label(host, "txt_fire_key"));
        Assert.Equal(valueSize, host.Get<Text>("txt_fire_key").FontSize);
        Assert.True(host.ClickButton("btn_controls"));
        host.Step();
        // The first line of the controls list is made from the current binding, so it has to name
        // F and no longer A.
        Assert.StartsWith("F, left click", Label(host, "txt_control_0"));
    }

    [Fact]
    public void Every_key_and_pad_button_is_listed()
    {
        var host = Open();
        host.ClickButton("btn_controls");
        host.Step();
        // The panel shows one line more than Controls holds, hence the + 1: the indexes run from 0
        // up to and including Controls.Length.
        var lines = Enumerable.Range(0, SettingsPanelBuilder.Controls.Length + 1).Select(i => Label(host, "txt_control_" + i)).ToList();
        string all = string.Join("\n", lines);
        foreach (var name in new[] { "A,", "left click", "touch", "pad A", "Arrows", "Tab", "d-pad", "Enter", "Esc", "pad B", "Pause", "pad Start", "Space", "F12", "M:", "F11", "Alt+Enter" })
            Assert.Contains(name, all);
    }

    [Fact]
    public void Reset_progress_says_so_and_that_the_sound_goes_off_and_leaves_the_settings_alone()
    {
        // None of these three values is a default, so a reset that touched the settings would show
        // in the last assert.
        var settings = new PlayerSettings { EffectsVolume = 0.3f, FireKey = Key.G, FrameCap = 30 };
        // The sound starts on in the store. Otherwise the 0 read after the reset would prove
        // nothing.
        var host = Open(settings, (PrefKeys.Sound, 1), (PrefKeys.GoldPoint, 500));
        Assert.True(host.ClickButton("btn_reset"));
        Assert.Contains("sound goes off", Label(host, "reset_warning"));
        // The done message exists from the start but is hidden, so it is the change to active
        // after Yes that tells the player.
        Assert.False(host.Scene.Find("txt_reset_done")!.ActiveInHierarchy);
        Assert.True(host.ClickButton("btn_reset_yes"));

        Assert.True(host.Scene.Find("txt_reset_done")!.ActiveInHierarchy);
        Assert.Equal(SettingsPanelBuilder.ResetDone, Label(host, "txt_reset_done"));
        Assert.Equal(0, host.Engine.Prefs.Get(PrefKeys.Sound));
        Assert.Equal((0.3f, Key.G, 30), (host.Engine.Settings.EffectsVolume, host.Engine.Settings.FireKey, host.Engine.Settings.FrameCap));
    }

    private static string Label(HeadlessHost host, string name) => host.Get<Text>(name).Value;
}
