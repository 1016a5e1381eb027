/*
 * Turns each row of a world's level table into a LevelSite by running that level's start-up and
 * reading the result. For each level a new in-memory preference store, registry and engine are
 * made, so nothing set up for one level carries into the next. Starting the scene builds the
 * manager and its helpers, and the site is then read from the manager's fields.
 */
using System.Numerics;
using Ringshot.LevelPlay;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Engine.Ui;
using Ringshot.Progress;
using Ringshot.Worlds;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Finds where each level of a world is played by letting the world's own level_systems configure a bare
/// manager for that level in a scene of its own, so the landscape always follows the level table.
/// </summary>
public static class LevelSiteSurvey
{
    private const string SurveyScene = "site_survey";

    /// <summary>
    /// The list is filled before it is returned, one site per row in table order. An empty table
    /// gives an empty list, which LevelPlaces.Of rejects with an exception.
    /// </summary>
    public static IReadOnlyList<LevelSite> Survey(World world) => [.. world.Table.Rows.Select(row => SurveyLevel(world, row.Level))];

    private static LevelSite SurveyLevel(World world, int level)
    {
        var prefs = PrefStore.InMemory();
        // The level number reaches the scene only through this store, so it must be set before the
        // scene starts.
        prefs.Set(PrefKeys.Level, level);
        // Stays null until the scene factory assigns it during StartScene, so it must not be read
        // earlier.
        LevelManager? manager = null;
        var registry = new SceneRegistry().Add(SurveyScene, _ => BareScene(world, out manager));
        var engine = new GameEngine(new EngineServices { Registry = registry, Prefs = prefs });
        engine.StartScene(SurveyScene);
        return SiteOf(level, manager!);
    }

    /// <summary>The manager with every object its level_systems and its projectiles' start-up touch, and nothing else.</summary>
    private static Scene BareScene(World world, out LevelManager manager)
    {
        var scene = new Scene(SurveyScene);
        var ballObject = scene.CreateObject("ball");
        var components = WorldComponents.Of(world);
        manager = components.CreateManager();
        manager.ball = ballObject;
        manager.txt_timer = scene.CreateObject("txt_timer").AddComponent(new Text());
        manager.txt_level_number = scene.CreateObject("txt_level_number").AddComponent(new Text());
        manager.txt_wind_effect = scene.CreateObject("txt_wind_effect").AddComponent(new Text());
        foreach (var prefix in new[] { "k", "s", "y" })
        {
            var body = scene.CreateObject(prefix + "_magic_ring");
            var frame = scene.CreateObject(prefix + "_magic_ring_out");
            switch (prefix)
            {
                case "k": (manager.k_magic_ring, manager.k_magic_ring_out) = (body, frame); break;
                case "s": (manager.s_magic_ring, manager.s_magic_ring_out) = (body, frame); break;
                default: (manager.y_magic_ring, manager.y_magic_ring_out) = (body, frame); break;
            }
        }
        var cannonBall = components.CreateBall();
        var wind = components.CreateWind();
        cannonBall.GM = wind.GM = manager;
        cannonBall.wind = wind;
        wind.ball = cannonBall;
        manager.cannon_ball = ballObject.AddComponent(cannonBall);
        manager.wind = ballObject.AddComponent(wind);
        // The manager is attached last, after the fields above are filled and the ball and wind
        // are linked to it.
        scene.CreateObject(world.ManagerName).AddComponent(manager);
        return scene;
    }

    private static LevelSite SiteOf(int level, LevelManager m)
    {
        // Both ends of each range go in unsorted, since Min and Max sort them out below: 3 and -2,
        // with an active second ring's 1 and 5, give -2 to 5. Inactive rings are skipped so they
        // cannot widen the span.
        var xs = new List<float> { m.k_ring_range_x_l, m.k_ring_range_x_f };
        var ys = new List<float> { m.k_ring_range_y_l, m.k_ring_range_y_f };
        if (m.s_mag_active)
        {
            xs.AddRange([m.s_ring_range_x_l, m.s_ring_range_x_f]);
            ys.AddRange([m.s_ring_range_y_l, m.s_ring_range_y_f]);
        }
        if (m.y_mag_active)
        {
            xs.AddRange([m.y_ring_range_x_l, m.y_ring_range_x_f]);
            ys.AddRange([m.y_ring_range_y_l, m.y_ring_range_y_f]);
        }
        // Both flags are needed for a drift; otherwise the launch span shrinks to the single point
        // ball_posx.
        bool drifts = m.ball_moves_active && m.ball_x_active;
        // Wind keeps its sign, because FlightSpanX widens towards that side: -4 reaches 5 units
        // further left, plus the bow of 1 on both sides.
        return new LevelSite(level,
            new Vector3(m.ball_posx, m.ball_posy, m.ball_posz),
            new Vector3(m.purpose_x, m.purpose_y, m.purpose_z),
            xs.Min(), xs.Max(), ys.Min(), ys.Max())
        {
            LaunchMinX = drifts ? MathF.Min(m.ball_range_x_l, m.ball_range_x_f) : m.ball_posx,
            LaunchMaxX = drifts ? MathF.Max(m.ball_range_x_l, m.ball_range_x_f) : m.ball_posx,
            Wind = m.wind_active ? m.wind_effect_x : 0f,
        };
    }
}
