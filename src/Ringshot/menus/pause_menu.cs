using Ringshot.LevelPlay;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;

namespace Ringshot.Menus;

/// <summary>
/// Esc (a gamepad's Start) in a play scene: a small pause panel over the frozen scene, with Resume, Restart
/// (the level again from its start, as the end panel's replay), Settings and Menu; Esc again resumes. The
/// panel also opens on its own when the window loses the focus or is minimised, and stays until the player
/// resumes. It does not open over the end panel, the continue offer or the loading panel.
/// </summary>
public sealed class pause_menu : Component
{
    public SceneObject? panel;
    public LevelManager? GM;
    public loading_screen? load;
    public SettingsScreen? settings;

    protected override bool UpdatesWhilePaused => true;

    protected override void Update()
    {
        if (!Input.Focused && !Engine.Paused) pause();
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.Pause)) return;
        if (Engine.Paused) resume();
        else pause();
    }

    public void pause()
    {
        if (Blocked) return;
        panel?.SetActive(true);
        Engine.Paused = true;
    }

    public void resume()
    {
        settings?.close();
        panel?.SetActive(false);
        Engine.Paused = false;
    }

    /// <summary>Plays the level again from its start; it costs nothing and is a new attempt.</summary>
    public void restart()
    {
        resume();
        load?.levels_replay_xx();
    }

    public void open_settings() => settings?.open();

    /// <summary>Leaves the level for the main menu; the scene runs again so that the loader can do its work.</summary>
    public void main_menu()
    {
        resume();
        load?.level_menu();
    }

    private bool Blocked =>
        GM?.game_end_panel?.ActiveSelf == true || GM?.panel_reklam?.ActiveSelf == true || load?.panel?.ActiveSelf == true;
}
