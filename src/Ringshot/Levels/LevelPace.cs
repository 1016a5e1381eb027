namespace Ringshot.Levels;

/// <summary>
/// How a level plays, apart from where: whether the launch point drifts and how fast, which rings take part
/// and along which axes they drift, and ring k's speeds.
/// </summary>
public sealed record LevelPace(bool BallDrifts, float BallSpeed, RingSetup K, RingSetup S, RingSetup Y, float KMagSpeed, float KMagYSpeed);
