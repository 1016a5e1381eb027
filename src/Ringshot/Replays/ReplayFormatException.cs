namespace Ringshot.Replays;

/// <summary>A replay file that cannot be read: damaged, cut short, of another format version, or not a replay; the message is one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
