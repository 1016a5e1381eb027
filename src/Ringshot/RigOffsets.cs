using System.Numerics;

namespace Ringshot;

/// <summary>Where the camera and the cannon stand relative to the loaded ball, named once.</summary>
public static class RigOffsets
{
    /// <summary>The camera rides a little above and behind the ball.</summary>
    public static readonly Vector3 Camera = new(0f, 0.5f, 2.5f);

    /// <summary>The cannon model stands below, a little to the right of and behind the loaded ball.</summary>
    public static readonly Vector3 Cannon = new(0.18f, -0.78f, 0.77f);
}
