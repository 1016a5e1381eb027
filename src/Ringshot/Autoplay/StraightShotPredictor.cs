using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Projectiles;

namespace Ringshot.Autoplay;

/// <summary>The cannon ball's straight line: launch x, rising y, falling z, at the half game speed of a flight.</summary>
public sealed class StraightShotPredictor : IShotPredictor
{
    public bool Serves(LevelManager gm) => !gm.wind_active;

    public IEnumerable<Vector3> Path(LevelManager gm, Vector3 launch, float frameTime)
    {
        var (speedY, speedZ) = CannonFlight.Speeds(launch.Y, launch.Z, gm.purpose_y, gm.purpose_z, gm.purpose_duration);
        float y = launch.Y, z = launch.Z;
        float step = frameTime * Projectile.FlightGameSpeed;
        // As the flight phase moves it: up, then the miss test on the depth so far, then on along the shot;
        // one frame past what the autoplayer looks at, so that a flight without end shows as one.
        for (int frame = 0; frame <= AutoPlayer.MaxForesightFrames; frame++)
        {
            y += speedY * step;
            if (z < gm.purpose_z - CannonFlight.MissDepth) yield break;
            z -= speedZ * step;
            yield return new Vector3(launch.X, y, z);
        }
    }
}
