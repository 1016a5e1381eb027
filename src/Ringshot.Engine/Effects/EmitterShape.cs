namespace Ringshot.Engine.Effects;

public enum EmitterShape
{
    /// <summary>Anywhere in a ball of the shape radius.</summary>
    Sphere,

    /// <summary>On a circle of the shape radius in the object's XY plane: the glow around a ring.</summary>
    Circle,

    /// <summary>Anywhere in a box of the effect's box size round the object, each particle setting off straight up.</summary>
    Box,
}
