/*
 * Runs ads through a headless engine host to check what the engine adds to them: banners tied to
 * the life of a scene, and time that stops without focus. Each test registers scenes, starts the
 * host on one of them and steps it, because loads and scene changes show their results only after
 * steps. Zero load time keeps those waits short.
 */
using Ringshot.Engine.Ads;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Storage;
using Ringshot.Engine.Tests.Ui;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Ads;

/// <summary>The ads as the engine runs them: with its scenes, and only while the window is watched.</summary>
public class EngineAdsTests
{
    [Fact]
    public void AScenesBannerGoesWithItAndTheNextSceneShowsOnlyItsOwn()
    {
        var registry = new SceneRegistry { HouseAdCards = AdsTestSteps.Cards }
            .Add("first", _ => WithBanner("first"))
            .Add("second", _ => new SceneT("second"))
            .Add("third", _ => WithBanner("third"));
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), AdSettings = new AdSettings { LoadSeconds = 0 } });
        host.Start("first");
        host.Step();
        var firstBanner = host.Engine.Ads.VisibleBanner;
        Assert.NotNull(firstBanner);

        // Indices follow the order of the Add calls, so 1 is the scene that has no banner and 2 is
        // "third".
        host.Engine.LoadScene(1);
        host.Step(3);
        Assert.Null(host.Engine.Ads.VisibleBanner);

        host.Engine.LoadScene(2);
        host.Step(3);
        Assert.NotNull(host.Engine.Ads.VisibleBanner);
        // A different card shows that this is a new placement and not the first scene's banner
        // come back.
        Assert.NotEqual(firstBanner!.Card, host.Engine.Ads.VisibleBanner!.Card);
    }

    [Fact]
    public void ARewardedVideoDoesNotRunOnWhileTheWindowIsInTheBackground()
    {
        var registry = new SceneRegistry { HouseAdCards = AdsTestSteps.Cards }.Add("first", _ => new SceneT("first"));
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = PrefStore.InMemory(), AdSettings = new AdSettings { LoadSeconds = 0 } });
        host.Start("first");
        var video = host.Engine.Ads.RewardedVideo;
        video.Load(host.Engine.Ads.BuildRequest(), AdSettings.TestRewardedId);
        host.Step();
        video.Show();

        host.Focused = false;
        // Eight seconds outlast the five-second video, so a reward would already be counted here
        // if unfocused time ran.
        host.StepSeconds(8);
        Assert.Equal(0, host.Engine.Ads.RewardsGranted);

        host.Focused = true;
        // The whole five seconds are still to run; the extra 0.1 absorbs rounding in the frame
        // steps.
        host.StepSeconds(5.1f);
        Assert.Equal(1, host.Engine.Ads.RewardsGranted);
    }

    private static SceneT WithBanner(string name)
    {
        var scene = new SceneT(name);
        scene.CreateObject("banner").AddComponent(new UiStage.BannerPlacement());
        return scene;
    }
}
