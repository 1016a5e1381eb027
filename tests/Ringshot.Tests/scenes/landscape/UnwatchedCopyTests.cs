/*
 * Compares two builds of each world's play scene, one drawn and one with Drawn off. Objects that
 * carry any component besides a MeshRenderer must match in both, while ground, stones, ground
 * patches and tree meshes must be gone from the undrawn one.
 */
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Scenes;
using Ringshot.Scenes.Play;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Landscape;

public class UnwatchedCopyTests
{
    public static IEnumerable<object[]> WorldNames => WorldSceneries.WorldNames;

    // What an object is to the game: its name, where it hangs and what it does; a mesh is only seen.
    private static List<string> Played(SceneT scene) =>
        [.. scene.Objects
            .Where(o => o.Components.Any(c => c is not MeshRenderer))
            .Select(o => $"{o.Parent?.Name}/{o.Name}: {string.Join('+', o.Components.Where(c => c is not MeshRenderer).Select(c => c.GetType().Name))}")
            .Order()];

    [Theory]
    [MemberData(nameof(WorldNames))]
    public void ACopyNobodyWatchesLeavesOutOnlyWhatStandsStillToBeSeen(string worldName)
    {
        var world = WorldSceneries.Named(worldName);
        var services = new SceneServices(GameOptions.Default);
        var drawn = PlaySceneBuilder.Build(new SceneBuild(), world, services);
        var unwatched = PlaySceneBuilder.Build(new SceneBuild { Drawn = false }, world, services);

        // Both lists are sorted and keep duplicates, so build order does not matter but a missing
        // or extra twin does.
        Assert.Equal(Played(drawn), Played(unwatched));
        Assert.DoesNotContain(unwatched.Objects, o => o.Name is "ground" or "stone" || o.Parent?.Name == "ground patches");
        // Trees sway unseen: their swaying stays, their meshes go.
        Assert.DoesNotContain(unwatched.FindWithTag("tree"), t => t.GetComponent<MeshRenderer>() is not null || t.Children.Any(c => c.GetComponent<MeshRenderer>() is not null));
        // The saving must exceed a tenth: of 1000 drawn objects, 899 left would pass and 900 would
        // fail.
        Assert.True(unwatched.Objects.Count < drawn.Objects.Count * 0.9, $"{unwatched.Objects.Count} of {drawn.Objects.Count} objects");
    }
}
