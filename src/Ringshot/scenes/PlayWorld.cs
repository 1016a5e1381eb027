using Ringshot.LevelPlay;
using Ringshot.Platform.Scenes;
using Ringshot.Projectiles;

namespace Ringshot.Scenes;

/// <summary>
/// What makes one world's play scene its own: its name, its levels, its manager and projectile classes, its
/// look and its landscape. The play scene builder builds every world's scene from one of these.
/// </summary>
public sealed record PlayWorld(
    string SceneName,
    string ManagerName,
    IReadOnlyList<int> Levels,
    Func<LevelManager> CreateManager,
    Func<CannonBall> CreateBall,
    Func<WindShot> CreateWind,
    PlayTheme Theme,
    Action<Scene, IReadOnlyList<LevelSite>, int> BuildLandscape,
    int LandscapeSeed)
{
    /// <summary>The first world: the meadow of levels 1-26.</summary>
    public static PlayWorld First { get; } = new(
        GameScenes.General,
        "GameManager",
        [.. Enumerable.Range(1, 26)],
        () => new GameManager(),
        () => new Ball(),
        () => new Wind(),
        PlayTheme.Meadow,
        MeadowLandscape.Build,
        LandscapeSeed: 1);
}
