using Ringshot.Menus;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Tests.Menus;

/// <summary>The game's real scenes on a headless host, started on a store holding the given keys.</summary>
internal static class MenuHost
{
    public static HeadlessHost Start(string scene, params (string Key, int Value)[] keys) => Start(Registry(), scene, keys);

    public static HeadlessHost Start(SceneRegistry registry, string scene, params (string Key, int Value)[] keys)
    {
        var prefs = PrefStore.InMemory();
        foreach (var (key, value) in keys) prefs.Set(key, value);
        var host = new HeadlessHost(registry, prefs);
        host.Start(scene);
        return host;
    }

    /// <summary>The build's registry; the world scenes it does not hold yet stand in as empty scenes of their names.</summary>
    public static SceneRegistry Registry()
    {
        var registry = GameScenes.CreateRegistry();
        foreach (var name in new[] { GameScenes.General, GameScenes.Forest, GameScenes.Snow })
            if (registry.IndexOf(name) < 0) registry.Add(name, _ => new SceneT(name));
        return registry;
    }

    public static loading_screen Loader(this HeadlessHost host) => host.Get<loading_screen>(LoadingPanel.ObjectName);

    /// <summary>Lets the background build finish and runs the frame in which the loader lets the new scene in.</summary>
    public static void FinishLoad(this HeadlessHost host)
    {
        host.Engine.WaitForBuilds();
        host.Step();
    }
}
