using Ringshot.Scenes.Landscape;
using Ringshot.Worlds;

namespace Ringshot.Tests.Scenes.Landscape;

/// <summary>The meadow's level sites as the game's own site survey finds them from its level table.</summary>
internal static class MeadowSites
{
    public static IReadOnlyList<LevelSite> All { get; } = LevelSiteSurvey.Survey(WorldCatalogue.Meadow);
}
