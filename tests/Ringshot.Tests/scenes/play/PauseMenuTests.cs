/*
 * Drives the pause menu through PlayHarness: load a level, press Escape or click a button, step so
 * the press is handled, then read the engine's Paused flag and the panels shown. The tests cover
 * resuming, leaving for the main menu, restarting and the settings panel. They also cover Escape
 * once the countdown has run out, where it backs out of panels and does not pause.
 */
using Ringshot.Platform.Input;
using Ringshot.Progress;
using Ringshot.Tests.LevelPlay;

namespace Ringshot.Tests.Scenes.Play;

public class PauseMenuTests
{
    [Fact]
    public void EscapeFreezesTheLevelBehindThePausePanelAndEscapeAgainResumes()
    {
        var play = PlayHarness.Load(2);
        play.Step();
        play.Host.PressKey(Key.Escape);
        play.Step();
        Assert.True(play.Host.Engine.Paused);
        Assert.True(play.Shown("pause_panel"));
        // The countdown and the ring's x position stand for the whole level; both must be exactly
        // equal after 30 paused steps.
        float timer = play.GM.timer_float, ring = play.GM.k_mag_posx;
        play.Step(30);
        Assert.Equal((timer, ring), (play.GM.timer_float, play.GM.k_mag_posx));

        play.Host.PressKey(Key.Escape);
        // The second step gives the resumed level time to run, so the countdown can be seen below
        // its paused value.
        play.Step(2);
        Assert.False(play.Host.Engine.Paused);
        Assert.False(play.Shown("pause_panel"));
        Assert.True(play.GM.timer_float < timer);
    }

    [Fact]
    public void TheResumeButtonClosesThePanel()
    {
        var play = PlayHarness.Load(2);
        play.Host.PressKey(Key.Escape);
        play.Step();
        play.Click("btn_resume");
        Assert.False(play.Host.Engine.Paused);
        Assert.False(play.Shown("pause_panel"));
    }

    [Fact]
    public void MainMenuFromThePauseUnpausesAndLoadsTheMenu()
    {
        var play = PlayHarness.Load(2);
        play.Host.PressKey(Key.Escape);
        play.Step();
        // The panel is fetched before the click, while the play scene is still the current one.
        var panel = play.Host.Scene.Find("loading_panel")!;
        play.Click("btn_pause_menu");
        Assert.False(play.Host.Engine.Paused);
        Assert.True(panel.ActiveSelf);
        // Waits for the pending scene build first, so the stepping that follows does not race
        // against it.
        play.Host.Engine.WaitForBuilds();
        play.AdvanceUntil(() => play.Host.Scene.Name == Ringshot.Scenes.GameScenes.MainMenu, what: "the main menu");
    }

    [Fact]
    public void EscapeOnTheContinueOfferAndTheEndPanelBacksOutInsteadOfPausing()
    {
        var play = PlayHarness.Load(2);
        // Running out the countdown brings up the continue offer. The first Escape swaps it for
        // the end panel, and the second leaves for the main menu.
        play.ExpireCountdown();
        play.Host.PressKey(Key.Escape);
        play.Step();
        Assert.False(play.Host.Engine.Paused);
        Assert.False(play.Shown("panel_reklam"));
        Assert.True(play.Shown("game_end_panel"));

        play.Host.PressKey(Key.Escape);
        play.Step();
        Assert.False(play.Host.Engine.Paused);
        Assert.False(play.Shown("pause_panel"));
        play.Host.Engine.WaitForBuilds();
        play.AdvanceUntil(() => play.Host.Scene.Name == Ringshot.Scenes.GameScenes.MainMenu, what: "the main menu");
    }

    [Fact]
    public void Restart_plays_the_level_again_from_its_start_at_no_cost()
    {
        // The 40 gold is there to be compared after the restart, which must neither charge nor
        // pay.
        var play = PlayHarness.Load(2, keys => keys.Set(PrefKeys.GoldPoint, 40));
        // One miss takes the hearts to 2, so finding 3 later proves that the restart reset them.
        play.MissOnce();
        Assert.Equal(2, play.GM.heart_number);
        // Keeps the old scene's reference, since a restart must load a new Scene object and not
        // rewind this one.
        var before = play.Host.Scene;
        play.Host.PressKey(Key.Escape);
        play.Step();
        play.Click("btn_pause_restart");
        play.Step();

        Assert.NotSame(before, play.Host.Scene);
        Assert.False(play.Host.Engine.Paused);
        Assert.Equal((3, 0, 2, 40), (play.GM.heart_number, play.GM.ShotsFired, play.Prefs.Get(PrefKeys.Level), play.Prefs.Get(PrefKeys.GoldPoint)));
        // The countdown has started afresh as well, with less than a second gone if it begins at
        // 60.
        Assert.True(play.GM.timer_float > 59f);
    }

    [Fact]
    public void Settings_open_over_the_pause_Esc_goes_back_to_it_and_Esc_again_resumes()
    {
        var play = PlayHarness.Load(2);
        play.Host.PressKey(Key.Escape);
        play.Step();
        play.Click("btn_pause_settings");
        Assert.True(play.Shown("panel_settings"));
        Assert.True(play.Host.Engine.Paused);
        // The settings buttons have to take effect while the engine is paused, the sound choice
        // reaching the stored preferences.
        play.Click("btn_show_fps");
        Assert.True(play.Host.Engine.Settings.ShowFps);
        play.Click("btn_sound_on");
        Assert.Equal(1, play.Prefs.Get(PrefKeys.Sound));

        // Escape closes only the topmost panel: the first press returns to the pause panel with
        // the engine still paused, the second resumes.
        play.Host.PressKey(Key.Escape);
        play.Step();
        Assert.False(play.Shown("panel_settings"));
        Assert.True(play.Shown("pause_panel"));
        Assert.True(play.Host.Engine.Paused);
        play.Host.PressKey(Key.Escape);
        play.Step();
        Assert.False(play.Host.Engine.Paused);
    }
}
