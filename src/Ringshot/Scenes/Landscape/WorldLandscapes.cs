using System.Collections.Concurrent;
using Ringshot.Worlds;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Each world's level sites and prepared landscape, worked out once per world and shared by every copy of its
/// play scene. Owned by the scene registry that builds the scenes; safe to use from build threads.
/// </summary>
public sealed class WorldLandscapes
{
    private readonly ConcurrentDictionary<World, Lazy<IReadOnlyList<LevelSite>>> sites = [];
    private readonly ConcurrentDictionary<World, Lazy<IPreparedLandscape>> landscapes = [];
    private readonly ConcurrentDictionary<World, Task> preloads = [];
    private readonly ConcurrentDictionary<World, bool> held = [];

    /// <summary>Where each of the world's levels is played.</summary>
    public IReadOnlyList<LevelSite> SitesOf(World world) =>
        sites.GetOrAdd(world, w => new Lazy<IReadOnlyList<LevelSite>>(() => LevelSiteSurvey.Survey(w))).Value;

    public IPreparedLandscape LandscapeOf(World world) =>
        landscapes.GetOrAdd(world, w => new Lazy<IPreparedLandscape>(() => LandscapeRecipe.Of(w).Prepare(SitesOf(w), LandscapeRecipe.Of(w).Seed))).Value;

    /// <summary>
    /// Starts preparing the world's landscape in the background, once: the menus call it, so that the first
    /// level opened finds its ground ready.
    /// </summary>
    public void Preload(World world) =>
        // A thread of its own, so that it never waits in the pool's queue behind other start-up work.
        preloads.GetOrAdd(world, w => Task.Factory.StartNew(() => LandscapeOf(w),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>
    /// Starts preparing the world's landscape in the background and keeps it for the rest of the run: headless
    /// play of a span of levels prepares every world of the span at start, on spare cores, rather than between levels.
    /// </summary>
    public void Hold(World world)
    {
        held[world] = true;
        Preload(world);
    }

    /// <summary>
    /// Lets go of the prepared landscapes of every other world, so that memory holds the world being played and
    /// the one ahead, not every world visited: a world left behind is worked out again if the player goes back.
    /// </summary>
    public void KeepOnly(World? current, World? next)
    {
        foreach (var world in landscapes.Keys)
        {
            if (world == current || world == next || held.ContainsKey(world)) continue;
            landscapes.TryRemove(world, out _);
            preloads.TryRemove(world, out _);
        }
    }

    /// <summary>Whether the world's landscape is prepared, or being prepared.</summary>
    public bool IsPrepared(World world) => landscapes.ContainsKey(world);

    /// <summary>Whether the world's landscape has been asked for ahead.</summary>
    public bool IsPreloading(World world) => preloads.ContainsKey(world);
}
