namespace Ringshot.Desktop.Commands;

/// <summary>A frame of a long bench run that took longer than a 60 Hz refresh, when it came, in which scene, and what happened in it.</summary>
public sealed record Hitch(double AtSeconds, double Milliseconds, string Scene, string Cause);
