/*
 * Gives the scenery tests a host running a scene of their own making. Start wraps the caller's
 * build action in a registry under one fixed name, puts in-memory preferences beside it and starts
 * that scene, so a test adds objects in the action and then steps the returned host.
 */
using System.Numerics;
using Ringshot.Engine.Scenes;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenery;

/// <summary>A one-scene build for scenery tests, and angle helpers.</summary>
internal static class SceneryStage
{
    public const string SceneName = "scenery";

    public static SceneRegistry Registry(Action<SceneT> build) =>
        new SceneRegistry().Add(SceneName, _ =>
        {
            // A new scene is made on each call of the builder, so a reload would run the build
            // action again.
            var scene = new SceneT(SceneName);
            build(scene);
            return scene;
        });

    public static HeadlessHost Start(Action<SceneT> build, float frameTime = HeadlessHost.DefaultFrameTime, bool watched = false)
    {
        var services = new EngineServices { Registry = Registry(build), Prefs = Ringshot.Engine.Storage.PrefStore.InMemory(), Watched = watched };
        var host = new HeadlessHost(services) { FrameTime = frameTime };
        host.Start(SceneName);
        return host;
    }

    /// <summary>The orientation's Euler angles in the game's convention, each in (-180, 180].</summary>
    public static Vector3 Angles(Quaternion q)
    {
        var e = EulerAngles.FromQuaternion(q);
        return new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
    }

    /// <summary>
    /// 270 becomes -90, while 180 stays 180. Nothing is added to low angles, so the input must
    /// already lie above -180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
