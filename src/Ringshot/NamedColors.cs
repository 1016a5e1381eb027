using Ringshot.Engine.Effects;

namespace Ringshot;

/// <summary>The game's named colours beside red, green, blue and white: labels of level select and the market, earned stars, and ring tints.</summary>
public static class NamedColors
{
    /// <summary>Unlocked and latest-level labels of level select.</summary>
    public static readonly Rgba Amber = Rgba.FromBytes(255, 180, 0);

    /// <summary>The market's offer labels, and the tint of a struck third ring in the forest.</summary>
    public static readonly Rgba Yellow = Rgba.FromBytes(255, 235, 4);

    /// <summary>A star a level's best has earned, on level select and on the end panel of a win.</summary>
    public static readonly Rgba StarEarned = new(1f, 0.82f, 0.2f);
}
