using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Menus;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;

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

    /// <summary>The build's registry.</summary>
    public static SceneRegistry Registry() => GameScenes.CreateRegistry();

    public static loading_screen Loader(this HeadlessHost host) => host.Get<loading_screen>(LoadingPanel.ObjectName);

    /// <summary>Lets the background build finish and runs the frame in which the loader lets the new scene in.</summary>
    public static void FinishLoad(this HeadlessHost host)
    {
        host.Engine.WaitForBuilds();
        host.Step();
    }
}
