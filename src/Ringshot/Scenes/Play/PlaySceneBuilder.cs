using Ringshot.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.LevelPlay;
using Ringshot.Menus;
using Ringshot.Progress;
using Ringshot.Replays;
using Ringshot.Scenery;
using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Menus;
using Ringshot.Worlds;
using Ringshot.Sounds;

namespace Ringshot.Scenes.Play;

/// <summary>
/// Builds a world's play scene as an editor would lay it out: the world's landscape around its levels'
/// sites, the rings, the ball with its cannons, aiming ball and camera, the level manager, the screen with
/// its panels, the ad placements, the pause menu, and the loading panel over everything.
/// </summary>
public static class PlaySceneBuilder
{
    public static Scene Build(SceneBuild build, World world, SceneServices services)
    {
        var scene = new Scene(world.SceneName);
        // The replay keeper starts first, to see the store and the ads as the level finds them.
        var keeper = new ReplayKeeper();
        scene.CreateObject("replay_keeper").AddComponent(keeper);
        var landscape = services.Landscapes.LandscapeOf(world);
        build.Report(0.1f);
        landscape.BuildIn(scene, build.Drawn);
        build.Report(0.6f);

        var manager = WorldComponents.Of(world).CreateManager();
        keeper.GM = manager;
        scene.CreateObject(world.ManagerName).AddComponent(manager);
        var look = WorldLook.Of(world);
        PlayRings.Build(scene, manager, look.Theme, services.RingFrames, LandscapeRecipe.Of(world).RingScale);
        PlayRig.Build(scene, manager, world);
        look.FurnishPlayScene?.Invoke(scene, manager);
        build.Report(0.75f);

        loading_screen? loader = null;
        var pause = PlayHud.Build(scene, manager, () => loader);
        scene.CreateObject("ads").AddComponent(new Tovu_ADS());
        // The next level may lie in the next world: its ground is worked out while this level is played.
        scene.CreateObject("landscape_preload").AddComponent(new LandscapePreload(services.Landscapes, world, prefs => prefs.Get(PrefKeys.Level) + 1));
        ScreenshotKey.Add(scene);
        ButtonSounds.Add(scene);
        scene.CreateObject("ambience").AddComponent(new AmbientBed { GM = manager, bed = WorldAmbience.Of(world) });
        build.Report(0.9f);
        loader = LoadingPanel.Build(scene);
        pause.load = loader;
        return scene;
    }
}
