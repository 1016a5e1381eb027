namespace Ringshot;

/// <summary>The size of a magic ring at a ring scale of 1: the play scene builds its rings to it, the landscape keeps clear of it.</summary>
public static class RingSize
{
    /// <summary>Radius of the opening a ball must pass through.</summary>
    public const float OpeningRadius = 1.3f;

    /// <summary>Thickness of the frame's tube (its radius); the frame's middle circles the opening at OpeningRadius + this.</summary>
    public const float FrameTube = 0.15f;
}
