/*
 * Checks which worlds' landscapes are being preloaded or kept while menu and play scenes run. Each
 * test makes one SceneServices, hands it to the scene builders in the registry and later asks its
 * Landscapes what they hold, so builders and assertions must share that instance. Progress reaches
 * the scenes through an in-memory PrefStore, which has to be filled before the host starts the
 * scene.
 */
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Progress;
using Ringshot.Scenes;
using Ringshot.Scenes.Menus;
using Ringshot.Scenes.Play;
using Ringshot.Worlds;

namespace Ringshot.Tests.Scenes;

public class LandscapePreloadTests
{
    [Theory]
    [InlineData(0, false)] // a new player's Play opens level 1
    [InlineData(12, false)]
    [InlineData(26, true)] // the meadow is won: Play opens level 27
    public void TheMainMenuPreparesTheWorldThatPlayLeadsTo(int latest, bool forest)
    {
        var services = new SceneServices(GameOptions.Default);
        var prefs = PrefStore.InMemory();
        // With latest 0 this writes nothing; with 26 it marks levels 1 to 26 completed, so the
        // next level, 27, lies in the forest.
        for (int level = 1; level <= latest; level++) prefs.Set(PrefKeys.Completed(level), 1);
        prefs.Set(PrefKeys.LatestLevel, latest);
        var host = new HeadlessHost(new SceneRegistry().Add(SceneNames.MainMenu, build => MainMenuSceneBuilder.Build(build, services)), prefs);
        host.Start(SceneNames.MainMenu);

        Assert.Equal(forest, services.Landscapes.IsPreloading(WorldCatalogue.Forest));
        // The negated flag also fails a row when the wrong world is preloading beside the right
        // one.
        Assert.Equal(!forest, services.Landscapes.IsPreloading(WorldCatalogue.Meadow));
    }

    [Fact]
    public void TheMeadowsLastLevelPreparesTheForestWhileItIsPlayed()
    {
        var services = new SceneServices(GameOptions.Default);
        var prefs = PrefStore.InMemory();
        prefs.Set(PrefKeys.Level, 26);
        var host = new HeadlessHost(new SceneRegistry().Add(SceneNames.General, build => PlaySceneBuilder.Build(build, WorldCatalogue.Meadow, services)), prefs);
        host.Start(SceneNames.General);

        Assert.True(services.Landscapes.IsPreloading(WorldCatalogue.Forest));
    }

    [Fact]
    public void APlaySceneKeepsOnlyItsOwnWorldAndTheOneAheadPrepared()
    {
        var services = new SceneServices(GameOptions.Default);
        var registry = new SceneRegistry();
        // The loop variable is new for each world, so each builder keeps its own world although it
        // runs only when its scene starts.
        foreach (var world in WorldCatalogue.All)
            registry.Add(world.SceneName, build => PlaySceneBuilder.Build(build, world, services));
        var prefs = PrefStore.InMemory();
        var host = new HeadlessHost(registry, prefs);
        prefs.Set(PrefKeys.Level, 26);
        host.Start(SceneNames.General);
        Assert.True(services.Landscapes.IsPrepared(WorldCatalogue.Meadow));

        // Level 52 is played in the forest with the snow world ahead, so the meadow prepared by
        // the first start must be let go.
        prefs.Set(PrefKeys.Level, 52);
        host.Start(SceneNames.Forest);

        Assert.False(services.Landscapes.IsPrepared(WorldCatalogue.Meadow));
        Assert.True(services.Landscapes.IsPrepared(WorldCatalogue.Forest));
        Assert.True(services.Landscapes.IsPreloading(WorldCatalogue.Snow));
    }

    [Fact]
    public void AHeldWorldStaysPreparedWhileOtherWorldsArePlayed()
    {
        var services = new SceneServices(GameOptions.Default);
        // Playing the meadow looks ahead to the forest, so without this hold the snow landscape
        // would be neither the current world nor the next.
        services.Landscapes.Hold(WorldCatalogue.Snow);
        services.Landscapes.LandscapeOf(WorldCatalogue.Snow);
        var host = new HeadlessHost(new SceneRegistry().Add(SceneNames.General, build => PlaySceneBuilder.Build(build, WorldCatalogue.Meadow, services)), PrefStore.InMemory());
        host.Start(SceneNames.General);

        Assert.True(services.Landscapes.IsPrepared(WorldCatalogue.Snow));
        Assert.True(services.Landscapes.IsPrepared(WorldCatalogue.Meadow));
    }
}
