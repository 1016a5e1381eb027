using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Keeps the falling snow's box of air at an offset from the camera, so that flakes are always let go where
/// the player looks. When the camera jumps (to a level's place as the level opens) rather than travels, the
/// snow starts afresh there, already falling, instead of drifting down behind the player's back.
/// </summary>
public sealed class CameraSnowfall : CosmeticComponent
{
    /// <summary>A camera that moves farther than this in one frame has jumped.</summary>
    private const float Jump = 20f;

    /// <summary>Where the box of air stays, from the camera.</summary>
    public Vector3 Offset { get; set; }

    private ParticleEffect? flakes;
    private Vector3? lastCamera;

    protected override void Start() => flakes = Owner.GetComponent<ParticleEffect>();

    protected override void Update()
    {
        var cameras = Scene.ComponentsOf<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            if (!cameras[i].Owner.ActiveInHierarchy) continue;
            var camera = cameras[i].Owner.Position;
            Owner.Position = camera + Offset;
            if (lastCamera is { } last && Vector3.Distance(last, camera) > Jump) flakes?.Restart();
            lastCamera = camera;
            return;
        }
    }
}
