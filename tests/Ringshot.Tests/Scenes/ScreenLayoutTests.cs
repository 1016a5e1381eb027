/*
 * Opens the game's screens by name and audits how their panels and controls are laid out. Open
 * turns a name into a running host, either a menu started with chosen progress and clicked
 * through, or level 1 driven to the wanted state. The audits then return lists of faults, and a
 * test passes only when its list is empty.
 */
using Ringshot.Engine.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Progress;
using Ringshot.Tests.LevelPlay;
using Ringshot.Tests.Menus;

namespace Ringshot.Tests.Scenes;

public class ScreenLayoutTests
{
    /// <summary>
    /// Each name needs its own case in Open. A name that matches none falls through both switches
    /// and gives level 1 as it stands, which is how "play" works.
    /// </summary>
    private static readonly string[] ScreenNames =
    [
        "main menu", "market", "market asking", "settings", "controls", "reset", "exit",
        "levels meadow", "levels forest", "levels snow", "levels best",
        "play", "play with wind", "offer", "offer out of hearts", "offer waiting", "offer continue", "end won", "end lost", "pause", "pause settings",
    ];

    public static TheoryData<string> Screens() => [.. ScreenNames];

    /// <summary>The screens, and the market's not-enough-gold notice half-way through its fade.</summary>
    public static TheoryData<string> PanelScreens() => [.. ScreenNames, "market no gold"];

    [Theory]
    [MemberData(nameof(PanelScreens))]
    public void NoShownPanelLetsWhatLiesUnderItShowThrough(string screen)
    {
        var host = Open(screen);
        // Runs once at the host's own window size, unlike the layout test, which goes through all
        // of LayoutWindows.
        var faults = PanelCoverAudit.Run(host.Engine, host.Scene);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(25)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenKeepsItsControlsApartOnScreenAboveTheBannerAndReadableAtEveryWindowSize(string screen)
    {
        var host = Open(screen);
        // One host serves all the window sizes, since the audit sets the engine's screen size and
        // puts it back after each run.
        var faults = LayoutWindows.All.SelectMany(window => ScreenLayoutAudit.Run(host.Engine, host.Scene, window)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(25)));
    }

    private static HeadlessHost Open(string screen)
    {
        (string Key, int Value)[] allWon = [.. Enumerable.Range(1, 60).Select(n => (PrefKeys.Completed(n), 1)), (PrefKeys.LatestLevel, 60), (PrefKeys.GoldPoint, 7000)];
        switch (screen)
        {
            case "main menu": return MenuHost.Start(SceneNames.MainMenu, allWon);
            case "market": return Clicked(MenuHost.Start(SceneNames.MainMenu, allWon), "btn_market");
            case "market asking": return Clicked(MenuHost.Start(SceneNames.MainMenu, allWon), "btn_market", "img_top_2");
            // Started without allWon, so the 7000 gold is missing and the attempt to buy brings up
            // the notice.
            case "market no gold":
                // Half-way through the notice's fade.
                var poor = Clicked(MenuHost.Start(SceneNames.MainMenu), "btn_market", "btn_buy_3");
                poor.StepSeconds(1f);
                return poor;
            case "settings": return Clicked(MenuHost.Start(SceneNames.MainMenu, allWon), "btn_settings");
            case "controls": return Clicked(MenuHost.Start(SceneNames.MainMenu, allWon), "btn_settings", "btn_controls");
            case "reset": return Clicked(MenuHost.Start(SceneNames.MainMenu, allWon), "btn_settings", "btn_reset");
            case "exit": return Clicked(MenuHost.Start(SceneNames.MainMenu, allWon), "btn_exit");
            case "levels meadow": return MenuHost.Start(SceneNames.LevelMenu, (PrefKeys.Completed(3), 1), (PrefKeys.LatestLevel, 3));
            // The slice keeps the entries for levels 1 to 40 and drops the last two, so neither
            // the latest level nor the gold is set.
            case "levels forest": return MenuHost.Start(SceneNames.LevelMenu, allWon[..40]);
            case "levels snow": return MenuHost.Start(SceneNames.LevelMenu, allWon);
            case "levels best":
                // A won level's best under the focus, and WATCH beside it as a level with a best replay shows it.
                (string Key, int Value)[] records = [.. Enumerable.Range(1, 26).SelectMany(n => new[] { (PrefKeys.BestHearts(n), 1 + n % 3), (PrefKeys.BestShots(n), 12), (PrefKeys.BestTime(n), 577) })];
                // Three records for each of 26 levels add 78 entries to the 62 in allWon. Best
                // hearts run from 1 to 3, as 1 + 26 % 3 = 3 for level 26.
                var best = MenuHost.Start(SceneNames.LevelMenu, [.. allWon, .. records]);
                // Each Tab needs its own step to be handled before the next; two of them bring the
                // focus to the level whose best is shown.
                best.PressKey(Ringshot.Engine.Input.Key.Tab);
                best.Step();
                best.PressKey(Ringshot.Engine.Input.Key.Tab);
                best.Step();
                // No replay is stored here, so the button is switched on by hand to have it in the
                // layout.
                best.Scene.Find("btn_watch")!.SetActive(true);
                best.Step();
                return best;
        }

        // A load time of 1000 seconds keeps the advert loading, so the waiting screen stays up to
        // be audited; elsewhere 0.2 seconds keeps the test short.
        var play = PlayHarness.Load(1, ads: new AdSettings { LoadSeconds = screen == "offer waiting" ? 1000 : 0.2 });
        play.Step(2);
        switch (screen)
        {
            case "play with wind":
                (play.GM.wind_active, play.GM.wind_effect_x) = (true, -4.5f);
                play.Step();
                break;
            case "offer":
                play.ExpireCountdown();
                break;
            case "offer out of hearts":
                // With no hearts left, the next miss leads to the offer; the panel appears some
                // time after the miss, hence the wait.
                play.GM.heart_number = 0;
                play.MissOnce();
                play.AdvanceUntil(() => play.Shown("panel_reklam"), what: "the offer");
                break;
            case "offer waiting":
                play.ExpireCountdown();
                play.Click("btn_yes_rw");
                break;
            case "offer continue":
                // Starts like "offer waiting", but the short load time lets the video play
                // through, which leaves the offer to continue.
                play.ExpireCountdown();
                play.Click("btn_yes_rw");
                play.WatchVideoToEnd();
                break;
            case "end won":
                play.Fire();
                play.AdvanceUntil(() => play.Shown("game_end_panel"), what: "the level end");
                break;
            case "end lost":
                // Turning down the offer ends the level as lost, while "end won" gets the same
                // panel by firing and waiting.
                play.ExpireCountdown();
                play.Click("btn_no_rw");
                break;
            case "pause":
                play.Host.PressKey(Ringshot.Engine.Input.Key.Escape);
                play.Step();
                break;
            case "pause settings":
                play.Host.PressKey(Ringshot.Engine.Input.Key.Escape);
                play.Step();
                play.Click("btn_pause_settings");
                break;
        }
        return play.Host;
    }

    /// <summary>
    /// Clicks in the given order, because a later button may be reachable only once an earlier one
    /// has opened its panel. A click that fails stops the test with that button's name.
    /// </summary>
    private static HeadlessHost Clicked(HeadlessHost host, params string[] buttons)
    {
        foreach (var button in buttons) Assert.True(host.ClickButton(button), button);
        return host;
    }
}
