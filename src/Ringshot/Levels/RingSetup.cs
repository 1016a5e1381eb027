namespace Ringshot.Levels;

/// <summary>Whether a ring takes part in a level, and along which axes it drifts.</summary>
public enum RingSetup
{
    /// <summary>The ring is left out: hidden, not moved, not counted.</summary>
    Absent,

    /// <summary>Takes part and drifts along x only.</summary>
    X,

    /// <summary>Takes part and drifts along x and y.</summary>
    XY,
}
