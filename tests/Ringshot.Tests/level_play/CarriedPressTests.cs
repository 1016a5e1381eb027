using System.Numerics;
using Ringshot.Menus;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Projectiles;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;
using Ringshot.Tests.Menus;

namespace Ringshot.Tests.LevelPlay;

/// <summary>
/// Presses from the last scene fire nothing in the next: a finger held across the change, the second click
/// of a double click, clicks or keys mashed while a level loads. The level's first shot needs a press of its own.
/// </summary>
public class CarriedPressTests
{
    private static readonly Vector2 Sky = new(960, 300);

    /// <summary>Level 3 lost and declined: the end panel with RETRY, which replays the level at once.</summary>
    private static (PlayHarness Play, Vector2 Retry) LostLevel()
    {
        var play = PlayHarness.Load(3);
        play.ExpireCountdown();
        play.Click("btn_no_rw");
        return (play, play.Host.CentreOf("btn_next_level")!.Value);
    }

    private static bool Fired(HeadlessHost host) => !host.Get<CannonBall>("ball").send_active;

    private static void ReplayedScene(HeadlessHost host, Scene lost)
    {
        Assert.NotSame(lost, host.Scene);
        Assert.False(Fired(host));
    }

    [Fact]
    public void TheSecondClickOfADoubleClickOnRetryFiresNothingButTheNextClickFires()
    {
        var (play, retry) = LostLevel();
        var lost = play.Host.Scene;

        play.Host.TouchDown(retry);
        play.Step();
        play.Host.TouchRelease();
        play.Step();
        ReplayedScene(play.Host, lost);
        play.Step(5);
        play.Host.Tap(retry);
        play.Step(3);
        Assert.False(Fired(play.Host));

        play.StepSeconds(1);
        play.Host.Tap(retry);
        play.Step();
        Assert.True(Fired(play.Host));
    }

    [Fact]
    public void ClicksMashedOnRetryFireNothingWhileAPressElsewhereFiresAtOnce()
    {
        var (play, retry) = LostLevel();
        var lost = play.Host.Scene;

        for (int i = 0; i < 6; i++)
        {
            play.Host.Tap(retry + new Vector2(i * 4, -i * 3));
            play.Step(8);
        }
        ReplayedScene(play.Host, lost);

        play.Host.Tap(Sky);
        play.Step();
        Assert.True(Fired(play.Host));
    }

    [Fact]
    public void AFingerHeldAcrossTheChangeOfSceneFiresNothing()
    {
        var (play, _) = LostLevel();
        var lost = play.Host.Scene;

        play.Host.TouchDown(Sky);
        play.Step();
        play.Host.PressKey(Key.Enter);
        play.Step();
        play.Host.PressKey(Key.Enter);
        play.Step();
        play.Step(60);
        ReplayedScene(play.Host, lost);

        play.Host.TouchRelease();
        play.Step();
        play.Host.TouchDown(Sky);
        play.Step();
        Assert.True(Fired(play.Host));
    }

    /// <summary>The first press shows the focus on RETRY, the second presses it, and the rest fall on the new level.</summary>
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.PadA)]
    public void AKeyMashedOnRetryFiresNothingInTheReplayedLevel(Key mashed)
    {
        var (play, _) = LostLevel();
        var lost = play.Host.Scene;

        for (int i = 0; i < 10; i++)
        {
            play.Host.PressKey(mashed);
            play.Step(6);
        }
        ReplayedScene(play.Host, lost);
        Assert.False(play.GM.game_go_back);

        play.StepSeconds(1);
        play.Host.PressKey(Key.A);
        play.Step();
        Assert.True(Fired(play.Host));
    }

    [Fact]
    public void ClicksMashedOnPlayWhileTheLevelLoadsFireNothingInIt()
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var play = host.CentreOf("btn_play")!.Value;
        var menu = host.Scene;

        host.Tap(play);
        host.Step(6);
        for (int i = 0; i < 12 && host.Scene == menu; i++)
        {
            host.Tap(play);
            host.Step(6);
            if (i >= 3) host.Engine.WaitForBuilds();
        }
        Assert.Equal(GameScenes.General, host.Scene.Name);
        for (int i = 0; i < 4; i++)
        {
            host.Tap(play);
            host.Step(6);
        }
        Assert.False(Fired(host));
        Assert.Null(host.Scene.Find(LoadingPanel.ObjectName)?.GetComponent<loading_screen>()?.async);
    }
}
