/*
 * Checks that a start level given in GameOptions leads from the startup scene, through one
 * finished load, to the scene and manager of that level's world, with the level stored and shown.
 */
using Ringshot.LevelPlay;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;

namespace Ringshot.Tests.Menus;

public class StartLevelTests
{
    /// <summary>
    /// Levels 27 and 52 are the two ends of the second world's 26 levels, so a boundary that is off
    /// by one opens the wrong scene.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.General, typeof(GameManager))]
    [InlineData(27, SceneNames.Forest, typeof(f_GameManager))]
    [InlineData(52, SceneNames.Forest, typeof(f_GameManager))]
    public void ALevelNamedAtStartOpensItsWorldThroughTheLoader(int level, string scene, Type manager)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(new GameOptions(StartLevel: level)), PrefStore.InMemory());
        host.Start(SceneNames.Startup);
        host.FinishLoad();

        Assert.Equal(scene, host.Scene.Name);
        Assert.IsType(manager, host.Scene.ComponentsOf<LevelManager>().Single());
        Assert.Equal(level, host.Engine.Prefs.Get(PrefKeys.Level));
        Assert.Equal("Level : " + level, host.Get<Ringshot.Engine.Ui.Text>("txt_level_number").Value);
    }
}
