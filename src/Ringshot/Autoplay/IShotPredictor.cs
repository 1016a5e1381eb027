using System.Numerics;
using Ringshot.LevelPlay;

namespace Ringshot.Autoplay;

/// <summary>
/// Foresees the path of a shot fired in the coming frame, frame by frame, from the game's own flight rules.
/// The cannon ball flies straight; the wind shot (another implementation) follows its curve.
/// </summary>
public interface IShotPredictor
{
    /// <summary>Whether this predictor knows the projectile the level uses.</summary>
    bool Serves(LevelManager gm);

    /// <summary>
    /// Where the ball will be at the end of each frame after the shot, until it is well past the rings; at most
    /// one frame more than <see cref="AutoPlayer.MaxForesightFrames"/>, for a flight that never gets there.
    /// </summary>
    IEnumerable<Vector3> Path(LevelManager gm, Vector3 launch, float frameTime);
}
