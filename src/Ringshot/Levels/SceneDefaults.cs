namespace Ringshot.Levels;

/// <summary>
/// The values a play scene gives its level manager's fields before any level is applied: they stay for a
/// level whose row leaves those fields as it finds them.
/// </summary>
public sealed record SceneDefaults(float PurposeDuration, bool BallXActive, bool BallMovesActive, float BallSpeed);
