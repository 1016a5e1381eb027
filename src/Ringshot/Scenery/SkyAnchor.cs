using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>
/// Keeps the sky dome (or the far mountains) centred on the camera, so the sky stays the same however far the
/// camera goes. Only the eye could tell: in a run that nobody watches the sky stays where it was built.
/// </summary>
public sealed class SkyAnchor : CosmeticComponent
{
    protected override void Update()
    {
        var cameras = Scene.ComponentsOf<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            if (!cameras[i].Owner.ActiveInHierarchy) continue;
            Owner.Position = cameras[i].Owner.Position;
            return;
        }
    }
}
