namespace Ringshot.Levels;

/// <summary>The meadow, levels 1-26: no wind anywhere. Its flags and speeds are the windless worlds' shared paces.</summary>
public static class FirstWorldTable
{
    public static WorldTable Table { get; } = WindlessPaces.Table(
    [
        new(1, 0.25f, 2.64f, 3.1f),
        new(2, 0.25f, 2.64f, 3.1f),
        new(3, -161f, 5.2400002f, 60.5f),
        new(4, -161f, 5.2400002f, 60.5f),
        new(5, 53f, 2.49f, -8.5f),
        new(6, 53f, 2.49f, -8.5f),
        new(7, 15.5f, 2.93f, 5f),
        new(8, 15.5f, 2.93f, 5f),
        new(9, -271f, 2.54f, 60.5f)
        {
            Adjustments = new() { PurposeX = -280f, KMagPosX = -289f, KRangeX = (-290f, -270f), BallRangeX = (-290f, -270f) },
        },
        new(10, -289f, 2.54f, 60.5f)
        {
            Adjustments = new()
            {
                PurposeX = -280f, KMagPosX = -271f, KRangeX = (-290f, -270f), SRangeX = (-296f, -276f), BallRangeX = (-290f, -270f),
            },
        },
        new(11, -86f, 5.6000004f, 67.5f) { Adjustments = MeadowSpan },
        new(12, -86f, 5.6000004f, 67.5f) { Adjustments = MeadowSpan },
        new(13, -15f, 3.06f, 4.5f),
        new(14, -15f, 3.06f, 4.5f),
        new(15, -44.428f, 3.6599998f, -27.5f),
        new(16, -44.428f, 3.6599998f, -27.5f),
        new(17, -81.5f, 3.11f, -11.5f),
        new(18, -81.5f, 3.11f, -11.5f),
        new(19, 183f, 8.3f, -2.5f) { Adjustments = new() { KsRangeYOffset = (0f, 6f) } },
        new(20, 183f, 8.3f, -2.5f),
        new(21, 15f, 2.515f, 46.5f),
        new(22, 15f, 2.515f, 46.5f),
        new(23, 82f, 2.52f, -45.5f),
        new(24, 82f, 2.52f, -45.5f),
        new(25, 0.1f, 4.36f, -33.5f),
        new(26, 0.1f, 4.36f, -33.5f),
    ]);

    /// <summary>Levels 11 and 12: every ring starts one above the low end of a 20-unit span, the launch point one below the high end.</summary>
    private static LevelAdjustments MeadowSpan => new()
    {
        KMagPosX = -104f, KRangeX = (-105f, -85f), SRangeX = (-111f, -91f), YRangeX = (-117f, -97f), BallRangeX = (-105f, -85f),
    };
}
