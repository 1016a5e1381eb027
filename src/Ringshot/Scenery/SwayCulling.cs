using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Lets only the trees the camera can see sway: a tree behind the camera, outside its view or far in the
/// fog keeps its last pose, which nobody can tell apart from a swaying one, and costs nothing per frame.
/// Each tree is looked at again every quarter of a second or so (the camera only drifts with the launch
/// point and follows a shot), a share of the trees each frame so that no frame pays for all of them.
/// Trees stay where they were planted (their sway only turns them) and nothing else switches their sway,
/// so where each stands and whether it sways are kept here side by side: a look touches a tree only to
/// switch it. Like the sway itself it is cosmetic: in a run that nobody watches (headless) the engine runs neither,
/// and it looks for the trees at its first frame call, not at its start, so that an unwatched load skips that too.
/// </summary>
public sealed class SwayCulling : CosmeticComponent
{
    /// <summary>Trees farther than this from the camera stand still.</summary>
    public float Reach { get; set; } = 160f;

    /// <summary>How long a tree waits between two looks.</summary>
    public float Interval { get; set; } = 0.25f;

    private readonly List<anim_trees> trees = [];
    private Vector3[] spots = [];
    private bool[] swaying = [];
    private int next;
    private bool gathered;

    protected override void Update()
    {
        if (!gathered)
        {
            // Gathered at the first frame call, which only a watched run makes: a headless level load never pays
            // for walking thousands of trees. The landscape's root comes before its trees in scene order, so a
            // tree out of view is stilled before it takes its first step.
            Gather();
            Look(trees.Count);
            return;
        }
        float share = trees.Count * Math.Clamp(DeltaTime / Interval, 0f, 1f);
        Look((int)MathF.Ceiling(share));
    }

    private void Gather()
    {
        foreach (var sway in Scene.ComponentsOf<anim_trees>())
            if (sway.Owner.Tag == GameTags.Tree) trees.Add(sway);
        spots = trees.Select(t => t.Owner.Position).ToArray();
        swaying = trees.Select(t => t.Enabled).ToArray();
        gathered = true;
    }

    private void Look(int count)
    {
        if (ActiveCamera() is not { } camera || trees.Count == 0) return;
        var eye = camera.Position;
        var forward = Vector3.Transform(-Vector3.UnitZ, camera.Rotation);
        for (int i = 0; i < count; i++)
        {
            int tree = next;
            next = (next + 1) % trees.Count;
            var d = spots[tree] - eye;
            float ahead = Vector3.Dot(d, forward);
            float aside = (d - forward * ahead).Length();
            // In front, within reach, and inside a cone a little wider than the camera's view.
            bool sway = ahead > -8f && ahead < Reach && aside < ahead * 1.3f + 20f;
            if (sway == swaying[tree]) continue;
            swaying[tree] = sway;
            trees[tree].Enabled = sway;
        }
    }

    private SceneObject? ActiveCamera()
    {
        var cameras = Scene.ComponentsOf<Camera>();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Owner.ActiveInHierarchy) return cameras[i].Owner;
        return null;
    }
}
