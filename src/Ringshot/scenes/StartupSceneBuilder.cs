using Ringshot.Menus;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>The start-up scene: it opens the main menu behind the loading panel.</summary>
public static class StartupSceneBuilder
{
    public static Scene Build(SceneBuild build)
    {
        var scene = new Scene(GameScenes.Startup);
        var loader = LoadingPanel.Build(scene);
        loader.Owner.AddComponent(new loading { load = loader });
        return scene;
    }
}
