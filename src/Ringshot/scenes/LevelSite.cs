using System.Numerics;

namespace Ringshot.Scenes;

/// <summary>Where a level is played: its launch point, its target point and the box its rings drift in.</summary>
public sealed record LevelSite(int Level, Vector3 Launch, Vector3 Target, float RingMinX, float RingMaxX, float RingMinY, float RingMaxY);
