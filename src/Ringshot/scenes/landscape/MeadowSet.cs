using Ringshot.Platform.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>One scene's copy of the meadow while it is made: the groups its things go under, and the windmills' sails.</summary>
internal sealed class MeadowSet
{
    public MeadowSet(Scene scene, SceneObject meadow)
    {
        Scene = scene;
        Walls = scene.CreateObject("walls", meadow);
        Props = scene.CreateObject("props", meadow);
        Stones = scene.CreateObject("stones", meadow);
        Flowers = scene.CreateObject("flowers", meadow);
        Trees = scene.CreateObject("trees", meadow);
    }

    public Scene Scene { get; }
    public SceneObject Walls { get; }

    /// <summary>The group the landmarks and ponds go under.</summary>
    public SceneObject Props { get; }

    public SceneObject Stones { get; }
    public SceneObject Flowers { get; }
    public SceneObject Trees { get; }

    /// <summary>The turning sails of every windmill made so far.</summary>
    public List<rotation> Sails { get; } = [];
}
