namespace Ringshot.Projectiles;

/// <summary>The snow world's cannon ball: it flies every shot of the snow.</summary>
public sealed class k_Ball : ForestAndSnowBall
{
    /// <summary>The shot a continue granted comes home from a miss even with no heart left.</summary>
    protected override bool ContinuedMissWaitsWithoutHearts => false;

    /// <summary>Starts the wind shot's return by its flags, to the same effect as its own operation.</summary>
    protected override void HandBackToWind(WindShot windShot)
    {
        windShot.next_active = false;
        windShot.last_active = true;
    }
}
