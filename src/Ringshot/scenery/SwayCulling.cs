using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Lets only the trees the camera can see sway: a tree behind the camera, outside its view or far in the
/// fog keeps its last pose, which nobody can tell apart from a swaying one, and costs nothing per frame.
/// Looked at a few times a second, since the camera only drifts with the launch point and follows a shot.
/// In a run that nobody watches (headless) no tree is seen, so none sways.
/// </summary>
public sealed class SwayCulling : Component
{
    /// <summary>Trees farther than this from the camera stand still.</summary>
    public float Reach { get; set; } = 160f;

    public float Interval { get; set; } = 0.25f;

    private readonly List<anim_trees> trees = [];

    protected override void Start()
    {
        foreach (var sway in Scene.ComponentsOf<anim_trees>())
            if (sway.Owner.Tag == "tree") trees.Add(sway);
        if (Engine.Watched)
        {
            // Before the first frame too, so that a tree out of view never takes a step.
            Cull();
            InvokeRepeating(Cull, Interval, Interval);
            return;
        }
        foreach (var tree in trees) tree.Enabled = false;
    }

    private void Cull()
    {
        var camera = Scene.ComponentsOf<Camera>().FirstOrDefault(c => c.Owner.ActiveInHierarchy);
        if (camera is null) return;
        var eye = camera.Owner.Position;
        var forward = Vector3.Transform(-Vector3.UnitZ, camera.Owner.Rotation);
        foreach (var tree in trees)
        {
            var d = tree.Owner.Position - eye;
            float ahead = Vector3.Dot(d, forward);
            float aside = (d - forward * ahead).Length();
            // In front, within reach, and inside a cone a little wider than the camera's view.
            tree.Enabled = ahead > -8f && ahead < Reach && aside < ahead * 1.3f + 20f;
        }
    }
}
