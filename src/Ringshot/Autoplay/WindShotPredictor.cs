using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Projectiles;

namespace Ringshot.Autoplay;

/// <summary>The wind shot's outbound curve, stepped frame by frame with the game's own curve at the game speed of a flight.</summary>
public sealed class WindShotPredictor : IShotPredictor
{
    public bool Serves(LevelManager gm) => gm.wind_active && gm.wind is not null;

    public IEnumerable<Vector3> Path(LevelManager gm, Vector3 launch, float frameTime)
    {
        float arcHeight = gm.wind?.arcHeight ?? 0f;
        var end = WindCurve.OutboundEnd(launch, gm.wind_effect_x, gm.purpose_y, gm.purpose_z);
        var at = launch;
        bool finished = false;
        while (!finished)
        {
            (at, finished) = WindCurve.Step(launch, end, at.Z, arcHeight, gm.wind_effect_x, frameTime, Projectile.FlightGameSpeed);
            yield return at;
        }
    }
}
