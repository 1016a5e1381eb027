using Ringshot.LevelPlay;
using Ringshot.Platform.Scenes;
using Ringshot.Projectiles;

namespace Ringshot.Scenes;

/// <summary>
/// What makes one world's play scene its own: its name, its levels, its manager and projectile classes, its
/// look and its landscape. The play scene builder builds every world's scene from one of these.
/// </summary>
/// <param name="PrepareLandscape">Works out what every copy of the landscape shares (the ground, where things stand), once.</param>
/// <param name="BuildLandscape">Makes the landscape in a scene, from what was prepared.</param>
public sealed record PlayWorld(
    string SceneName,
    string ManagerName,
    IReadOnlyList<int> Levels,
    Func<LevelManager> CreateManager,
    Func<CannonBall> CreateBall,
    Func<WindShot> CreateWind,
    PlayTheme Theme,
    Action<IReadOnlyList<LevelSite>, int> PrepareLandscape,
    Action<Scene, IReadOnlyList<LevelSite>, int> BuildLandscape,
    int LandscapeSeed)
{
    private readonly object gate = new();
    private IReadOnlyList<LevelSite>? sites;
    private Task? preloading;

    /// <summary>Where each of the world's levels is played, surveyed once.</summary>
    public IReadOnlyList<LevelSite> Sites
    {
        get
        {
            lock (gate) return sites ??= LevelSiteSurvey.Survey(this);
        }
    }

    /// <summary>
    /// Starts preparing the world's landscape in the background, once: the main menu calls it, so that the
    /// first level opened finds its ground ready.
    /// </summary>
    public void Preload()
    {
        // A thread of its own, so that it never waits in the pool's queue behind other start-up work.
        lock (gate)
            preloading ??= Task.Factory.StartNew(() => PrepareLandscape(Sites, LandscapeSeed),
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The first world: the meadow of levels 1-26.</summary>
    public static PlayWorld First { get; } = new(
        GameScenes.General,
        "GameManager",
        [.. Enumerable.Range(1, 26)],
        () => new GameManager(),
        () => new Ball(),
        () => new Wind(),
        PlayTheme.Meadow,
        MeadowLandscape.Prepare,
        MeadowLandscape.Build,
        LandscapeSeed: 1);
}
