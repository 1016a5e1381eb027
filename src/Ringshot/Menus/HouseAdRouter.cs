using Ringshot.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Progress;
using Ringshot.Worlds;

namespace Ringshot.Menus;

/// <summary>
/// Where a house ad leads once the player follows it: a world's ad opens level select on that world's page.
/// The cannons' ads lead nowhere of their own (the market is one tap away in the main menu).
/// </summary>
public sealed class HouseAdRouter : Component
{
    public loading_screen? load;

    protected override void Update()
    {
        if (Engine.Ads.TakeFollowedSubject() is not { } subject) return;
        var worlds = WorldCatalogue.All;
        for (int page = 0; page < worlds.Count; page++)
        {
            if (WorldHouseAds.Of(worlds[page]).ToString() != subject) continue;
            Prefs.Set(PrefKeys.Test, page);
            load?.real_level_menu();
            return;
        }
    }
}
