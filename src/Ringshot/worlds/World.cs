using Ringshot.Ads;
using Ringshot.LevelPlay;
using Ringshot.Levels;
using Ringshot.Platform.Audio;
using Ringshot.Platform.Scenes;
using Ringshot.Projectiles;
using Ringshot.Scenes.Landscape;
using Ringshot.Scenes.Play;

namespace Ringshot.Worlds;

/// <summary>
/// One world of the game as everything else reads it: its level table, the play scene its levels are played
/// in, the manager and projectile classes of that scene, its look and landscape, and its house ad.
/// </summary>
public sealed class World
{
    public required string Name { get; init; }
    public required WorldTable Table { get; init; }
    public required string SceneName { get; init; }

    /// <summary>The name of the level manager's object in the play scene.</summary>
    public required string ManagerName { get; init; }

    public required Func<LevelManager> CreateManager { get; init; }
    public required Func<CannonBall> CreateBall { get; init; }
    public required Func<WindShot> CreateWind { get; init; }
    public required PlayTheme Theme { get; init; }

    /// <summary>The world's ambient bed, made the first time a level of the world plays.</summary>
    public required Lazy<AudioClip> Ambience { get; init; }

    /// <summary>The world's own objects in its play scene, beyond those every play scene has.</summary>
    public Action<Scene, LevelManager>? FurnishPlayScene { get; init; }

    /// <summary>How large the world's rings are against the meadow's: wide enough for the world's shots to get through.</summary>
    public float RingScale { get; init; } = 1f;

    /// <summary>Works out the landscape around the world's level sites, once: every copy of the scene is built from it.</summary>
    public required Func<IReadOnlyList<LevelSite>, int, IPreparedLandscape> PrepareLandscape { get; init; }

    public required int LandscapeSeed { get; init; }
    public required LevelSelectLook LevelSelect { get; init; }

    /// <summary>The house ad that promotes this world: a click on it opens the world.</summary>
    public required HouseAdSubject HouseAd { get; init; }

    public int FirstLevel => Table.FirstLevel;
    public int LastLevel => Table.LastLevel;

    public bool Contains(int level) => Table.TryGet(level, out _);

    public override string ToString() => Name;
}
