namespace Ringshot;

/// <summary>The object tags the game reads and sets, named once.</summary>
public static class GameTags
{
    /// <summary>A magic ring's pass-through body.</summary>
    public const string Circle = "circle";

    /// <summary>A magic ring's frame.</summary>
    public const string CircleBack = "circle_back";

    /// <summary>Walls and fences a shot can strike.</summary>
    public const string Wall = "wall";

    /// <summary>What the walls become once the level is won: a ball that touches one stops there.</summary>
    public const string BallKiller = "ball_killer";

    /// <summary>A tree that sways.</summary>
    public const string Tree = "tree";

    /// <summary>A cannon's wheel, which rocks and turns.</summary>
    public const string Teker = "teker";

    /// <summary>A cannon's barrel, which rocks at its fixed tilt.</summary>
    public const string AntiqRota = "antiq_rota";
}
