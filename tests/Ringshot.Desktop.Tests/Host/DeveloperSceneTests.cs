/*
 * Checks how two environment variables choose the developer scene, and what that scene holds once
 * built. The first test passes the variables in a dictionary and catches the warnings in a writer,
 * so the real environment plays no part. The second registers the scene, builds it and counts its
 * trees.
 */
using Ringshot.Desktop.Host;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenes.Showcase;

namespace Ringshot.Desktop.Tests.Host;

public class DeveloperSceneTests
{
    /// <summary>
    /// A valid tree count selects the scene by itself, even without the showcase variable. A bad
    /// count costs a warning and is then ignored: with the showcase on, "lots" leaves 0 extra
    /// trees; with it off there is no scene.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "")]
    [InlineData("0", null, null, "")]
    [InlineData("1", null, 0, "")]
    [InlineData(null, "250", 250, "")]
    [InlineData("1", "0", 0, "")]
    [InlineData(null, "-3", null, "RINGSHOT_STRESS_TREES must be a whole number")]
    [InlineData("1", "lots", 0, "RINGSHOT_STRESS_TREES must be a whole number")]
    [InlineData(null, "100001", null, "RINGSHOT_STRESS_TREES must be a whole number")]
    [InlineData(null, "12\n34", null, "RINGSHOT_STRESS_TREES must be a whole number")]
    public void TheEnvironmentPicksTheShowcaseAndItsExtraTrees(string? showcase, string? trees, int? expected, string warning)
    {
        var warnings = new StringWriter();
        var environment = new Dictionary<string, string?>
        {
            [DeveloperScene.ShowcaseVariable] = showcase,
            [DeveloperScene.StressTreesVariable] = trees,
        };

        var scene = DeveloperScene.FromEnvironment(environment, warnings);

        // A null here means that no developer scene was chosen, as opposed to one with 0 extra
        // trees.
        Assert.Equal(expected, scene?.ExtraTrees);
        var lines = warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (warning == "") Assert.Empty(lines);
        else Assert.StartsWith("ringshot: " + warning, Assert.Single(lines));
    }

    [Fact]
    public void TheStressSceneIsTheShowcaseWithThatManyMoreTreesOfTheSameMesh()
    {
        var registry = new SceneRegistry();
        var name = new DeveloperScene(300).Register(registry);

        var scene = registry.Build(registry.IndexOf(name), new SceneBuild());

        // This finds the showcase's own trees and the added ones alike; the prefix below tells
        // them apart.
        var trees = scene.Objects.Where(o => o.Name.Contains("tree_", StringComparison.Ordinal)).Select(o => o.GetComponent<MeshRenderer>()!).ToList();
        var showcaseTrees = trees.Count(t => t.Owner.Name.StartsWith(Showcase.TreeNamePrefix, StringComparison.Ordinal));
        Assert.Equal(300, trees.Count - showcaseTrees);
        Assert.Single(trees.Select(t => t.Mesh).Distinct());
    }
}
