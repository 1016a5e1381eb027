namespace Ringshot.Autoplay;

/// <summary>What to play headless: a span of levels, where progress is kept (a fresh temporary store when null), the seed, the output form.</summary>
public sealed record AutoplayOptions(int First, int Last, string? DataDirectory = null, int Seed = 1, bool Json = false);
