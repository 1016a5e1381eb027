using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Scenery;
using Ringshot.Scenes;
using Ringshot.Scenes.Play;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

public class UnwatchedCopyTests
{
    public static IEnumerable<object[]> WorldNames => WorldSceneries.WorldNames;

    // What an object is to the game: its name, where it hangs and what it does; a mesh is only seen, and so
    // is whatever is cosmetic (smoke, a swaying plant, mountains that travel with the camera), which does
    // nothing in a run nobody watches.
    private static List<string> Played(SceneT scene) =>
        [.. scene.Objects
            .Where(o => o.Components.Any(c => c is not (MeshRenderer or CosmeticComponent)))
            .Select(o => $"{o.Parent?.Name}/{o.Name}: {string.Join('+', o.Components.Where(c => c is not (MeshRenderer or CosmeticComponent)).Select(c => c.GetType().Name))}")
            .Order()];

    private static bool InLandscape(SceneObject o) => o.Parent is { } parent && (parent.GetComponent<SwayCulling>() is not null || InLandscape(parent));

    // An object with nothing under it that is drawn and does nothing else the game sees.
    private static bool OnlySeen(SceneObject o) =>
        o.Children.Count == 0 && o.GetComponent<MeshRenderer>() is not null && o.Components.All(c => c is MeshRenderer or CosmeticComponent);

    [Theory]
    [MemberData(nameof(WorldNames))]
    public void ACopyNobodyWatchesLeavesOutOnlyWhatStandsStillToBeSeen(string worldName)
    {
        var world = WorldSceneries.Named(worldName);
        var services = new SceneServices(GameOptions.Default);
        var drawn = PlaySceneBuilder.Build(new SceneBuild(), world, services);
        var unwatched = PlaySceneBuilder.Build(new SceneBuild { Drawn = false }, world, services);

        Assert.Equal(Played(drawn), Played(unwatched));
        Assert.DoesNotContain(unwatched.Objects, o => o.Name is "ground" or "stone" || o.Parent?.Name == "ground patches");
        Assert.DoesNotContain(unwatched.Objects, o => InLandscape(o) && OnlySeen(o));
        // Swaying plants are not made: one stand-in makes their draws.
        Assert.Empty(unwatched.FindWithTag("tree"));
        Assert.Equal(drawn.FindWithTag("tree").Length, unwatched.ComponentsOf<UnseenSways>().Single().Count);
        Assert.True(unwatched.Objects.Count < drawn.Objects.Count * 0.9, $"{unwatched.Objects.Count} of {drawn.Objects.Count} objects");
    }

    [Theory]
    [MemberData(nameof(WorldNames))]
    public void ACopyNobodyWatchesDrawsFromTheScenesChanceAsAWatchedOneDoes(string worldName)
    {
        var world = WorldSceneries.Named(worldName);
        var services = new SceneServices(GameOptions.Default);
        var registry = new SceneRegistry().Add(world.SceneName, build => PlaySceneBuilder.Build(build, world, services));

        // The chance's next numbers once every start has drawn: the same only if the stand-in drew as the plants did.
        List<int> NextDraws(bool watched)
        {
            var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Seed = 7, Watched = watched });
            host.Start(world.SceneName);
            return [.. Enumerable.Range(0, 8).Select(_ => host.Scene.Random.Range(0, 1_000_000))];
        }

        Assert.Equal(NextDraws(watched: true), NextDraws(watched: false));
    }
}
