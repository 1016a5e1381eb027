using static Ringshot.Levels.RingSetup;

namespace Ringshot.Levels;

/// <summary>The forest, levels 27-52: every level has wind, a quarter stronger from level to level.</summary>
public static class ForestWorldTable
{
    public static WorldTable Table { get; } = new(
    [
        new(27, -400.08f, 1.5799999f, -302.7f, false, 5.25f, X, Absent, Absent, 0f, 2f, 1f),
        new(28, -400.08f, 1.5799999f, -302.7f, false, 5.25f, X, Absent, Absent, 2.5f, 2f, 1.25f),
        new(29, 20.09f, 1.595f, 393.68f, false, 5.25f, X, Absent, Absent, 3f, 2f, 1.5f),
        // Level 30 leaves four fields as the scene gives them: see SceneDefaults below.
        new(30, 20.09f, 1.595f, 393.68f, null, null, X, Absent, Absent, 3f, 2f, 1.75f),
        new(31, 399.99f, 1.5799999f, -302.5f, false, 5.25f, X, X, Absent, 4f, 2f, 2f),
        new(32, 399.99f, 1.5799999f, -302.5f, false, 5.25f, X, X, Absent, 4f, 2f, 2.25f),
        new(33, 790.03f, 1.5799999f, 918.72f, false, 5.25f, X, X, X, 5f, 2f, 2.5f),
        new(34, 790.03f, 1.5799999f, 918.72f, false, 5.25f, X, X, X, 5f, 2f, 2.75f),
        new(35, 20.083f, 1.75f, 205.3f, true, 5f, X, Absent, Absent, 5f, 2f, 3f) { Adjustments = WideLaunchSpan },
        new(36, 20.083f, 1.75f, 205.3f, true, 5f, X, Absent, Absent, 5f, 2f, 3.25f) { Adjustments = WideLaunchSpan },
        new(37, -800f, 1.5799999f, -302.7f, true, 5.5f, X, X, X, 5.5f, 2f, 3.5f) { Adjustments = WideLaunchSpan },
        new(38, -800f, 1.5799999f, -302.7f, true, 5.75f, X, X, X, 5.5f, 2f, 3.75f) { Adjustments = WideLaunchSpan },
        new(39, 400f, 1.5799999f, 918.7f, false, 5.75f, XY, Absent, Absent, 5.75f, 5.75f, 4f),
        new(40, 400f, 1.5799999f, 918.7f, false, 5.75f, XY, Absent, Absent, 5.75f, 5.75f, 4.25f),
        new(41, -0.01f, 1.5799999f, -308.31f, false, 5.75f, XY, XY, XY, 5.75f, 5.75f, 4.5f),
        new(42, -0.01f, 1.5799999f, -308.31f, false, 5.5f, XY, XY, XY, 5.75f, 5.75f, 4.75f),
        new(43, 0f, 1.5799999f, 918.7f, true, 4.5f, XY, Absent, Absent, 4.75f, 4.75f, 5f),
        new(44, 0f, 1.5799999f, 918.7f, true, 4.5f, XY, Absent, Absent, 4.75f, 4.75f, 5.25f),
        new(45, 29.99f, 1.56f, 47.8f, true, 4.5f, XY, XY, Absent, 4.75f, 4.75f, 5.5f) { Adjustments = LowRingBand },
        new(46, 29.99f, 1.56f, 47.8f, true, 4.65f, XY, XY, Absent, 4.75f, 4.75f, 5.75f) { Adjustments = LowRingBand },
        new(47, -404.43f, 1.5799999f, 918.5f, true, 4.75f, XY, XY, XY, 5.1f, 5.05f, 6f),
        new(48, -404.43f, 1.5799999f, 918.5f, true, 4.85f, XY, XY, XY, 5.1f, 5.05f, 6.25f),
        new(49, -799.99f, 1.5799999f, 918.5f, true, 4.95f, XY, XY, XY, 5.4f, 5.35f, 6.5f),
        new(50, -799.99f, 1.5799999f, 918.5f, true, 5.05f, XY, XY, XY, 5.4f, 5.35f, 6.75f),
        new(51, 790.02f, 1.5799999f, -301.28f, true, 5.15f, XY, XY, XY, 5.7f, 5.65f, 7f),
        new(52, 790.02f, 1.5799999f, -301.28f, true, 5.25f, XY, XY, XY, 5.7f, 5.65f, 7.25f),
    ])
    {
        // The forest scene's own values of the four fields that level 30 leaves as it finds them: those of level 29.
        SceneDefaults = new(PurposeDuration: 0.5f, BallXActive: true, BallMovesActive: false, BallSpeed: 5.25f),
    };

    /// <summary>Levels 35-38: the launch point drifts 10 either side of its x instead of 2.</summary>
    private static LevelAdjustments WideLaunchSpan => new() { BallRangeXHalfSpan = 10f };

    /// <summary>Levels 45 and 46: rings k and s drift from the launch height up to 6 above it.</summary>
    private static LevelAdjustments LowRingBand => new() { KsRangeYOffset = (0f, 6f) };
}
