using Ringshot.Worlds;

namespace Ringshot.Ads;

/// <summary>The house ad that promotes each world: a click on it opens the world.</summary>
public static class WorldHouseAds
{
    private static readonly Dictionary<World, HouseAdSubject> ByWorld = new()
    {
        [WorldCatalogue.Meadow] = HouseAdSubject.MeadowWorld,
        [WorldCatalogue.Forest] = HouseAdSubject.ForestWorld,
        [WorldCatalogue.Snow] = HouseAdSubject.SnowWorld,
    };

    public static HouseAdSubject Of(World world) => ByWorld[world];
}
