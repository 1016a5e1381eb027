using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Scenes.Landscape;
using Ringshot.Worlds;

namespace Ringshot.Scenes;

/// <summary>
/// When its scene starts, begins working out in the background the landscape of the world whose level is
/// likely to be played next, so that the level opens without waiting for its ground, and lets go of the
/// landscapes of the worlds that are neither that one nor the scene's own.
/// </summary>
public sealed class LandscapePreload(WorldLandscapes landscapes, World? current, Func<PrefStore, int> nextLevel) : Component
{
    protected override void Start()
    {
        var next = WorldCatalogue.OfLevel(nextLevel(Prefs));
        landscapes.KeepOnly(current, next);
        if (next is not null) landscapes.Preload(next);
    }
}
