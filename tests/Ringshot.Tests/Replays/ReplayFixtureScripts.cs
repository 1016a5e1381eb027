using Ringshot.Autoplay;
using Ringshot.Engine.Input;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Replays;
using Ringshot.Scenes;
using Ringshot.Worlds;

namespace Ringshot.Tests.Replays;

/// <summary>
/// How each kept replay fixture is played: only through input, on a store kept in a folder, so that the game
/// records it as a player's play would be. Set RINGSHOT_RECORD_REPLAY_FIXTURES=1 to write them again into
/// the source tree (when play is meant to change).
/// </summary>
internal static class ReplayFixtureScripts
{
    public const string RecordVariable = "RINGSHOT_RECORD_REPLAY_FIXTURES";

    /// <summary>Fixture name, and the script that plays it in a data folder and returns the replay file it left.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string, string>> All = new Dictionary<string, Func<string, string>>
    {
        ["meadow-win-5"] = folder => Autoplayed(folder, 5),
        ["forest-win-33"] = folder => Autoplayed(folder, 33),
        ["snow-win-60"] = folder => Autoplayed(folder, 60),
        ["meadow-loss-with-continue-12"] = folder => LostAfterAContinue(folder, 12),
    };

    public static string FixtureFolder =>
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "Replays", "fixtures");

    public static string FixturePath(string name) => Path.Combine(FixtureFolder, name + ".replay");

    /// <summary>The autoplayer plays the level from the main menu, as <c>ringshot autoplay</c> does.</summary>
    private static string Autoplayed(string folder, int level)
    {
        var prefs = PrefStore.Open(folder, TextWriter.Null);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs, Seed = 7 });
        host.Start(SceneNames.MainMenu);
        AutoplayRun.Play(host, level, new AutoPlayer());
        prefs.WaitForSaves();
        return ReplayShelf.LastOf(folder, level);
    }

    /// <summary>
    /// Two early shots, the countdown runs out, the rewarded video is watched for a continue, then shots once a
    /// second until one misses with no heart left, and the second offer is declined: the level is lost.
    /// </summary>
    private static string LostAfterAContinue(string folder, int level)
    {
        var prefs = PrefStore.Open(folder, TextWriter.Null);
        prefs.Set(PrefKeys.Level, level);
        var host = new HeadlessHost(new EngineServices { Registry = GameScenes.CreateRegistry(), Prefs = prefs, Seed = 11 });
        host.Start(WorldCatalogue.OfLevel(level)!.SceneName);
        host.Step(20);
        host.PressKey(Key.A);
        host.StepSeconds(4f);
        host.Tap(host.CentreOf("btn_send_ball") ?? throw new InvalidOperationException("no FIRE button"));
        Until(host, () => host.CentreOf("btn_yes_rw") is not null, 70);
        host.StepSeconds(1.5f);
        host.ClickButton("btn_yes_rw");
        Until(host, () => host.Engine.Ads.CurrentFullScreen is { CloseAvailable: true }, 20);
        host.PressKey(Key.Escape);
        host.Step(2);
        host.ClickButton("btn_rw_after_devam");
        // No time limit after that continue: shots until one misses with no heart left.
        for (int shot = 0; host.CentreOf("btn_no_rw") is null; shot++)
        {
            if (shot == 60) throw new InvalidOperationException("the fixture's play did not go as scripted: no miss");
            host.StepSeconds(1f);
            host.PressKey(Key.A);
        }
        host.ClickButton("btn_no_rw");
        host.Step();
        prefs.WaitForSaves();
        return ReplayShelf.LastOf(folder, level);
    }

    private static void Until(HeadlessHost host, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return;
            host.Step();
        }
        throw new InvalidOperationException("the fixture's play did not go as scripted");
    }
}
