/*
 * Checks who receives a touch: a button, a click-blocking panel, the scene, the ad banner or a
 * modal panel. Each test taps fixed points on a fresh stage and reads what its listener, click
 * list and ad counter recorded. The listener keeps touches seen by the scene apart from touches
 * seen at screen level.
 */
using System.Numerics;
using Ringshot.Engine.Input;

namespace Ringshot.Engine.Tests.Ui;

public class TouchRoutingTests
{
    private readonly UiStage stage = new();

    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClickAndTheSceneSeesNothingOfIt()
    {
        stage.TapAt(new Vector2(960, 300));

        Assert.Equal(["middle"], stage.Clicks);
        Assert.Empty(stage.Listener.SceneTouches);
        // The screen-level record still holds both phases, though the scene was told of neither.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], stage.Listener.ScreenTouches);
    }

    [Fact]
    public void ATouchOnAClickBlockingPanelIsThePanelsAndOneOnNothingIsTheScenes()
    {
        stage.TapAt(new Vector2(1650, 850));
        Assert.Empty(stage.Listener.SceneTouches);

        stage.TapAt(new Vector2(100, 800));
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], stage.Listener.SceneTouches);
        Assert.Empty(stage.Clicks);
    }

    [Fact]
    public void AFingerKeepsTheOwnerItBeganOnWhenItSlidesOff()
    {
        stage.Host.TouchDown(new Vector2(400, 300));
        stage.Host.Step();
        // Slides to the point that belongs to the scene in the test above. Ownership is settled
        // when the finger goes down, so the scene hears nothing even there.
        stage.Host.TouchMove(new Vector2(100, 800));
        stage.Host.Step();
        stage.Host.TouchRelease();
        stage.Host.Step();

        Assert.Empty(stage.Listener.SceneTouches);
        Assert.Empty(stage.Clicks);
    }

    [Fact]
    public void ATouchOnTheBannerIsTheAdsAloneEvenOverAButton()
    {
        // Without a visible banner the tap below would prove nothing.
        Assert.NotNull(stage.Ads.VisibleBanner);

        stage.TapAt(new Vector2(960, 1030));

        Assert.Equal(1, stage.Ads.BannerClicks);
        Assert.Empty(stage.Listener.SceneTouches);
        Assert.Empty(stage.Listener.ScreenTouches);
    }

    [Fact]
    public void AShownModalPanelTakesEveryTouchTheBannersIncludedAndOnlyItsButtonsPress()
    {
        stage.Modal.SetActive(true);

        // In turn: the banner, a point outside the dialog's buttons, the open scene, and the
        // modal's own "yes" button. Only the last may have an effect.
        stage.TapAt(new Vector2(960, 1030));
        stage.TapAt(new Vector2(400, 300));
        stage.TapAt(new Vector2(100, 800));
        stage.TapAt(new Vector2(760, 540));

        Assert.Equal(0, stage.Ads.BannerClicks);
        Assert.Empty(stage.Listener.SceneTouches);
        Assert.Equal(["yes"], stage.Clicks);
        Assert.Same(stage.Modal.GetComponent<Ringshot.Engine.Ui.ModalPanel>(), stage.Host.Engine.Ui.TopModal(stage.Host.Scene));
    }
}
