/*
 * Drives the menus' loading screen on a headless host and checks which scene it loads, what it
 * stores and what its panel shows meanwhile. A typical test starts a scene on a store with chosen
 * keys, calls a loader method, lets the background build finish and then compares the current
 * scene and the store. Tests that must look at a load halfway register a scene whose build blocks
 * on an event, so the test decides when it may finish. While a load is pending, loader.async names
 * its scene; after a refused request it is null.
 */
using Ringshot.Menus;
using Ringshot.Platform.Log;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Worlds;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Tests.Menus;

public class LoadingScreenTests
{
    /// <summary>
    /// The rows sit on both sides of each world boundary: level 26 still loads the general scene
    /// and 27 the forest, 52 still the forest and 53 the snow.
    /// </summary>
    [Theory]
    [InlineData(1, GameScenes.General)]
    [InlineData(26, GameScenes.General)]
    [InlineData(27, GameScenes.Forest)]
    [InlineData(52, GameScenes.Forest)]
    [InlineData(53, GameScenes.Snow)]
    [InlineData(78, GameScenes.Snow)]
    public void LevelLoaderPicksTheWorldAndStoresTheLevelBeforeLoading(int level, string scene)
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var loader = host.Loader();

        loader.level_loader(level);

        // No frame has been stepped yet, so both keys, the pending scene and the panel must be set
        // inside the call itself.
        Assert.Equal(1, host.Engine.Prefs.Get(PrefKeys.LevelChoosed));
        Assert.Equal(level, host.Engine.Prefs.Get(PrefKeys.Level));
        Assert.Equal(scene, loader.async?.SceneName);
        Assert.True(loader.panel!.ActiveSelf);
    }

    /// <summary>
    /// 79 and 0 lie one step outside the range 1 to 78, and int.MinValue is the value where
    /// subtracting would wrap around.
    /// </summary>
    [Theory]
    [InlineData(79)]
    [InlineData(1000)]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void LevelLoaderOutsideTheLevelsOfTheBuildDoesNothingAtAll(int level)
    {
        var host = MenuHost.Start(GameScenes.MainMenu);
        var loader = host.Loader();

        loader.level_loader(level);
        // The step gives a load started by mistake a frame in which to show itself.
        host.Step();

        Assert.Empty(host.Engine.Prefs.Snapshot());
        Assert.Null(loader.async);
        Assert.False(loader.panel!.ActiveSelf);
        Assert.Equal(GameScenes.MainMenu, host.Scene.Name);
    }

    /// <summary>
    /// The stored level advances only when its completed key is 1, so 26 won gives 27 and with it
    /// the forest, while 5 lost gives 5 again. Stored values that are no level lead to level 1;
    /// int.MaxValue with a win also covers the case where adding one would overflow.
    /// </summary>
    [Theory]
    [InlineData(5, true, 6, GameScenes.General)]
    [InlineData(5, false, 5, GameScenes.General)]
    [InlineData(26, true, 27, GameScenes.Forest)]
    [InlineData(52, true, 53, GameScenes.Snow)]
    [InlineData(78, false, 78, GameScenes.Snow)]
    [InlineData(78, true, 78, GameScenes.LevelMenu)] // after the last level there is none to open: level select instead
    [InlineData(int.MaxValue, true, 1, GameScenes.General)]
    [InlineData(-5, false, 1, GameScenes.General)]
    public void LoadNextLevelGoesOnAfterAWinAndRepeatsAfterALoss(int level, bool won, int expected, string scene)
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Level, level), (PrefKeys.Completed(level), won ? 1 : 0));

        host.Loader().load_next_level();
        host.FinishLoad();

        Assert.Equal(expected, host.Engine.Prefs.Get(PrefKeys.Level));
        Assert.Equal(scene, host.Scene.Name);
    }

    [Fact]
    public void PlayOnceEveryLevelIsWonOpensLevelSelectAndStoresNoLevel()
    {
        int last = WorldCatalogue.LastLevel;
        var everyLevelWon = Enumerable.Range(1, last).Select(level => (PrefKeys.Completed(level), 1));
        // Every completed key is set and both the latest and the current level are the last one,
        // so neither a following level nor an unwon one is left to open.
        var host = MenuHost.Start(GameScenes.MainMenu, [.. everyLevelWon, (PrefKeys.LatestLevel, last), (PrefKeys.Level, last)]);

        host.Loader().play();
        host.FinishLoad();

        Assert.Equal(GameScenes.LevelMenu, host.Scene.Name);
        Assert.Equal(last, host.Engine.Prefs.Get(PrefKeys.Level));
        // Level already held the last level before the call, so the missing LevelChoosed key is
        // the stronger sign that no level was handed over.
        Assert.False(host.Engine.Prefs.HasKey(PrefKeys.LevelChoosed));
    }

    [Fact]
    public void TheBarAndLabelFollowTheLoadThenJumpToFullAtNineTenthsAndTheSceneSwitches()
    {
        using var reached = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var host = MenuHost.Start(GatedRegistry(reached, gate), GameScenes.MainMenu);
        var loader = host.Loader();
        try
        {
            loader.LoadScreemExample("gated");
            // The build runs in the background, so the test waits until it has reported before
            // stepping; a frame run earlier could find no progress to show.
            Assert.True(reached.Wait(TimeSpan.FromSeconds(30)));
            host.Step();

            // The build reported 0.333, yet the bar is expected near 0.3: 0.333 × 0.9 = 0.2997
            // lies within the tolerance, which fits a build that fills only the first nine tenths.
            Assert.Equal(0.3f, loader.slider_p!.Value, 0.001f);
            Assert.Equal("30%", loader.progresstext!.Value);
            Assert.True(loader.panel!.ActiveSelf);
            Assert.False(loader.async!.AllowSceneActivation);
            Assert.Equal(GameScenes.MainMenu, host.Scene.Name);
        }
        finally
        {
            // Opening the gate in the finally block frees the build even when an assert fails;
            // otherwise it would sit out its own 30-second wait.
            gate.Set();
        }

        host.FinishLoad();

        Assert.Equal(1f, loader.slider_p.Value);
        Assert.Equal("100%", loader.progresstext.Value);
        Assert.Equal("gated", host.Scene.Name);
    }

    [Fact]
    public void ASecondLoadWhileOneRunsIsIgnoredAndTheFirstCompletes()
    {
        using var reached = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var host = MenuHost.Start(GatedRegistry(reached, gate), GameScenes.MainMenu);
        var loader = host.Loader();
        try
        {
            loader.LoadScreemExample("gated");
            var first = loader.async;
            host.Step();
            // Level 7 is valid and would store keys on an idle loader, so the empty store below
            // shows that a busy loader turns the request away before writing anything.
            loader.level_loader(7);
            loader.real_level_menu();
            host.Step();

            Assert.Same(first, loader.async);
            Assert.Empty(host.Engine.Prefs.Snapshot());
        }
        finally
        {
            gate.Set();
        }

        host.FinishLoad();

        Assert.Equal("gated", host.Scene.Name);
    }

    /// <summary>
    /// The string only labels the row in a failure message; the action is the request expected to
    /// be refused.
    /// </summary>
    public static TheoryData<string, Action<loading_screen>> RefusedLoads => new()
    {
        { "serbest", l => l.general_scene() },
        { "level_5", l => l.levels() },
        { "unknown name", l => l.LoadScreemExample("no_such_scene") },
    };

    [Theory]
    [MemberData(nameof(RefusedLoads))]
    public void ARefusedLoadHidesThePanelKeepsTheSceneAndLeavesTheLoaderReady(string why, Action<loading_screen> load)
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Level, 4));
        var menu = host.Scene;
        var loader = host.Loader();

        load(loader);
        host.Step(3);

        Assert.False(loader.panel!.ActiveSelf, why);
        Assert.Null(loader.async);
        // Comparing the object and not the name also catches a main menu that was reloaded under
        // the same name.
        Assert.Same(menu, host.Scene);

        // A loader ignores requests while it is busy, so a second load that succeeds proves the
        // refusal did not leave it in that state.
        loader.real_level_menu();
        host.FinishLoad();
        Assert.Equal(GameScenes.LevelMenu, host.Scene.Name);
    }

    [Fact]
    public void ASceneThatFailsToBuildHidesThePanelAndKeepsTheRunningScene()
    {
        var registry = MenuHost.Registry().Add("broken", _ => throw new InvalidOperationException("no ground"));
        var errors = new StringWriter();
        // The host is put together by hand because MenuHost.Start takes no log, and this test has
        // to read the error text.
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Log = new DiagnosticLog(null, errors) });
        host.Start(GameScenes.MainMenu);
        var menu = host.Scene;
        var loader = host.Loader();
        loader.LoadScreemExample("broken");
        // The exception is thrown in the background build, so the build must end before the steps
        // in which the loader can react to it.
        host.Engine.WaitForBuilds();
        host.Step(3);

        Assert.False(loader.panel!.ActiveSelf);
        Assert.Same(menu, host.Scene);
        Assert.Contains("building scene \"broken\" failed: no ground", errors.ToString());
    }

    [Fact]
    public void ReplayRestartsTheSceneAtOnceWithoutThePanelOrAnyWrite()
    {
        var host = MenuHost.Start(GameScenes.MainMenu, (PrefKeys.Level, 9), (PrefKeys.GoldPoint, 300));
        var before = host.Engine.Prefs.Snapshot();
        var menu = host.Scene;
        var loader = host.Loader();

        loader.levels_replay_xx();
        // Checked before the step as well as by the null async below: a replay bypasses the
        // loading path entirely.
        Assert.False(loader.panel!.ActiveSelf);
        host.Step();

        // The scene has the same name before and after, so only a different object shows that it
        // was restarted.
        Assert.NotSame(menu, host.Scene);
        Assert.Equal(GameScenes.MainMenu, host.Scene.Name);
        Assert.Null(loader.async);
        Assert.Equal(before, host.Engine.Prefs.Snapshot());
    }

    [Fact]
    public void TheStartupSplashShowsAtOnceAndOpensTheMainMenu()
    {
        var host = MenuHost.Start(GameScenes.Startup);
        var loader = host.Loader();

        // Nothing was called on the loader here: starting the scene is enough to show the panel
        // and begin the load.
        Assert.True(loader.panel!.ActiveSelf);
        Assert.Equal(GameScenes.MainMenu, loader.async?.SceneName);

        host.FinishLoad();
        Assert.Equal(GameScenes.MainMenu, host.Scene.Name);
    }

    /// <summary>The game's scenes plus "gated", whose build reports a third of the way and then waits for the gate.</summary>
    private static SceneRegistry GatedRegistry(ManualResetEventSlim reached, ManualResetEventSlim gate) =>
        MenuHost.Registry().Add("gated", build =>
        {
            // The report comes before the signal, so a test woken by reached can rely on the
            // progress being there.
            build.Report(0.333f);
            reached.Set();
            // The time limit lets the build end even if the gate is never opened.
            gate.Wait(TimeSpan.FromSeconds(30));
            return new SceneT("gated");
        });
}
