using System.Numerics;
using Ringshot.Engine.Tests.Ads;
using Ringshot.Platform.Ads;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Engine.Tests.Ui;

/// <summary>
/// A 1920x1080 screen for routing tests: three buttons in a row and one below, a panel that blocks clicks,
/// a hidden modal panel with two buttons (the second its cancel button), a banner along the bottom that
/// loads in the first frame, and a listener that records what the scene itself is given each frame. The named
/// button, if any, starts the focus.
/// </summary>
internal sealed class UiStage
{
    public readonly List<string> Clicks = [];
    public readonly HeadlessHost Host;

    public UiStage(string? startsFocus = null)
    {
        var registry = new SceneRegistry { HouseAdCards = AdsTestSteps.Cards }.Add("ui", _ =>
        {
            var s = new SceneT("ui");
            Button(s, "left", null, new Vector2(400, 300));
            Button(s, "middle", null, new Vector2(960, 300));
            Button(s, "right", null, new Vector2(1520, 300));
            Button(s, "below", null, new Vector2(960, 600));
            var panel = s.CreateObject("panel");
            panel.AddComponent(new RectTransform { Anchor = Vector2.Zero, Position = new Vector2(1600, 800), Size = new Vector2(300, 200) });
            panel.AddComponent(new Image { BlocksClicks = true });
            var modal = s.CreateObject("modal");
            modal.AddComponent(new RectTransform { Anchor = Vector2.Zero, Position = new Vector2(960, 540), Size = new Vector2(800, 400) });
            modal.AddComponent(new Image());
            Button(s, "yes", modal, new Vector2(-200, 0));
            var no = Button(s, "no", modal, new Vector2(200, 0));
            modal.AddComponent(new ModalPanel { CancelButton = no });
            modal.SetActive(false);
            if (startsFocus is not null) s.Find(startsFocus)!.GetComponent<Button>()!.StartsFocus = true;
            s.CreateObject("listener").AddComponent(Listener);
            s.CreateObject("banner").AddComponent(new BannerPlacement());
            return s;
        });
        Host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = Platform.Storage.PrefStore.InMemory(), AdSettings = new AdSettings { LoadSeconds = 0 } });
        Host.Start("ui");
        Host.Step();
    }

    public SceneListener Listener { get; } = new();

    public HouseAds Ads => Host.Engine.Ads;

    public SceneObject Modal => Host.Scene.Find("modal")!;

    public Button? Focused => Host.Engine.Ui.FocusedButton;

    /// <summary>A quick tap at a canvas point (the canvas is the screen here).</summary>
    public void TapAt(Vector2 point)
    {
        Host.Tap(point);
        Host.Step();
    }

    public void Press(Key key)
    {
        Host.PressKey(key);
        Host.Step();
    }

    private Button Button(SceneT s, string name, SceneObject? parent, Vector2 at)
    {
        var o = s.CreateObject(name, parent);
        o.AddComponent(new RectTransform { Anchor = parent is null ? Vector2.Zero : new Vector2(0.5f, 0.5f), Position = at, Size = new Vector2(300, 120) });
        o.AddComponent(new Image());
        return o.AddComponent(new Button { OnClick = () => Clicks.Add(name) });
    }

    /// <summary>What the scene's own components see of the input, frame by frame.</summary>
    internal sealed class SceneListener : Component
    {
        public readonly List<TouchPhase> SceneTouches = [];
        public readonly List<TouchPhase> ScreenTouches = [];
        public readonly List<Key> Keys = [];

        protected override void Update()
        {
            SceneTouches.AddRange(Input.Touches.Select(t => t.Phase));
            ScreenTouches.AddRange(Input.ScreenTouches.Select(t => t.Phase));
            foreach (var key in Enum.GetValues<Key>())
                if (Input.GetKeyDown(key)) Keys.Add(key);
        }
    }

    /// <summary>Puts up a bottom banner when the scene starts, as a scene's ad placement does.</summary>
    internal sealed class BannerPlacement : Component
    {
        protected override void Start() =>
            Engine.Ads.CreateBanner(AdSettings.TestBannerId, BannerSize.AdaptiveFullWidth, BannerPosition.Bottom).Load(Engine.Ads.BuildRequest());
    }
}
