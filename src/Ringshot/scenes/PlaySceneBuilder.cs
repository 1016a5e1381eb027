using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>Placeholder until the play scene is built: an empty first-world scene that can navigate.</summary>
public static class PlaySceneBuilder
{
    public static Scene BuildFirstWorld(SceneBuild build)
    {
        var scene = new Scene(GameScenes.General);
        LoadingPanel.Build(scene);
        return scene;
    }
}
