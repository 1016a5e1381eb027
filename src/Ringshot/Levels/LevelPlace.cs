namespace Ringshot.Levels;

/// <summary>Where a level of a windless world is played: its launch point, and its departures from the rules.</summary>
public sealed record LevelPlace(int Level, float BallPosX, float BallPosY, float BallPosZ)
{
    public LevelAdjustments Adjustments { get; init; } = LevelAdjustments.None;
}
