using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>Placeholder until its screen is built: an empty scene that can navigate.</summary>
public static class LevelMenuSceneBuilder
{
    public static Scene Build(SceneBuild build)
    {
        var scene = new Scene(GameScenes.LevelMenu);
        LoadingPanel.Build(scene);
        return scene;
    }
}
