namespace Ringshot.Autoplay;

/// <summary>
/// What to play headless: a span of levels, where progress is kept (a fresh temporary store when null), the
/// seed, the output form, how many times the span is played in one run, and how the host reads the peak
/// memory of the process (reported after each round of a repeated run; unknown when null).
/// </summary>
public sealed record AutoplayOptions(
    int First,
    int Last,
    string? DataDirectory = null,
    int Seed = 1,
    bool Json = false,
    int Repeat = 1,
    Func<long?>? PeakMemory = null);
