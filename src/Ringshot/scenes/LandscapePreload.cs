using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Scenes.Landscape;
using Ringshot.Worlds;

namespace Ringshot.Scenes;

/// <summary>
/// When its scene starts, begins working out in the background the landscape of the world whose level is
/// likely to be played next, so that the level opens without waiting for its ground.
/// </summary>
public sealed class LandscapePreload(WorldLandscapes landscapes, Func<PrefStore, int> nextLevel) : Component
{
    protected override void Start()
    {
        if (WorldCatalogue.OfLevel(nextLevel(Prefs)) is { } world) landscapes.Preload(world);
    }
}
