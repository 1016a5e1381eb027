using System.Globalization;

namespace Ringshot;

/// <summary>What each cannon costs in the market, in gold: the first is the player's from the start.</summary>
public static class CannonPrices
{
    private static readonly int[] Gold = [0, 1000, 5000, 10000];

    /// <summary>The price of cannon n (0-3); nothing for the first or for a number that is no cannon.</summary>
    public static int Of(int cannon) => cannon >= 0 && cannon < Gold.Length ? Gold[cannon] : 0;

    /// <summary>The price as the market and the ads write it.</summary>
    public static string Text(int cannon) => Of(cannon).ToString(CultureInfo.InvariantCulture);
}
