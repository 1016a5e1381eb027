using System.Numerics;
using Ringshot.Engine.Scenes;

namespace Ringshot.Scenery;

/// <summary>Each time it is enabled, gives its object (an effect, say) a fresh random turn about the chosen axes.</summary>
public sealed class randomParticleRotation : Component
{
    public bool x;
    public bool y;
    public bool z;

    protected override void OnEnable()
    {
        if (x) Owner.LocalEulerAngles += new Vector3(Random.Value * 360f, 0f, 0f);
        if (y) Owner.LocalEulerAngles += new Vector3(0f, Random.Value * 360f, 0f);
        if (z) Owner.LocalEulerAngles += new Vector3(0f, 0f, Random.Value * 360f);
    }
}
