using Ringshot.Engine.Log;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Menus;
using Ringshot.Progress;
using Ringshot.Worlds;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Menus;

public class LoadingScreenTests
{
    [Theory]
    [InlineData(1, SceneNames.General)]
    [InlineData(26, SceneNames.General)]
    [InlineData(27, SceneNames.Forest)]
    [InlineData(52, SceneNames.Forest)]
    [InlineData(53, SceneNames.Snow)]
    [InlineData(78, SceneNames.Snow)]
    public void LevelLoaderPicksTheWorldAndStoresTheLevelBeforeLoading(int level, string scene)
    {
        var host = MenuHost.Start(SceneNames.MainMenu);
        var loader = host.Loader();

        loader.level_loader(level);

        Assert.Equal(1, host.Engine.Prefs.Get(PrefKeys.LevelChoosed));
        Assert.Equal(level, host.Engine.Prefs.Get(PrefKeys.Level));
        Assert.Equal(scene, loader.async?.SceneName);
        Assert.True(loader.panel!.ActiveSelf);
    }

    [Theory]
    [InlineData(79)]
    [InlineData(1000)]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void LevelLoaderOutsideTheLevelsOfTheBuildDoesNothingAtAll(int level)
    {
        var host = MenuHost.Start(SceneNames.MainMenu);
        var loader = host.Loader();

        loader.level_loader(level);
        host.Step();

        Assert.Empty(host.Engine.Prefs.Snapshot());
        Assert.Null(loader.async);
        Assert.False(loader.panel!.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
    }

    [Theory]
    [InlineData(5, true, 6, SceneNames.General)]
    [InlineData(5, false, 5, SceneNames.General)]
    [InlineData(26, true, 27, SceneNames.Forest)]
    [InlineData(52, true, 53, SceneNames.Snow)]
    [InlineData(78, false, 78, SceneNames.Snow)]
    [InlineData(78, true, 78, SceneNames.LevelMenu)] // after the last level there is none to open: level select instead
    [InlineData(int.MaxValue, true, 1, SceneNames.General)]
    [InlineData(-5, false, 1, SceneNames.General)]
    public void LoadNextLevelGoesOnAfterAWinAndRepeatsAfterALoss(int level, bool won, int expected, string scene)
    {
        var host = MenuHost.Start(SceneNames.MainMenu, (PrefKeys.Level, level), (PrefKeys.Completed(level), won ? 1 : 0));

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
        var host = MenuHost.Start(SceneNames.MainMenu, [.. everyLevelWon, (PrefKeys.LatestLevel, last), (PrefKeys.Level, last)]);

        host.Loader().play();
        host.FinishLoad();

        Assert.Equal(SceneNames.LevelMenu, host.Scene.Name);
        Assert.Equal(last, host.Engine.Prefs.Get(PrefKeys.Level));
        Assert.False(host.Engine.Prefs.HasKey(PrefKeys.LevelChoosed));
    }

    [Fact]
    public void TheBarAndLabelFollowTheLoadThenJumpToFullAtNineTenthsAndTheSceneSwitches()
    {
        using var reached = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var host = MenuHost.Start(GatedRegistry(reached, gate), SceneNames.MainMenu);
        var loader = host.Loader();
        try
        {
            loader.LoadScreemExample("gated");
            Assert.True(reached.Wait(TimeSpan.FromSeconds(30)));
            host.Step();

            Assert.Equal(0.3f, loader.slider_p!.Value, 0.001f);
            Assert.Equal("30%", loader.progresstext!.Value);
            Assert.True(loader.panel!.ActiveSelf);
            Assert.False(loader.async!.AllowSceneActivation);
            Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
        }
        finally
        {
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
        var host = MenuHost.Start(GatedRegistry(reached, gate), SceneNames.MainMenu);
        var loader = host.Loader();
        try
        {
            loader.LoadScreemExample("gated");
            var first = loader.async;
            host.Step();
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
        var host = MenuHost.Start(SceneNames.MainMenu, (PrefKeys.Level, 4));
        var menu = host.Scene;
        var loader = host.Loader();

        load(loader);
        host.Step(3);

        Assert.False(loader.panel!.ActiveSelf, why);
        Assert.Null(loader.async);
        Assert.Same(menu, host.Scene);

        loader.real_level_menu();
        host.FinishLoad();
        Assert.Equal(SceneNames.LevelMenu, host.Scene.Name);
    }

    [Fact]
    public void ASceneThatFailsToBuildHidesThePanelAndKeepsTheRunningScene()
    {
        var registry = MenuHost.Registry().Add("broken", _ => throw new InvalidOperationException("no ground"));
        var errors = new StringWriter();
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), Log = new DiagnosticLog(null, errors) });
        host.Start(SceneNames.MainMenu);
        var menu = host.Scene;
        var loader = host.Loader();
        loader.LoadScreemExample("broken");
        host.Engine.WaitForBuilds();
        host.Step(3);

        Assert.False(loader.panel!.ActiveSelf);
        Assert.Same(menu, host.Scene);
        Assert.Contains("building scene \"broken\" failed: no ground", errors.ToString());
    }

    [Fact]
    public void ReplayRestartsTheSceneAtOnceWithoutThePanelOrAnyWrite()
    {
        var host = MenuHost.Start(SceneNames.MainMenu, (PrefKeys.Level, 9), (PrefKeys.GoldPoint, 300));
        var before = host.Engine.Prefs.Snapshot();
        var menu = host.Scene;
        var loader = host.Loader();

        loader.levels_replay_xx();
        Assert.False(loader.panel!.ActiveSelf);
        host.Step();

        Assert.NotSame(menu, host.Scene);
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
        Assert.Null(loader.async);
        Assert.Equal(before, host.Engine.Prefs.Snapshot());
    }

    [Fact]
    public void TheStartupSplashShowsAtOnceAndOpensTheMainMenu()
    {
        var host = MenuHost.Start(SceneNames.Startup);
        var loader = host.Loader();

        Assert.True(loader.panel!.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, loader.async?.SceneName);

        host.FinishLoad();
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
    }

    /// <summary>The game's scenes plus "gated", whose build reports a third of the way and then waits for the gate.</summary>
    private static SceneRegistry GatedRegistry(ManualResetEventSlim reached, ManualResetEventSlim gate) =>
        MenuHost.Registry().Add("gated", build =>
        {
            build.Report(0.333f);
            reached.Set();
            gate.Wait(TimeSpan.FromSeconds(30));
            return new SceneT("gated");
        });
}
