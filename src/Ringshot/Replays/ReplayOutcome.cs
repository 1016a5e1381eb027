using System.Globalization;
using Ringshot.LevelPlay;

namespace Ringshot.Replays;

/// <summary>How a recorded level ended: won or lost, the hearts left, the shots, the countdown left (tenths) and the state hash.</summary>
public readonly record struct ReplayOutcome(bool Won, int Hearts, int Shots, int TenthsLeft, ulong Hash)
{
    /// <summary>The outcome at the level end, read off the level manager.</summary>
    public static ReplayOutcome Of(LevelManager gm) =>
        new(gm.LevelWon, gm.heart_number, gm.ShotsFired, gm.timer_active ? (int)MathF.Floor(Math.Max(0f, gm.timer_float) * 10f) : 0, StateHash.Of(gm).Whole);

    public string HashText => Hash.ToString("x16", CultureInfo.InvariantCulture);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(Won ? "won" : "lost")}, {Hearts} hearts, {Shots} shots, {TenthsLeft / 10.0:F1} s left, hash {HashText}");

    /// <summary>What differs from another outcome, field by field; empty when nothing does.</summary>
    public IEnumerable<string> DifferencesFrom(ReplayOutcome recorded)
    {
        if (Won != recorded.Won) yield return $"result {(Won ? "won" : "lost")} (recorded {(recorded.Won ? "won" : "lost")})";
        if (Hearts != recorded.Hearts) yield return $"hearts {Hearts} (recorded {recorded.Hearts})";
        if (Shots != recorded.Shots) yield return $"shots {Shots} (recorded {recorded.Shots})";
        if (TenthsLeft != recorded.TenthsLeft) yield return string.Create(CultureInfo.InvariantCulture, $"time left {TenthsLeft / 10.0:F1} s (recorded {recorded.TenthsLeft / 10.0:F1} s)");
        if (Hash != recorded.Hash) yield return $"state hash {HashText} (recorded {recorded.HashText})";
    }
}
