using System.Numerics;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// One level's place in its world: where the cannon ball waits, the point a shot is aimed at, and the span
/// the level's rings drift in (x across, y up).
/// </summary>
public sealed record LevelSite(int Level, Vector3 Launch, Vector3 Target, float RingMinX, float RingMaxX, float RingMinY, float RingMaxY);
