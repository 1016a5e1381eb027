using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// A world's landscape as its style worked it out: the ground, the plan of everything standing on it, the
/// groups those things go under, the sky, and what the style adds to each copy once it stands (such as the
/// switch for the windmills' sails). Every copy is made from it under a root object named after the world.
/// </summary>
internal sealed class PreparedLandscape(string name, LandscapeGround ground, LandscapePlan plan, IReadOnlyList<string> groups, LandscapeSky sky, Action<LandscapeSet>? finish = null)
    : IPreparedLandscape
{
    /// <summary>How far from the camera trees sway (see <see cref="SwayCulling"/>); a world whose fog comes nearer can stop them sooner.</summary>
    public float SwayReach { get; init; } = new SwayCulling().Reach;

    public void BuildIn(Scene scene, bool drawn = true)
    {
        var root = scene.CreateObject(name);
        root.AddComponent(new SwayCulling { Reach = SwayReach });
        var patches = scene.CreateObject("ground patches", root);
        if (drawn) ground.BuildPatches(scene, patches, sky);
        var set = new LandscapeSet(scene, root, groups) { Drawn = drawn };
        plan.MakeIn(set);
        StandStill(patches);
        foreach (var group in groups) StandStill(set.Group(group));
        finish?.Invoke(set);
        sky.ApplyTo(scene);
    }

    // The ground and everything planned on it stay where they are made: trees sway and bend only by
    // turning about their roots. Saying so lets the renderer keep them in cells instead of culling each.
    private static void StandStill(SceneObject obj)
    {
        obj.Stationary = true;
        foreach (var child in obj.Children) StandStill(child);
    }
}
