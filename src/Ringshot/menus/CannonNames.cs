namespace Ringshot.Menus;

/// <summary>
/// The four cannons by the names the market and the house ads give them, 0 to 3. Every cannon fires alike:
/// the one chosen changes only the look of the cannon beside the ball.
/// </summary>
public static class CannonNames
{
    /// <summary>What the market says of every cannon, so that nobody buys one for a better shot.</summary>
    public const string LookOnly = "Every cannon fires alike: a new one changes only the look.";

    private static readonly string[] Names = ["Bronze cannon", "Iron cannon", "Royal cannon", "Dragon cannon"];

    public static int Count => Names.Length;

    public static string Of(int cannon) => Names[cannon];
}
