namespace Ringshot.Progress;

/// <summary>
/// One win of a level as a record keeps it: its stars (the hearts left, a win keeping at least one), the shots
/// it took and the countdown left in tenths of a second. One win beats another on stars first, then on fewer
/// shots, then on more time left.
/// </summary>
public readonly record struct LevelRecord(int Stars, int Shots, int TenthsLeft)
{
    public const int MaxStars = 3;

    /// <summary>The record of a win with that many hearts left (none after a continue still wins one star).</summary>
    public static LevelRecord OfWin(int heartsLeft, int shots, float secondsLeft) =>
        new(Math.Clamp(heartsLeft, 1, MaxStars), Math.Max(0, shots), (int)MathF.Floor(Math.Max(0f, secondsLeft) * 10f));

    public bool Beats(LevelRecord other) =>
        Stars != other.Stars ? Stars > other.Stars
        : Shots != other.Shots ? Shots < other.Shots
        : TenthsLeft > other.TenthsLeft;

    public float SecondsLeft => TenthsLeft / 10f;
}
