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
    public void BuildIn(Scene scene)
    {
        var root = scene.CreateObject(name);
        root.AddComponent(new SwayCulling());
        ground.BuildPatches(scene, scene.CreateObject("ground patches", root));
        var set = new LandscapeSet(scene, root, groups);
        plan.MakeIn(set);
        finish?.Invoke(set);
        sky.ApplyTo(scene);
    }
}
