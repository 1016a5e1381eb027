using Ringshot.Platform.Effects;

namespace Ringshot.Menus;

/// <summary>The label colours the level select and the market use for their looks.</summary>
public static class MenuColors
{
    /// <summary>Unlocked and latest-level labels of level select.</summary>
    public static readonly Rgba Amber = Rgba.FromBytes(255, 180, 0);

    /// <summary>The market's offer labels.</summary>
    public static readonly Rgba Yellow = Rgba.FromBytes(255, 235, 4);
}
