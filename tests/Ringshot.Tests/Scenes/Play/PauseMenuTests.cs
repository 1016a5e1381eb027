/*
 * Checks how Escape and the pause panel's buttons stop, resume or leave a running level. Each test
 * loads level 2 through PlayHarness and reads the engine's Paused flag together with the panels
 * shown. A key press takes effect in the step that follows it, whereas a button click is checked
 * at once.
 */
using Ringshot.Engine.Input;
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
        // The countdown and one ring's x stand for the level's motion; both must be exactly the
        // same after 30 paused steps.
        float timer = play.GM.timer_float, ring = play.GM.k_mag_posx;
        play.Step(30);
        Assert.Equal((timer, ring), (play.GM.timer_float, play.GM.k_mag_posx));

        play.Host.PressKey(Key.Escape);
        play.Step(2);
        Assert.False(play.Host.Engine.Paused);
        Assert.False(play.Shown("pause_panel"));
        // The timer counts down, so a smaller value shows that the level is running again.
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
        var panel = play.Host.Scene.Find("loading_panel")!;
        play.Click("btn_pause_menu");
        Assert.False(play.Host.Engine.Paused);
        Assert.True(panel.ActiveSelf);
        play.Host.Engine.WaitForBuilds();
        play.AdvanceUntil(() => play.Host.Scene.Name == SceneNames.MainMenu, what: "the main menu");
    }

    [Fact]
    public void EscapeOnTheContinueOfferAndTheEndPanelBacksOutInsteadOfPausing()
    {
        var play = PlayHarness.Load(2);
        // Running out of time brings up the continue offer. The first Escape turns it down and
        // leads to the end panel; the second leaves that panel for the main menu.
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
        play.AdvanceUntil(() => play.Host.Scene.Name == SceneNames.MainMenu, what: "the main menu");
    }
}
