using static Ringshot.Levels.RingSetup;

namespace Ringshot.Levels;

/// <summary>
/// The flags and speeds of the two windless worlds, written once: the meadow and the snow play the same
/// sequence of 26 levels in different places, so meadow level n and snow level n + 52 share the n-th pace.
/// </summary>
public static class WindlessPaces
{
    public static IReadOnlyList<LevelPace> Paces { get; } =
    [
        new(false, 5.25f, X, Absent, Absent, 0f, 2f),
        new(false, 5.25f, X, Absent, Absent, 2.5f, 2f),
        new(false, 5.25f, X, Absent, Absent, 3f, 2f),
        new(false, 5.25f, X, Absent, Absent, 3.5f, 2f),
        new(false, 5.25f, X, X, Absent, 4f, 2f),
        new(false, 5.25f, X, X, Absent, 4.5f, 2f),
        new(false, 5.25f, X, X, X, 5f, 2f),
        new(false, 5.25f, X, X, X, 5.5f, 2f),
        new(true, 5f, X, Absent, Absent, 5f, 2f),
        new(true, 5f, X, X, Absent, 5f, 2f),
        new(true, 5.5f, X, X, X, 5.5f, 2f),
        new(true, 5.75f, X, X, X, 5.75f, 2f),
        new(false, 5.75f, XY, Absent, Absent, 5.75f, 5.75f),
        new(false, 5.75f, XY, XY, Absent, 5.75f, 5.75f),
        new(false, 5.75f, XY, XY, XY, 5.75f, 5.75f),
        new(false, 5.5f, XY, XY, XY, 5.5f, 6f),
        new(true, 4.5f, XY, Absent, Absent, 4.75f, 4.75f),
        new(true, 4.5f, XY, XY, Absent, 4.75f, 4.75f),
        new(true, 4.5f, XY, XY, Absent, 4.75f, 4.75f),
        new(true, 4.65f, XY, XY, Absent, 5f, 4.9f),
        new(true, 4.75f, XY, XY, XY, 5.1f, 5.05f),
        new(true, 4.85f, XY, XY, XY, 5.25f, 5.2f),
        new(true, 4.95f, XY, XY, XY, 5.4f, 5.35f),
        new(true, 5.05f, XY, XY, XY, 5.55f, 5.5f),
        new(true, 5.15f, XY, XY, XY, 5.7f, 5.65f),
        new(true, 5.25f, XY, XY, XY, 5.85f, 5.8f),
    ];

    /// <summary>A windless world's table: its places, in level order from its first level, each with the pace of its turn.</summary>
    public static WorldTable Table(IReadOnlyList<LevelPlace> places)
    {
        if (places.Count != Paces.Count) throw new ArgumentException($"a windless world has {Paces.Count} levels, not {places.Count}", nameof(places));
        int first = places[0].Level;
        return new WorldTable([.. places.Select((place, turn) => Row(place, turn, first))]);
    }

    private static LevelRow Row(LevelPlace place, int turn, int first)
    {
        if (place.Level != first + turn) throw new ArgumentException($"level {place.Level} stands in turn {turn + 1} after level {first}", nameof(place));
        var pace = Paces[turn];
        return new LevelRow(place.Level, place.BallPosX, place.BallPosY, place.BallPosZ, pace.BallDrifts, pace.BallSpeed,
            pace.K, pace.S, pace.Y, pace.KMagSpeed, pace.KMagYSpeed)
        {
            Adjustments = place.Adjustments,
        };
    }
}
