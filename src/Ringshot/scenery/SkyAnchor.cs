using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Keeps its object with the camera, so the sky stays the same however far the camera goes: the sky dome
/// centred on it, or what belongs to the sky round the player (far peaks, falling snow) at an offset from it.
/// </summary>
public sealed class SkyAnchor : Component
{
    /// <summary>Where the object stays, from the camera.</summary>
    public Vector3 Offset { get; set; }

    protected override void Update()
    {
        var cameras = Scene.ComponentsOf<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            if (!cameras[i].Owner.ActiveInHierarchy) continue;
            Owner.Position = cameras[i].Owner.Position + Offset;
            return;
        }
    }
}
