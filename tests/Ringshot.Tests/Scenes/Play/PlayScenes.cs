using Ringshot.Engine.Scenes;
using Ringshot.Scenes;
using Ringshot.Scenes.Play;
using Ringshot.Worlds;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Play;

/// <summary>The first world's play scene as the game builds it, built once for the tests that only look at it.</summary>
internal static class PlayScenes
{
    public static SceneT Meadow { get; } = PlaySceneBuilder.Build(new SceneBuild(), WorldCatalogue.Meadow, new SceneServices(GameOptions.Default));
}
