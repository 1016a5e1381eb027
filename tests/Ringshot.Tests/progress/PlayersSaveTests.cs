/*
 * Opens a copy of a recorded save and checks it at two depths: key by key through the store, then
 * through a headless game that starts on it and loads the level. Both tests go through OpenSave,
 * which copies the fixture into the caller's temporary folder, so neither test works on the shared
 * file. The keys come from PrefKeys, so a changed key string looks up a name the save lacks.
 */
using Ringshot.Engine.Tests.Storage;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Progress;
using Ringshot.Projectiles;
using Ringshot.Scenes;
using Ringshot.Tests.Menus;

namespace Ringshot.Tests.Progress;

/// <summary>
/// A save as a player's game wrote it (levels 1-6 won, level 7 lost, cannon 1 bought and chosen, sound on):
/// the game must read every key of it under the name it was saved with, or every player's progress is lost.
/// </summary>
public class PlayersSaveTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "progress", "fixtures", "prefs.json");

    public static TheoryData<string, int> SavedKeys => new()
    {
        { PrefKeys.Level, 7 },
        { PrefKeys.LatestLevel, 7 },
        { PrefKeys.GoldPoint, 1350 },
        { PrefKeys.ChoosenTop, 1 },
        { PrefKeys.Top(1), 1 },
        { PrefKeys.Sound, 1 },
        { PrefKeys.Test, 0 },
        { PrefKeys.LevelMenuNext, 6 },
        { PrefKeys.CircleNumber, 2 },
        { PrefKeys.InterLoad, 2 },
        { PrefKeys.LevelChoosed, 1 },
        { PrefKeys.ScreenShot, 1 },
        { PrefKeys.Completed(1), 1 },
        { PrefKeys.Completed(6), 1 },
        { PrefKeys.Completed(7), 0 },
    };

    private static PrefStore OpenSave(TempFolder folder)
    {
        File.Copy(Fixture, folder["prefs.json"]);
        var warnings = new StringWriter();
        var prefs = PrefStore.Open(folder.Path, warnings);
        // Text written while opening fails the test here, before a value is compared.
        Assert.Equal("", warnings.ToString());
        return prefs;
    }

    [Theory]
    [MemberData(nameof(SavedKeys))]
    public void TheGameReadsEachKeyUnderTheNameTheSaveHoldsIt(string key, int value)
    {
        using var folder = new TempFolder();
        Assert.Equal(value, OpenSave(folder).Get(key));
    }

    [Fact]
    public void TheGameGoesOnWithThePlayersProgress()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(MenuHost.Registry(), OpenSave(folder));
        host.Start(GameScenes.MainMenu);
        host.Step();

        Assert.Equal("1350", host.Get<Ringshot.Platform.Ui.Text>("txt_gold_menu").Value);
        // play starts the load and FinishLoad completes it; the scene's name is read after both.
        host.Loader().play();
        host.FinishLoad();
        Assert.Equal(GameScenes.General, host.Scene.Name);
        Assert.Equal("Level : 7", host.Scene.ComponentsOf<Ringshot.LevelPlay.LevelManager>().Single().txt_level_number?.Value);
        var ball = host.Get<CannonBall>("ball");
        // The saved choice is 1, so the ball must carry the very object at index 1 of antiqs,
        // which Same checks by reference.
        Assert.Same(ball.antiqs![1], ball.antiq_cannon);
    }
}
