using Ringshot.Engine.Audio;
using Ringshot.Worlds;

namespace Ringshot.Sounds;

/// <summary>Each world's ambient bed, made the first time a level of the world plays.</summary>
public static class WorldAmbience
{
    private static readonly Dictionary<World, Lazy<AudioClip>> ByWorld = new()
    {
        [WorldCatalogue.Meadow] = new(AmbienceRecipes.MeadowBed),
        [WorldCatalogue.Forest] = new(AmbienceRecipes.ForestBed),
        [WorldCatalogue.Snow] = new(AmbienceRecipes.SnowBed),
    };

    public static Lazy<AudioClip> Of(World world) => ByWorld[world];
}
