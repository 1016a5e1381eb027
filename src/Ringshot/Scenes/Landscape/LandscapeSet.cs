using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// One scene's copy of a world's scenery while it is made: the groups its things go under (named by the
/// style, made in its order under the world's root), and the turning and bending parts made so far.
/// </summary>
internal sealed class LandscapeSet
{
    private readonly Dictionary<string, SceneObject> groups = [];
    private readonly Dictionary<string, UnseenSways> unseen = [];

    public LandscapeSet(Scene scene, SceneObject root, IEnumerable<string> groupNames)
    {
        Scene = scene;
        Root = root;
        foreach (var name in groupNames) groups.Add(name, scene.CreateObject(name, root));
    }

    public Scene Scene { get; }
    public SceneObject Root { get; }

    /// <summary>False in a copy nobody watches: what stands still only to be seen is left out of it.</summary>
    public bool Drawn { get; init; } = true;

    /// <summary>The group of that name: one of those the style named.</summary>
    public SceneObject Group(string name) => groups[name];

    /// <summary>
    /// A swaying plant in a copy nobody watches: not made, its sway's draws made by the group's one stand-in
    /// instead. The stand-in heads the group, as the first plant would, so the group must hold only such plants
    /// there (everything else in it stands still only to be seen).
    /// </summary>
    public void SwayUnseen(string group)
    {
        if (!unseen.TryGetValue(group, out var sways))
        {
            sways = Scene.CreateObject("unseen sways", Group(group)).AddComponent(new UnseenSways());
            unseen.Add(group, sways);
        }
        sways.Count++;
    }

    /// <summary>The turning parts (a windmill's sails) made so far.</summary>
    public List<rotation> Turning { get; } = [];

    /// <summary>The plants made so far that bend in the wind: the child each one's mesh hangs on, and how far it bends.</summary>
    public List<(SceneObject Lean, float Flexibility)> Leaning { get; } = [];
}
