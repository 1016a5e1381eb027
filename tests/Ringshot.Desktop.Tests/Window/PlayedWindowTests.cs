/*
 * Drives the live game with synthetic mouse and keyboard input and follows it through its log. A
 * test starts the window, then alternates an input with a wait for the line that proves it was
 * handled; Press joins the two. AwaitLine returns a place in the log that a later wait can start
 * from, so an older line with the same text is not taken for a new one. Close comes before the
 * checks on saved files and the whole log, and its exit code must be 0.
 */
using System.Text.Json.Nodes;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Tests.Support;

namespace Ringshot.Desktop.Tests.Window;

/// <summary>
/// The window played from outside as a person would (xdotool on an X server of the test's own): quick
/// clicks, the banner, the keyboard, the focus, the demo, the screenshot key and the remembered window.
/// What happened is read from the game's --verbose log; each step waits for the line that shows the last
/// one was handled, and the test closes the window when it is done.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayedWindowTests : IDisposable
{
    private readonly DrivenWindow window = new();

    public void Dispose() => window.Dispose();

    [DrivenWindowFact]
    public void AQuickClickPressesAButtonAndAClickOnTheBannerIsTheAdsNotAShot()
    {
        window.Start("--level", "3");
        // The inner wait runs first and its result is where the outer search begins, so only a
        // banner shown after the level's scene counts.
        window.AwaitLine("banner ad shown", window.AwaitLine("scene GeneralScene"));
        // Press and release follow each other with no pause, so both can fall within one frame; a
        // game that only sampled the button's state would miss the click.
        window.Xdo("mousemove 1170 686 mousedown 1 mouseup 1");
        window.AwaitLine("belongs to the banner ad");
        window.Xdo("mousemove 640 200 mousedown 1 mouseup 1");
        window.AwaitLine("belongs to the scene");
        window.Xdo("mousemove 91 600 mousedown 1 mouseup 1");
        window.AwaitLine("ui: btn_go_back pressed");

        Assert.Equal(0, window.Close());
        Assert.Contains("mouse: every click is heard", window.Log);
        // Three clicks were made, but only the one at 640,200 may reach the scene. A second such
        // line would mean that the banner's or the button's click also counted as a shot.
        Assert.Single(window.Log.Split('\n'), line => line.Contains("belongs to the scene", StringComparison.Ordinal));
    }

    [DrivenWindowFact]
    public void TheMenusArePlayedWithTheKeyboardAlone()
    {
        window.Start("--data-dir", window.DataFolder);
        window.AwaitLine("scene mainMenu");
        window.Press("Down", "ui: focus on btn_play");
        window.Press("Down", "ui: focus on btn_levels");
        window.Press("Down", "ui: focus on btn_market");
        window.Press("Return", "ui: btn_market pressed");
        // Leaving the market returns the focus to the button that opened it, which is why one Up
        // then reaches btn_levels.
        window.Press("Escape", "ui: focus on btn_market");
        window.Press("Up", "ui: focus on btn_levels");
        window.Press("Return", "ui: btn_levels pressed");
        window.AwaitLine("scene level_menu");

        Assert.Equal(0, window.Close());
    }

    [DrivenWindowFact]
    public void LosingTheFocusPausesAndMutesUntilThePlayerResumes()
    {
        window.Start("--level", "3");
        window.AwaitLine("scene GeneralScene");
        window.Xdo("sleep 0.5");
        window.FocusElsewhere();
        window.AwaitLine("engine: paused");
        window.AwaitLine("sound muted");
        window.FocusGame();
        window.Xdo("sleep 0.5");
        // The absence of a line cannot be waited for, so the game gets half a second in which to
        // resume wrongly. Regaining the focus alone must not end the pause; Escape does.
        Assert.False(window.Said("engine: running again"));
        window.Xdo("key Escape");
        window.AwaitLine("engine: running again");

        Assert.Equal(0, window.Close());
    }

    [DrivenWindowFact]
    public void TheDemoLeavesTheSaveAloneAndAnyKeyHandsTheGameBack()
    {
        Directory.CreateDirectory(window.DataFolder);
        var save = Path.Combine(window.DataFolder, "prefs.json");
        File.WriteAllText(save, "{\"gold_point\": 7, \"level\": 2}");
        var before = File.ReadAllText(save);

        window.Start("--demo");
        // Marks where play began. The waits for the end of the demo and for the main menu search
        // from here, so a main menu logged on the way into the demo cannot satisfy them.
        var playing = window.AwaitLine("scene GeneralScene");
        window.Xdo("sleep 2 key x");
        window.AwaitLine("demo over", playing);
        window.AwaitLine("scene mainMenu", playing);

        Assert.Equal(0, window.Close());
        Assert.Contains("the demo plays on a store of its own", window.Log);
        // Compared as text, so even a save rewritten with the same values in another layout would
        // fail.
        Assert.Equal(before, File.ReadAllText(save));
    }

    [DrivenWindowFact]
    public void SpaceSavesAPictureAndSaysWhere()
    {
        window.Start("--data-dir", window.DataFolder);
        window.AwaitLine("scene mainMenu");
        window.Press("space", "screenshot saved to");

        Assert.Equal(0, window.Close());
        Assert.True(File.Exists(Path.Combine(window.DataFolder, "Assets", "ScreenshotsSS0.png")), window.Log);
    }

    [DrivenWindowFact]
    public void TheWindowComesBackWhereItWasAndAltEnterSwitchesFullScreen()
    {
        Directory.CreateDirectory(window.ConfigFolder);
        var file = Path.Combine(window.ConfigFolder, WindowSettings.FileName);
        // The size and place differ from the default 1280x720, so the line awaited below can only
        // come from this file.
        File.WriteAllText(file, "{\"width\": 800, \"height\": 600, \"fullscreen\": false, \"x\": 120, \"y\": 60, \"monitor\": 0}");

        window.Start();
        window.AwaitLine("window 800x600 at 120,60 on monitor 0");
        window.Press("alt+Return", "window now window 1280x720 full screen");

        Assert.Equal(0, window.Close());
        var saved = JsonNode.Parse(File.ReadAllText(file))!;
        // Full screen changes only its own flag. Size and place stay at 800x600 and 120,60
        // although the window was last reported as 1280x720, so leaving full screen later has a
        // window to go back to.
        Assert.Equal((800, 600, true, 120, 60), ((int)saved["width"]!, (int)saved["height"]!, (bool)saved["fullscreen"]!, (int)saved["x"]!, (int)saved["y"]!));
    }
}
