using Ringshot.Scenes.Landscape.Forest;
using Ringshot.Scenes.Landscape.Meadow;
using Ringshot.Scenes.Landscape.Snow;
using Ringshot.Worlds;

namespace Ringshot.Scenes.Landscape;

/// <summary>How a world's landscape is worked out around its level sites, and how large its rings stand in it.</summary>
public sealed record LandscapeRecipe(Func<IReadOnlyList<LevelSite>, int, IPreparedLandscape> Prepare, int Seed, float RingScale = 1f)
{
    private static readonly Dictionary<World, LandscapeRecipe> ByWorld = new()
    {
        [WorldCatalogue.Meadow] = new(MeadowLandscape.Prepare, Seed: 1),
        [WorldCatalogue.Forest] = new(ForestLandscape.Prepare, Seed: 2, ForestLandscape.RingScale),
        [WorldCatalogue.Snow] = new(SnowLandscape.Prepare, Seed: 3),
    };

    public static LandscapeRecipe Of(World world) => ByWorld[world];
}
