using Ringshot.Projectiles;
using Ringshot.Worlds;

namespace Ringshot.LevelPlay;

/// <summary>The level manager and projectile classes of a world's play scene.</summary>
public sealed class WorldComponents
{
    private static readonly Dictionary<World, (Func<LevelManager> Manager, Func<CannonBall> Ball, Func<WindShot> Wind)> Classes = new()
    {
        [WorldCatalogue.Meadow] = (() => new GameManager(), () => new Ball(), () => new Wind()),
        [WorldCatalogue.Forest] = (() => new f_GameManager(), () => new f_Ball(), () => new f_Wind()),
        [WorldCatalogue.Snow] = (() => new k_GameManager(), () => new k_Ball(), () => new k_Wind()),
    };

    private readonly World world;

    private WorldComponents(World world) => this.world = world;

    public static WorldComponents Of(World world) => new(world);

    /// <summary>The world's level manager, with the values its play scene gives it before any level is applied.</summary>
    public LevelManager CreateManager()
    {
        var gm = Classes[world].Manager();
        if (world.Table.SceneDefaults is { } d)
            (gm.purpose_duration, gm.ball_x_active, gm.ball_moves_active, gm.ball_speed) =
                (d.PurposeDuration, d.BallXActive, d.BallMovesActive, d.BallSpeed);
        return gm;
    }

    public CannonBall CreateBall() => Classes[world].Ball();

    public WindShot CreateWind() => Classes[world].Wind();
}
