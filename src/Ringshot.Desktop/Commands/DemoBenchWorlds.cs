using Ringshot.Engine.Scenes;
using Ringshot.Menus;
using Ringshot.Progress;
using Ringshot.Worlds;

namespace Ringshot.Desktop.Commands;

/// <summary>
/// How a long bench run shares its time out between the worlds. Played at real speed, the demo needs more
/// than ten minutes to get from the meadow to the snow; so each world has an equal share of the run, and once
/// a world's share has begun the next level change (from the end panel of a level of an earlier world) goes
/// to that world's first level, through the scene loader as NEXT would. Every world, and every change of
/// world, is then in the run.
/// </summary>
public sealed class DemoBenchWorlds(TimeSpan length)
{
    /// <summary>The first level of the world whose share has begun, when the level played is of an earlier world; else null.</summary>
    public int? Due(TimeSpan elapsed, int levelPlayed)
    {
        var worlds = WorldCatalogue.All;
        int due = Math.Clamp((int)(elapsed / length * worlds.Count), 0, worlds.Count - 1);
        int played = worlds.TakeWhile(world => !world.Contains(levelPlayed)).Count();
        return played < due ? worlds[due].FirstLevel : null;
    }

    /// <summary>On a level's end panel, loads the first level of the world now due, if one is.</summary>
    public void Lead(GameEngine engine, TimeSpan elapsed)
    {
        if (engine.ActiveScene is not { } scene || scene.Find(Host.DemoPilot.NextLevelButton) is not { ActiveInHierarchy: true }) return;
        if (Due(elapsed, PlayedLevel.Read(engine.Prefs, PrefKeys.Level)) is not { } level) return;
        scene.ComponentsOf<loading_screen>().FirstOrDefault()?.level_loader(level);
    }
}
