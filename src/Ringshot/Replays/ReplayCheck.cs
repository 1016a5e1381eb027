namespace Ringshot.Replays;

/// <summary>The state's four parts in short form (see <see cref="StateHash"/>) as they stood before a frame ran.</summary>
public sealed record ReplayCheck(int Frame, ushort[] Marks);
