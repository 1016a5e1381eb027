using Ringshot.Engine.Physics;

namespace Ringshot;

/// <summary>The contact layers the game reads and sets, named once.</summary>
public static class GameLayers
{
    /// <summary>A ball in flight, and everything that is no ring.</summary>
    public const int Default = 0;

    public const int RingK = 8;
    public const int RingS = 9;
    public const int RingY = 11;

    /// <summary>A passed ring, and a ball flying on after a pass: touches nothing.</summary>
    public const int Passed = 10;

    /// <summary>A ball on its way home: touches nothing.</summary>
    public const int Homeward = 12;

    /// <summary>The ring layers in ring order: k, s, y.</summary>
    public static IReadOnlyList<int> Rings { get; } = [RingK, RingS, RingY];

    /// <summary>Sets the engine's physics apart for the two layers that touch nothing.</summary>
    public static void Configure(LayerMatrix layers) => layers.TouchesNothing(Passed).TouchesNothing(Homeward);
}
