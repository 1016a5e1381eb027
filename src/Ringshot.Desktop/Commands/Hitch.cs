namespace Ringshot.Desktop.Commands;

/// <summary>
/// A frame of a long bench run that took longer than a 60 Hz refresh, when it came, in which scene, what
/// happened in it, and whether it was the game's own doing or the machine's (see <see cref="DemoBenchFrame"/>).
/// </summary>
public sealed record Hitch(double AtSeconds, double Milliseconds, string Scene, string Cause, bool GamesOwn);
