/*
 * Pins down the order in which components are started, enabled, disabled and called each frame.
 * The tests build a small scene of probes that write their calls into a journal, step a headless
 * host, and compare the journal with the exact expected sequence. Starting the host already runs
 * the start and enable calls, so tests concerned with later events clear the journal first.
 */
using Ringshot.Engine.Scenes;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// Returns with the scene built and started but no frame run, so the variables a build callback
    /// assigns are ready to use.
    /// </summary>
    private static HeadlessHost HostWith(Func<SceneBuild, SceneT> build)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("test", build));
        host.Start("test");
        return host;
    }

    [Fact]
    public void EveryComponentStartsOnceInSceneOrderThenLiveOnesAreEnabled()
    {
        var journal = new List<string>();
        var host = HostWith(_ =>
        {
            var s = new SceneT("test");
            var a = s.CreateObject("a");
            a.AddComponent(new Probe("a1", journal));
            a.AddComponent(new Probe("a2", journal) { Enabled = false });
            var hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            hidden.AddComponent(new Probe("h", journal));
            // Created last but placed under a, so it starts before h: scene order goes down
            // through an object's children before moving to the next root. The hidden object's
            // probe and the disabled a2 are started too, but neither is enabled or given frames.
            s.CreateObject("child", a).AddComponent(new Probe("c", journal));
            return s;
        });
        Assert.Equal(["a1.start", "a2.start", "c.start", "h.start", "a1.enable", "c.enable"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["a1.frame", "c.frame"], journal);
    }

    [Fact]
    public void EnableAndDisableFireOnlyOnRealChangesIncludingThroughTheHierarchy()
    {
        var journal = new List<string>();
        Probe? child = null;
        SceneObject? parent = null;
        var host = HostWith(_ =>
        {
            var s = new SceneT("test");
            parent = s.CreateObject("p");
            child = s.CreateObject("c", parent).AddComponent(new Probe("c", journal));
            return s;
        });
        journal.Clear();
        // Only the first and fourth of these five changes alter whether the child is live.
        // Disabling it under an inactive parent changes nothing, reactivating the parent leaves it
        // disabled, and setting Enabled to true a second time is no change.
        parent!.SetActive(false);
        child!.Enabled = false;
        parent.SetActive(true);
        child.Enabled = true;
        child.Enabled = true;
        Assert.Equal(["c.disable", "c.enable"], journal);
    }

    [Fact]
    public void AComponentAddedDuringAFrameStartsBeforeTheNextFrameExactlyOnce()
    {
        var journal = new List<string>();
        SceneObject? holder = null;
        bool added = false;
        var host = HostWith(_ =>
        {
            var s = new SceneT("test");
            holder = s.CreateObject("holder");
            holder.AddComponent(new Probe("first", journal)
            {
                OnFrame = () =>
                {
                    // Without this guard a further "late" probe would be added in every frame and
                    // the count below would fail.
                    if (added) return;
                    added = true;
                    holder!.AddComponent(new Probe("late", journal));
                },
            });
            return s;
        });
        journal.Clear();
        host.Step(3);
        Assert.Equal(1, journal.Count(e => e == "late.start"));
        // Frame one calls only first. The added probe is started and enabled ahead of frame two,
        // then takes part in frames two and three.
        Assert.Equal(["first.frame", "late.start", "late.enable", "first.frame", "late.frame", "first.frame", "late.frame"], journal);
    }

    [Fact]
    public void AFrameCallThatWakesOrStillsOthersIsSeenLaterInTheSameFrame()
    {
        var journal = new List<string>();
        Probe? early = null, woken = null, stilled = null;
        bool switched = false;
        HostWith(_ =>
        {
            var s = new SceneT("test");
            // Creation order matters here: early lies before the switch in the walk, woken and
            // stilled after it.
            early = s.CreateObject("early").AddComponent(new Probe("early", journal) { Enabled = false });
            s.CreateObject("switch").AddComponent(new Probe("switch", journal)
            {
                OnFrame = () =>
                {
                    if (switched) return;
                    // Switching happens in the first frame only, so the second shows the settled
                    // state, with early now called ahead of the switch.
                    switched = true;
                    early!.Enabled = true;
                    woken!.Enabled = true;
                    stilled!.Enabled = false;
                },
            });
            // Many still components between them, as in a meadow.
            for (int i = 0; i < 50; i++) s.CreateObject("still").AddComponent(new Probe("still", journal) { Enabled = false });
            woken = s.CreateObject("woken").AddComponent(new Probe("woken", journal) { Enabled = false });
            stilled = s.CreateObject("stilled").AddComponent(new Probe("stilled", journal));
            return s;
        }).Step(2);
        // Woken ahead of the walk: called in this frame; woken behind it: from the next; stilled ahead of it: not called.
        Assert.Equal(["switch.frame", "woken.frame", "early.frame", "switch.frame", "woken.frame"], journal.Where(e => e.EndsWith(".frame")));
    }

    [Fact]
    public void FrameTimeIsClampedToAThirdOfASecond()
    {
        var host = HostWith(_ => new SceneT("test"));
        // Five seconds is far above the limit, so the time the engine reports must be the limit
        // itself.
        host.FrameTime = 5f;
        host.Step();
        Assert.Equal(1f / 3f, host.Engine.Time.DeltaTime);
    }

    /// <summary>
    /// A cosmetic counterpart to Probe that journals its start, enable and frame calls, to show
    /// which of them depend on being watched.
    /// </summary>
    private sealed class Scenery(List<string> journal) : CosmeticComponent
    {
        protected override void Start() => journal.Add("scenery.start");
        protected override void Update() => journal.Add("scenery.frame");
        protected override void OnEnable() => journal.Add("scenery.enable");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACosmeticComponentGetsFrameCallsOnlyWhenSomebodyWatchesAndEverythingElseAlways(bool watched)
    {
        var journal = new List<string>();
        var registry = new SceneRegistry().Add("test", _ =>
        {
            var s = new SceneT("test");
            s.CreateObject("tree").AddComponent(new Scenery(journal));
            s.CreateObject("game").AddComponent(new Probe("game", journal));
            return s;
        });
        // HostWith has no way to set Watched, so the services are put together by hand, with
        // preferences kept in memory.
        var host = new HeadlessHost(new EngineServices { Registry = registry, Prefs = Ringshot.Engine.Storage.PrefStore.InMemory(), Watched = watched });
        host.Start("test");
        host.Step(2);

        // Only the frame calls differ between the two cases; the scenery is started and enabled
        // even when nobody watches.
        string[] frames = watched ? ["scenery.frame", "game.frame", "scenery.frame", "game.frame"] : ["game.frame", "game.frame"];
        Assert.Equal(["scenery.start", "game.start", "scenery.enable", "game.enable", .. frames], journal);
    }
}
