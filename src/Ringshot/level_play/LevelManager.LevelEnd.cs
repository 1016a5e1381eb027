using Ringshot.Platform.Ads;
using Ringshot.Progress;

namespace Ringshot.LevelPlay;

/// <summary>The level end: progress, gold by the hearts left, the end panel, and the manager's own interstitial.</summary>
public abstract partial class LevelManager
{
    /// <summary>Records the level as played, pays the bonus on a won level, and counts the whole balance up on the end panel.</summary>
    public void game_end()
    {
        if (Prefs.Get(PrefKeys.LatestLevel) < Prefs.Get(PrefKeys.Level)) Prefs.Set(PrefKeys.LatestLevel, Prefs.Get(PrefKeys.Level));

        int level = Prefs.Get(PrefKeys.Level);
        GoldPaid = 0;
        if (Prefs.Get(PrefKeys.Completed(level)) == 1)
        {
            int bonus = heart_number switch { 3 => 100, 2 => 75, 1 => 50, _ => 0 };
            if (bonus > 0) Prefs.Set(PrefKeys.GoldPoint, Prefs.Get(PrefKeys.GoldPoint) + bonus);
            GoldPaid = bonus;
        }
        LevelWon = !endingByDecline;

        txt_gold_point?.Owner.SetActive(true);
        gold_point = 0;
        total_gold = Prefs.Get(PrefKeys.GoldPoint);
        gold_counter = true;
        game_end_panel?.SetActive(true);
    }

    public void ReklamBaslat() => Ads.Initialize(Engine.AdSettings.ApplicationId);

    public void GecisReklamiIste()
    {
        interstitial = Ads.CreateInterstitial(Engine.AdSettings.InterstitialId);
        interstitial.Load(Ads.BuildRequest());
    }

    /// <summary>Every third call shows the interstitial, if it has loaded by then; otherwise that chance is lost.</summary>
    public void InterstatialGoster()
    {
        Prefs.Set(PrefKeys.InterLoad, Prefs.Get(PrefKeys.InterLoad) + 1);
        if (Prefs.Get(PrefKeys.InterLoad) != 3) return;
        Prefs.Set(PrefKeys.InterLoad, 0);
        if (interstitial?.IsLoaded() == true) interstitial.Show();
    }

    private IAdsSdk Ads => Engine.Ads;
}
