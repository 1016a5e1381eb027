using Ringshot.Platform.Scenes;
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

    public void BuildIn(Scene scene)
    {
        var root = scene.CreateObject(name);
        root.AddComponent(new SwayCulling { Reach = SwayReach });
        ground.BuildPatches(scene, scene.CreateObject("ground patches", root));
        var set = new LandscapeSet(scene, root, groups);
        plan.MakeIn(set);
        finish?.Invoke(set);
        sky.ApplyTo(scene);
    }
}
