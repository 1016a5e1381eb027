namespace Ringshot.Projectiles;

/// <summary>A step towards a target that never overshoots it: how the ball closes on a point frame by frame.</summary>
internal static class Approach
{
    /// <summary>Moves current towards target by at most maxDelta, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
