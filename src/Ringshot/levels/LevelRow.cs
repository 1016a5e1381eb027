namespace Ringshot.Levels;

/// <summary>One line of a world's level table: the numbers given per level, and its departures from the rules.</summary>
public sealed record LevelRow(
    int Level,
    float BallPosX,
    float BallPosY,
    float BallPosZ,
    bool BallDrifts,
    float BallSpeed,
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
