using Ringshot.Platform.Ads;
using Ringshot.Platform.Scenes;
using Ringshot.Progress;
using Ringshot.Worlds;

namespace Ringshot.Ads;

/// <summary>
/// Which house ads suit the player at the moment one fills: an ad names something the player does not have
/// or is not playing. A cannon's ad shows until that cannon is bought; a world's ad shows anywhere but in
/// that world's own play scene.
/// </summary>
public static class HouseAdAudience
{
    public static bool Suits(Engine engine, HouseAdCard card)
    {
        if (!Enum.TryParse<HouseAdSubject>(card.Subject, out var subject)) return true;
        int cannon = HouseAdCatalogue.CannonOf(subject);
        if (cannon >= 0) return engine.Prefs.Get(PrefKeys.Top(cannon)) != 1;
        var world = WorldCatalogue.All.FirstOrDefault(w => w.HouseAd == subject);
        return world is null || engine.ActiveScene?.Name != world.SceneName;
    }
}
