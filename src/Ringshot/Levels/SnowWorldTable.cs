namespace Ringshot.Levels;

/// <summary>The snow, levels 53-78: no wind; each level plays as the meadow's of the same turn, in its own place.</summary>
public static class SnowWorldTable
{
    public static WorldTable Table { get; } = WindlessPaces.Table(
    [
        new(53, 122.04f, 0.84f, 42.43f),
        new(54, 122.04f, 0.84f, 42.43f),
        new(55, 79.62f, 1.9f, 42.43f),
        new(56, 79.62f, 1.9f, 42.43f),
        new(57, -4.56f, 0.83f, 120.46f),
        new(58, -4.56f, 0.83f, 120.46f),
        new(59, 13.52f, 3.27f, -0.25f) { Adjustments = new() { SRangeXLow = -0.5f } },
        new(60, 13.52f, 3.27f, -0.25f),
        new(61, -34.9f, 3.8f, 0.43f) { Adjustments = WideLaunchSpan },
        new(62, -34.9f, 3.8f, 0.43f) { Adjustments = WideLaunchSpan },
        new(63, -198.03f, 0.82f, 98.32f) { Adjustments = WideLaunchSpan },
        new(64, -198.03f, 0.82f, 98.32f) { Adjustments = WideLaunchSpan },
        new(65, -200.64f, 0.82f, 26.652f),
        new(66, -200.64f, 0.82f, 26.652f),
        new(67, -200.117f, 0.82f, -74.38f),
        new(68, -200.117f, 0.82f, -74.38f),
        new(69, 94.2f, 1.2f, -128.8f),
        new(70, 94.2f, 1.2f, -128.8f),
        new(71, 89.55f, 4.32f, -243f) { Adjustments = new() { KsRangeYOffset = (0f, 6f) } },
        new(72, 89.55f, 4.32f, -243f),
        new(73, 19.9f, 4.32f, -170.4f),
        new(74, 19.9f, 4.32f, -170.4f),
        new(75, -60.9f, 5.8f, -270.8f),
        new(76, -60.9f, 5.8f, -270.8f),
        new(77, -148.29f, 3.28f, -207.56f),
        new(78, -148.29f, 3.28f, -207.56f),
    ]);

    /// <summary>Levels 61-64: the launch point drifts 10 either side of its x instead of 2.</summary>
    private static LevelAdjustments WideLaunchSpan => new() { BallRangeXHalfSpan = 10f };
}
