using System.Collections;
using System.Globalization;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Menus;

/// <summary>
/// Every change of scene goes through here: it maps a level to its world's play scene, remembers the level,
/// and loads the scene in the background behind a panel with a progress bar and a percentage label.
/// </summary>
public sealed class loading_screen : Component
{
    public Text? progresstext;
    public Slider? slider_p;
    public SceneObject? panel;
    public SceneLoadHandle? async;

    private bool loadRunning;

    /// <summary>
    /// Loads the play scene of the level's world. A number that is no level, a level of no world of this
    /// build, or a level asked for while a load runs, does nothing at all.
    /// </summary>
    public void level_loader(int level_no)
    {
        // A level asked for while another loads would leave its number for the scene already on its way.
        // A number that is no level (from a damaged save) would open a level without rings or timer.
        if (!PlayedLevel.IsLevel(level_no) || loadRunning) return;
        if (WorldCatalogue.OfLevel(level_no) is not { } world) return;
        Prefs.Set(PrefKeys.LevelChoosed, 1);
        Prefs.Set(PrefKeys.Level, level_no);
        StartLoading(world.SceneName);
    }

    /// <summary>After a level: the next one if this one is won, else the same one again; level select after the last.</summary>
    public void load_next_level()
    {
        int n = PlayedLevel.Read(Prefs, PrefKeys.Level);
        LevelOrLevelSelect(Math.Max(PlayedLevel.First, Prefs.Get(PrefKeys.Completed(n)) == 1 ? n + 1 : n));
    }

    /// <summary>The main menu's play button: the level the game leads the player to next.</summary>
    public void play() => LevelOrLevelSelect(LevelToPlay.Next(Prefs));

    /// <summary>Opens the level; past the last one there is none, and level select shows rather than a dead button.</summary>
    private void LevelOrLevelSelect(int level)
    {
        if (level > WorldCatalogue.LastLevel) real_level_menu();
        else level_loader(level);
    }

    public void levels() => StartLoading("level_" + (Prefs.Get(PrefKeys.Level) + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Restarts the running scene at once: no panel, no background load, nothing stored.</summary>
    public void levels_replay_xx() => Engine.LoadScene(Scene.BuildIndex);

    public void level_menu() => StartLoading(GameScenes.MainMenu);

    public void real_level_menu() => StartLoading(GameScenes.LevelMenu);

    public void general_scene() => StartLoading("serbest");

    public void LoadScreemExample(string LVL) => StartLoading(LVL);

    public void loader_playerScene() { }

    public void map_menu_loader() { }

    public void InterstatialGoster() { }

    /// <summary>The loading task: shows the panel, starts the background load and follows it frame by frame.</summary>
    public IEnumerator LoadingScreen(string lvl)
    {
        panel?.SetActive(true);
        async = Engine.LoadSceneAsync(lvl);
        if (async is null)
        {
            // The build has no such scene: put the screen back as it was instead of covering it for good.
            GiveUp();
            yield break;
        }
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            if (async.IsFailed)
            {
                GiveUp();
                yield break;
            }
            float progress = async.Progress;
            if (slider_p is not null) slider_p.Value = progress;
            if (progresstext is not null) progresstext.Value = (progress * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
            if (progress == SceneLoadHandle.HeldProgress)
            {
                if (slider_p is not null) slider_p.Value = 1f;
                if (progresstext is not null) progresstext.Value = ((slider_p?.Value ?? 1f) * 100f).ToString(CultureInfo.InvariantCulture) + "%";
                async.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    private void GiveUp()
    {
        panel?.SetActive(false);
        loadRunning = false;
    }

    /// <summary>A second load asked for while one runs is ignored; the running one completes.</summary>
    private void StartLoading(string lvl)
    {
        if (loadRunning) return;
        loadRunning = true;
        StartTask(LoadingScreen(lvl));
    }
}
