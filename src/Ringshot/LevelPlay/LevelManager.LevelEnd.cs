using Ringshot.Engine.Ads;
using Ringshot.Progress;
using Ringshot.Sounds;
using Ringshot.Worlds;

namespace Ringshot.LevelPlay;

/// <summary>The level end: progress, gold by the hearts left, the end panel, and the manager's own interstitial.</summary>
public abstract partial class LevelManager
{
    public const string EveryLevelWon = "EVERY LEVEL IS WON!";
    public const string LastLevelWon = "THE LAST LEVEL IS WON!";

    /// <summary>Records the level as played, pays the bonus for a win, and counts the whole balance up on the end panel.</summary>
    public void game_end()
    {
        // A stored latest level that is no level counts as none, and is raised like one.
        int level = Prefs.Get(PrefKeys.Level);
        if (PlayedLevel.IsLevel(level) && PlayedLevel.Read(Prefs, PrefKeys.LatestLevel) < level) Prefs.Set(PrefKeys.LatestLevel, level);

        // Only a win pays, also on a level won before: a declined loss on such a level would otherwise pay for
        // letting the clock run out.
        LevelWon = !endingByDecline;
        KeepRecord(level);
        GoldPaid = 0;
        if (LevelWon && Prefs.Get(PrefKeys.Completed(level)) == 1)
        {
            int bonus = heart_number switch { 3 => 100, 2 => 75, 1 => 50, _ => 0 };
            int before = Prefs.Get(PrefKeys.GoldPoint);
            // What the balance really gained: nothing once it stands at its limit.
            if (bonus > 0) GoldPaid = Prefs.Add(PrefKeys.GoldPoint, bonus) - before;
        }
        Cue(LevelWon ? GameSound.Won : GameSound.Lost);

        txt_gold_point?.Owner.SetActive(true);
        gold_point = 0;
        total_gold = Prefs.Get(PrefKeys.GoldPoint);
        gold_counter = true;
        game_end_panel?.SetActive(true);
        ShowGameEnd(level);
        LevelEnded?.Invoke();
    }

    /// <summary>A win is weighed against the level's record: hearts left, then shots, then the countdown left.</summary>
    private void KeepRecord(int level)
    {
        Win = null;
        NewBest = false;
        if (!LevelWon || !PlayedLevel.IsLevel(level) || Prefs.Get(PrefKeys.Completed(level)) != 1) return;
        var win = LevelRecord.OfWin(heart_number, ShotsFired, timer_active ? timer_float : 0f);
        Win = win;
        NewBest = LevelRecords.Offer(Prefs, level, win);
    }

    /// <summary>Once the last level is won there is no next one: the end panel says so, and whether every level is won.</summary>
    private void ShowGameEnd(int level)
    {
        if (txt_all_levels_won is not { } label) return;
        bool lastWon = level == WorldCatalogue.LastLevel && Prefs.Get(PrefKeys.Completed(level)) == 1;
        label.Owner.SetActive(lastWon);
        if (!lastWon) return;
        int count = WorldCatalogue.LastLevel - WorldCatalogue.FirstLevel + 1;
        bool everyLevel = Enumerable.Range(WorldCatalogue.FirstLevel, count).All(n => Prefs.Get(PrefKeys.Completed(n)) == 1);
        label.Value = everyLevel ? EveryLevelWon : LastLevelWon;
    }

    public void ReklamBaslat() => Ads.Initialize(Engine.AdSettings.ApplicationId);

    public void GecisReklamiIste()
    {
        interstitial = Ads.CreateInterstitial(Engine.AdSettings.InterstitialId);
        interstitial.Load(Ads.BuildRequest());
    }

    /// <summary>
    /// Every third call shows the interstitial, if it has loaded by then; otherwise that chance is lost. A
    /// stored count outside 0-2 starts the count afresh, so that no count is ever stuck past the third.
    /// </summary>
    public void InterstatialGoster()
    {
        int passed = Prefs.Get(PrefKeys.InterLoad);
        Prefs.Set(PrefKeys.InterLoad, (passed is >= 0 and <= 2 ? passed : 0) + 1);
        if (Prefs.Get(PrefKeys.InterLoad) != 3) return;
        Prefs.Set(PrefKeys.InterLoad, 0);
        if (interstitial?.IsLoaded() == true) interstitial.Show();
    }

    private IAdsSdk Ads => Engine.Ads;
}
