/*
 * Plays the game through a headless engine with the demo pilot in the player's place. xUnit makes
 * a new instance for each test, so each starts with empty preferences, a new pilot and the main
 * menu. Every frame the pilot turns the real input into the input the engine gets, and the engine
 * then steps with it. The tests judge the outcome by the preferences, the active scene and the
 * ads, which the engine changes as it plays.
 */
using System.Numerics;
using Ringshot.Desktop.Host;
using Ringshot.LevelPlay;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;

namespace Ringshot.Desktop.Tests.Host;

/// <summary>
/// The demo pilot driving a real engine from the main menu, frame by frame as the window does, with
/// nothing but the snapshots it makes: the whole game flow, and the hand-back to a real player.
/// </summary>
public class DemoPilotTests
{
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// The host is given this same store, so the tests can set up progress in it and read the
    /// results from it.
    /// </summary>
    private readonly PrefStore prefs = PrefStore.InMemory();
    private readonly Engine engine;
    private readonly DemoPilot pilot = new();

    public DemoPilotTests()
    {
        engine = new HeadlessHost(GameScenes.CreateRegistry(), prefs, seed: 3).Engine;
        engine.StartScene(GameScenes.MainMenu);
    }

    /// <summary>
    /// Runs one frame and returns what the engine was given, so that a test can look for the
    /// pilot's taps. Without an argument the player does nothing.
    /// </summary>
    private InputSnapshot Frame(InputSnapshot? real = null)
    {
        engine.WaitForBuilds();
        var input = pilot.Next(engine, real ?? InputSnapshot.Empty, FrameTime);
        engine.Step(FrameTime, input);
        return input;
    }

    /// <summary>
    /// Null while no scene is active or the scene has no level manager, as in the menus, so callers
    /// must allow for it.
    /// </summary>
    private LevelManager? Manager => engine.ActiveScene?.ComponentsOf<LevelManager>().FirstOrDefault();

    [Fact]
    public void FromTheMainMenuItWinsLevelAfterLevelPausingOnEachEndPanelAndClosingTheInterstitial()
    {
        var pauses = new List<double>();
        Scene? scene = null;
        double clock = 0, shownAt = 0;
        bool shown = false, tapped = false;
        // Ends as soon as level 5 is in play, or after 5,400 frames, 90 seconds of game time.
        for (int frame = 0; frame < 60 * 90 && !(prefs.Get(PrefKeys.Level) == 5 && Manager is { game_active: true }); frame++)
        {
            // A new scene starts the timing afresh, so each end panel adds one pause at most.
            if (!ReferenceEquals(scene, engine.ActiveScene)) (scene, shown, tapped) = (engine.ActiveScene, false, false);
            // A panel under a full-screen ad does not count as shown yet; the pause runs from the
            // first frame in which the panel is uncovered. This is read before the frame runs, in
            // the state the pilot is about to see.
            bool panel = Manager?.game_end_panel is { ActiveInHierarchy: true } && !engine.Ads.IsFullScreenShowing;
            if (panel && !shown) (shown, shownAt) = (true, clock);
            var input = Frame();
            if (panel && !tapped && input.Touches.Any(t => t.Phase == TouchPhase.Began))
            {
                pauses.Add(clock - shownAt);
                tapped = true;
            }
            clock += FrameTime;
        }

        Assert.All(Enumerable.Range(1, 4), level => Assert.Equal(1, prefs.Get(PrefKeys.Completed(level))));
        Assert.Equal(400, prefs.Get(PrefKeys.GoldPoint));
        Assert.Equal(5, prefs.Get(PrefKeys.Level));
        Assert.True(Manager is { game_active: true }, "level 5 is not being played");
        Assert.Equal(1, engine.Ads.InterstitialsShown);
        Assert.False(engine.Ads.IsFullScreenShowing);
        Assert.Equal(4, pauses.Count);
        // The pause may never be short, but may be up to three frames, 0.05 s, too long, since
        // taps can only fall on whole frames.
        Assert.All(pauses, pause => Assert.InRange(pause, DemoPilot.EndPanelSeconds, DemoPilot.EndPanelSeconds + 3 * FrameTime));
        Assert.True(pilot.Active);
    }

    // After the last level NEXT leads to level select, on the snow's page: the demo goes back to level 1 and plays on.
    [Fact]
    public void AfterTheLastLevelItGoesBackToTheFirstAndPlaysOn()
    {
        // All 78 levels count as won, so no unplayed level is left to go on to.
        for (int level = 1; level <= 78; level++) prefs.Set(PrefKeys.Completed(level), 1);
        prefs.Set(PrefKeys.LatestLevel, 78);
        prefs.Set(PrefKeys.Test, 2);
        engine.StartScene(GameScenes.LevelMenu);

        for (int frame = 0; frame < 60 * 30 && !(prefs.Get(PrefKeys.Level) == 1 && Manager is { game_active: true }); frame++) Frame();

        Assert.Equal(1, prefs.Get(PrefKeys.Level));
        Assert.True(Manager is { game_active: true }, "level 1 is not being played");
        Assert.True(pilot.Active);
    }

    /// <summary>
    /// Each case shows activity in a different way: a key pressed and held, only the any-key flag,
    /// a press without a hold, and a touch from the mouse.
    /// </summary>
    public static TheoryData<string, InputSnapshot> RealActivity() => new()
    {
        { "a key", new InputSnapshot { Pressed = [Key.M], Held = [Key.M] } },
        { "a key the game has no name for", new InputSnapshot { AnyKey = true } },
        { "a key pressed and let go within the frame", new InputSnapshot { Pressed = [Key.Tab] } },
        { "a click", new InputSnapshot { Touches = [new Touch(InputReader.MouseTouchId, new Vector2(5, 5), TouchPhase.Began)] } },
    };

    [Theory]
    [MemberData(nameof(RealActivity))]
    public void RealActivityHandsTheGameBackForGoodCallingOffTheTapUnderWay(string what, InputSnapshot real)
    {
        InputSnapshot input;
        // Runs until the pilot puts its finger down, so that the real input arrives while that tap
        // is unfinished.
        do input = Frame();
        while (!input.Touches.Any(t => t.Phase == TouchPhase.Began));
        var tapped = input.Touches.Single();

        var handed = Frame(real);

        Assert.False(pilot.Active, $"{what} did not hand the game back");
        Assert.Equal(real.Pressed, handed.Pressed);
        // The pilot's touch is cancelled where it began, ahead of the player's own touches, so the
        // game is not left with a finger that never lifts.
        Assert.Equal([new Touch(DemoPilot.TouchId, tapped.Position, TouchPhase.Canceled), .. real.Touches], handed.Touches);
        var later = new InputSnapshot { Pointer = new Vector2(640, 360) };
        // From now on the snapshot is handed through as the very same object, with nothing added.
        Assert.Same(later, pilot.Next(engine, later, FrameTime));
        // Three idle seconds in which the scene must not change: the cancelled tap pressed no
        // button, and the pilot does not come back.
        for (int frame = 0; frame < 60 * 3; frame++) Frame();
        Assert.Equal(GameScenes.MainMenu, engine.ActiveScene?.Name);
    }
}
