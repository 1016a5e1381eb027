/*
 * Drives taps through a headless host and checks which button's handler runs. The constructor
 * builds one scene of overlapping widgets, and each button adds its own name to the shared click
 * list, so the list shows both who was clicked and in what order. Creation order matters, because
 * widgets created later lie on top of earlier ones.
 */
using System.Numerics;
using Ringshot.Engine.Scenes;
using Ringshot.Engine.Ui;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Ui;

public class ClickRoutingTests
{
    private readonly List<string> clicks = [];
    private readonly HeadlessHost host;

    public ClickRoutingTests()
    {
        host = new HeadlessHost(new SceneRegistry().Add("ui", _ =>
        {
            var s = new SceneT("ui");
            // Both share a centre: "under" spans x 760 to 1160, "over" only 860 to 1060, which
            // leaves a rim where "under" alone is hit.
            Widget(s, "under", new Vector2(960, 540), new Vector2(400, 200));
            Widget(s, "over", new Vector2(960, 540), new Vector2(200, 100));
            Widget(s, "locked", new Vector2(200, 200), new Vector2(100, 100)).Interactable = false;
            var panel = s.CreateObject("panel");
            panel.AddComponent(new RectTransform { Anchor = Vector2.Zero, Position = new Vector2(1500, 800), Size = new Vector2(300, 300) });
            panel.AddComponent(new Image { BlocksClicks = true });
            // Created after the panel, so it lies above it and can still be clicked.
            Widget(s, "behind_panel_owner", new Vector2(1500, 800), new Vector2(50, 50));
            return s;
        }));
        host.Start("ui");
    }

    private Button Widget(SceneT s, string name, Vector2 centre, Vector2 size)
    {
        var o = s.CreateObject(name);
        o.AddComponent(new RectTransform { Anchor = Vector2.Zero, Position = centre, Size = size });
        o.AddComponent(new Image());
        return o.AddComponent(new Button { OnClick = () => clicks.Add(name) });
    }

    /// <summary>
    /// Takes canvas units and multiplies by the UI scale to get screen pixels. The step between
    /// press and release lets the engine see them in separate frames.
    /// </summary>
    private void Tap(Vector2 canvasPoint, Vector2? releaseAt = null)
    {
        host.TouchDown(canvasPoint * host.Engine.Ui.Scale);
        host.Step();
        if (releaseAt is { } r) host.TouchDown(r * host.Engine.Ui.Scale);
        host.TouchRelease();
        host.Step();
    }

    [Fact]
    public void TheTopmostInteractableButtonUnderThePointerTakesTheClick()
    {
        Tap(new Vector2(960, 540));
        // 1120 is past the right edge of "over" at 1060 but inside "under", which ends at 1160.
        Tap(new Vector2(1120, 540));
        Tap(new Vector2(200, 200));
        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void ReleasingOutsideThePressedButtonIsNoClick()
    {
        Tap(new Vector2(960, 540), releaseAt: new Vector2(100, 1000));
        Assert.Empty(clicks);
    }

    [Fact]
    public void HeldButtonShowsPressedLookAndAHiddenButtonIgnoresClicks()
    {
        host.TouchDown(new Vector2(960, 540) * host.Engine.Ui.Scale);
        host.Step();
        Assert.True(host.Get<Button>("over").Pressed);
        host.TouchRelease();
        host.Step();
        // With "over" hidden, the same point falls through to "under".
        host.Scene.Find("over")!.SetActive(false);
        Tap(new Vector2(960, 540));
        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void AnImageThatBlocksClicksHidesTheButtonsDrawnBeforeIt()
    {
        Tap(new Vector2(1500, 800));
        Assert.Equal(["behind_panel_owner"], clicks);
        host.Scene.Find("behind_panel_owner")!.SetActive(false);
        // Moves "under" beneath the panel, which was created later, so the panel swallows the tap
        // and the list stays as it was.
        host.Scene.Find("under")!.GetComponent<RectTransform>()!.Position = new Vector2(1500, 800);
        Tap(new Vector2(1500, 800));
        Assert.Equal(["behind_panel_owner"], clicks);
    }
}
