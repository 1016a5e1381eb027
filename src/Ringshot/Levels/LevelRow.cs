namespace Ringshot.Levels;

/// <summary>
/// One line of a world's level table: the numbers given per level, and its departures from the rules. A row
/// without launch drift and speed (both null) assigns none of the launch settings: flight duration, launch
/// x drift, drift and speed keep what the manager holds when the level is applied.
/// </summary>
public sealed record LevelRow(
    int Level,
    float BallPosX,
    float BallPosY,
    float BallPosZ,
    bool? BallDrifts,
    float? BallSpeed,
    RingSetup K,
    RingSetup S,
    RingSetup Y,
    float KMagSpeed,
    float KMagYSpeed,
    float WindEffectX = 0f)
{
    public LevelAdjustments Adjustments { get; init; } = LevelAdjustments.None;

    public bool WindActive => WindEffectX != 0f;
}
