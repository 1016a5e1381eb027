/*
 * Checks in which order the engine starts, enables, runs and disables components. Each test builds
 * a small scene in the callback it hands to HostWith, and its probes write entries such as
 * "a1.start" into a shared journal. The host has already started when HostWith returns, so tests
 * about later events clear the journal before they step or change anything.
 */
using Ringshot.Platform.Scenes;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Tests.Platform.Scene;

public class LifecycleTests
{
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
            // Created last but under "a", so it must start before "hidden": scene order goes down
            // the hierarchy, not by creation.
            s.CreateObject("child", a).AddComponent(new Probe("c", journal));
            return s;
        });
        // All starts come before the first enable. The disabled a2 and the probe on the inactive
        // object are started too, but get no enable and no frames.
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
        parent!.SetActive(false);
        // The child is already inactive through its parent, so this fires nothing; it also keeps
        // the parent's return silent, leaving the enable to the child's own switch.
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
                    // The callback runs on each frame of "first"; without this flag each one would
                    // add another late probe.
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
        // The first step runs only "first", which adds the probe; the second starts and enables it
        // before any frame call; the third just runs both.
        Assert.Equal(["first.frame", "late.start", "late.enable", "first.frame", "late.frame", "first.frame", "late.frame"], journal);
    }

    [Fact]
    public void FrameTimeIsClampedToAThirdOfASecond()
    {
        var host = HostWith(_ => new SceneT("test"));
        host.FrameTime = 5f;
        host.Step();
        Assert.Equal(1f / 3f, host.Engine.Time.DeltaTime);
    }
}
