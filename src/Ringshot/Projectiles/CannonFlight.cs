namespace Ringshot.Projectiles;

/// <summary>
/// The cannon ball's straight flight: x stays at the launch x, y rises and z falls at speeds that take
/// the ball from the launch point to the target's height and depth in the level's flight duration
/// (at game speed 1). Each frame y grows by speed_y × step and z falls by speed_z × step, where step is
/// frame time × game speed. The autoplayer foresees shots with the same rules.
/// </summary>
public static class CannonFlight
{
    /// <summary>Speeds in units per second at game speed 1; magnitudes, so a shot always rises.</summary>
    public static (float SpeedY, float SpeedZ) Speeds(float launchY, float launchZ, float purposeY, float purposeZ, float duration) =>
        (MathF.Abs(purposeY - launchY) / duration, MathF.Abs(purposeZ - launchZ) / duration);

    /// <summary>How far past the target's depth a shot flies before it counts as a miss.</summary>
    public const float MissDepth = 15f;

    /// <summary>A returning ball within this height of the launch point is put at the launch height.</summary>
    public const float HomeHeightBand = 0.2f;
}
