using Ringshot.Ads;
using Ringshot.Menus;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenes;

/// <summary>
/// Builds a world's play scene as an editor would lay it out: the world's landscape around its levels'
/// sites, the rings, the ball with its cannons, aiming ball and camera, the level manager, the screen with
/// its panels, the ad placements, the pause menu, and the loading panel over everything.
/// </summary>
public static class PlaySceneBuilder
{
    public static Scene BuildFirstWorld(SceneBuild build) => Build(build, PlayWorld.First);

    public static Scene Build(SceneBuild build, PlayWorld world)
    {
        var scene = new Scene(world.SceneName);
        world.Theme.ApplyTo(scene.Environment);
        var sites = world.Sites;
        build.Report(0.1f);
        world.BuildLandscape(scene, sites, world.LandscapeSeed);
        build.Report(0.6f);

        var manager = world.CreateManager();
        scene.CreateObject(world.ManagerName).AddComponent(manager);
        PlayRings.Build(scene, manager, world.Theme);
        PlayRig.Build(scene, manager, world);
        build.Report(0.75f);

        loading_screen? loader = null;
        var pause = PlayHud.Build(scene, manager, () => loader);
        scene.CreateObject("ads").AddComponent(new Tovu_ADS());
        ScreenshotKey.Add(scene);
        build.Report(0.9f);
        loader = LoadingPanel.Build(scene);
        pause.load = loader;
        return scene;
    }
}
