using Ringshot.Progress;

namespace Ringshot.LevelPlay;

/// <summary>
/// What the screen tells the player about the attempt beyond the labels: which rings are passed, how many
/// shots have cost a heart, how the level ended and what it paid, and what a continue would give.
/// </summary>
public abstract partial class LevelManager
{
    private bool endingByDecline;

    /// <summary>The rings passed so far, one bit each: 1 ring k, 2 ring s, 4 ring y.</summary>
    public int RingsPassed { get; private set; }

    /// <summary>Ring passes so far; the screen flashes when it grows.</summary>
    public int RingPasses { get; private set; }

    /// <summary>Shots that have cost a heart so far; the screen flashes and shakes when it grows.</summary>
    public int Misses { get; private set; }

    /// <summary>Set by the level end: true after a win, false after a declined continue.</summary>
    public bool LevelWon { get; private set; }

    /// <summary>Set by the level end of a win: the win as a record would keep it.</summary>
    public LevelRecord? Win { get; private set; }

    /// <summary>Set by the level end: the win beat the level's record (or it had none) and is its record now.</summary>
    public bool NewBest { get; private set; }

    /// <summary>Raised at the very end of the level end, once progress, gold and the record are set.</summary>
    public event Action? LevelEnded;

    /// <summary>The gold this level end added to the balance.</summary>
    public int GoldPaid { get; private set; }

    /// <summary>Continues granted so far; a continue clears the result message.</summary>
    public int Continues { get; private set; }

    /// <summary>A continue has left the level without a time limit: the countdown had run out when it was offered.</summary>
    public bool PlaysWithoutTimeLimit => Continues > 0 && !timer_active;

    /// <summary>A continue taken now brings a fresh minute on the clock; otherwise the level goes on without a time limit.</summary>
    public bool ContinueRestartsCountdown => timer_active && timer_float > 0.1f;

    /// <summary>A ring was passed: its glow fades out in green and it counts as passed.</summary>
    internal void PassedRing(int ring)
    {
        Ring(ring).FadeGreen();
        RingsPassed |= 1 << ring;
        RingPasses++;
    }
}
