namespace Ringshot.Levels;

/// <summary>
/// A level's departures from the derivation rules. Absolute values replace what the rules give; the
/// offsets change the rule itself (a launch span of ±10 instead of ±2, ring heights from the launch
/// height + 0 to + 6 instead of + 1 to + 7).
/// </summary>
public sealed record LevelAdjustments
{
    public static readonly LevelAdjustments None = new();

    public float? PurposeX { get; init; }

    /// <summary>Ring k's start x; rings s and y still follow it by the rules.</summary>
    public float? KMagPosX { get; init; }

    public (float Low, float High)? KRangeX { get; init; }
    public (float Low, float High)? SRangeX { get; init; }

    /// <summary>Ring s's lower x bound alone; its upper bound still follows the rules.</summary>
    public float? SRangeXLow { get; init; }

    public (float Low, float High)? YRangeX { get; init; }
    public (float Low, float High)? BallRangeX { get; init; }

    /// <summary>Half the width of the launch point's x drift span around the launch x.</summary>
    public float BallRangeXHalfSpan { get; init; } = 2f;

    /// <summary>The y drift band of rings k and s, as offsets from the launch height.</summary>
    public (float Low, float High) KsRangeYOffset { get; init; } = (1f, 7f);
}
