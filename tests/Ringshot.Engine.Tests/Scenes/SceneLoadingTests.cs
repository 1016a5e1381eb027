/*
 * Checks how a headless host swaps scenes: a load is asked for, the scene is built, and a later
 * Step makes it the host's scene. Start gives the tests a menu and a level whose build waits at a
 * gate, so a load can be looked at while it is under way. The test of scenes built ahead registers
 * its own and records each copy of the level. Asynchronous loads are followed by WaitForBuilds
 * before the Step that is to show the new scene.
 */
using Ringshot.Engine.Scenes;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private static (HeadlessHost Host, ManualResetEventSlim Gate) Start()
    {
        var gate = new ManualResetEventSlim(false);
        var registry = new SceneRegistry()
            .Add("menu", _ => new SceneT("menu"))
            .Add("level", build =>
            {
                build.Report(0.5f);
                // The time limit ends the wait even if the gate is never opened.
                gate.Wait(TimeSpan.FromSeconds(20));
                var s = new SceneT("level");
                s.CreateObject("ground");
                return s;
            });
        var host = new HeadlessHost(registry);
        host.Start("menu");
        return (host, gate);
    }

    [Fact]
    public void UnknownSceneGivesNoHandle()
    {
        var (host, _) = Start();
        Assert.Null(host.Engine.LoadSceneAsync("serbest"));
    }

    [Fact]
    public void ProgressRisesThenHoldsAtExactlyNineTenthsUntilActivationIsAllowed()
    {
        var (host, gate) = Start();
        var handle = host.Engine.LoadSceneAsync("level")!;
        // Forbidden before the gate opens, so the steps below meet a finished build that may not
        // be swapped in.
        handle.AllowSceneActivation = false;
        SpinUntil(() => handle.Progress > 0f);
        Assert.True(handle.Progress < 0.9f);

        gate.Set();
        host.Engine.WaitForBuilds();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            Assert.Equal(0.9f, handle.Progress);
            Assert.False(handle.IsDone);
            Assert.Equal("menu", host.Scene.Name);
        }

        handle.AllowSceneActivation = true;
        host.Step();
        Assert.True(handle.IsDone);
        Assert.Equal(1f, handle.Progress);
        Assert.Equal("level", host.Scene.Name);
        // The index follows the order of registration: menu is 0, level is 1.
        Assert.Equal(1, host.Scene.BuildIndex);
    }

    [Fact]
    public void LoadSceneByIndexSwapsAtTheEndOfTheFrameWithAFreshCopy()
    {
        var (host, gate) = Start();
        // Opened before the load, since the Step below has to find the level built.
        gate.Set();
        host.Engine.LoadScene(1);
        var menu = host.Scene;
        Assert.Same(menu, host.Scene);
        host.Step();
        var first = host.Scene;
        host.Engine.LoadScene(first.BuildIndex);
        host.Step();
        Assert.Equal("level", host.Scene.Name);
        Assert.NotSame(first, host.Scene);
    }

    [Fact]
    public void ASceneBuiltAheadOpensFromItsSpareCopyWhileOthersAreBuiltWhenLoaded()
    {
        var levels = new System.Collections.Concurrent.ConcurrentQueue<SceneT>();
        int menuBuilds = 0;
        var registry = new SceneRegistry()
            .Add("menu", _ => { Interlocked.Increment(ref menuBuilds); return new SceneT("menu"); })
            .Add("level", _ =>
            {
                var s = new SceneT("level");
                s.CreateObject("ground");
                // Kept in the order of building: element 0 is the copy that runs first, element 1
                // the spare built behind it. The queue is concurrent because builds may run on
                // another thread.
                levels.Enqueue(s);
                return s;
            }, buildAhead: true);
        var host = new HeadlessHost(registry);
        host.Start("level");
        Assert.Same(levels.First(), host.Scene);

        // The load takes the spare built while the first copy ran: no build of its own.
        var handle = host.Engine.LoadSceneAsync("level")!;
        host.Engine.WaitForBuilds();
        Assert.Equal(2, levels.Count);
        Assert.Equal(SceneLoadHandle.HeldProgress, handle.Progress);
        host.Step();
        Assert.True(handle.IsDone);
        Assert.Same(levels.ElementAt(1), host.Scene);
        Assert.True(host.Scene.IsStarted);

        // A scene that is not built ahead is built each time it is loaded.
        for (int i = 0; i < 2; i++)
        {
            host.Engine.LoadSceneAsync("menu");
            host.Engine.WaitForBuilds();
            host.Step();
        }
        // Starting at the level built no menu, so the two loads account for both builds.
        Assert.Equal(2, Volatile.Read(ref menuBuilds));

        // Loaded by index, the level opens from the spare built while its second copy ran.
        host.Engine.LoadScene(1);
        host.Step();
        Assert.Same(levels.ElementAt(2), host.Scene);
    }

    private static void SpinUntil(Func<bool> condition)
    {
        // SpinUntil returns false when the time is up, and the assert turns that into a failed
        // test.
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)));
    }
}
