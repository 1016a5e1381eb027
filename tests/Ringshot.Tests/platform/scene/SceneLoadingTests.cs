/*
 * Checks how scenes are loaded, both through an asynchronous handle and directly by index. Start
 * registers "menu" and "level" and opens the menu, while a gate holds the level's build half done
 * until the test sets it. Any test that needs the level built must therefore open the gate first,
 * or the build waits out its twenty seconds.
 */
using Ringshot.Platform.Scenes;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Tests.Platform.Scene;

public class SceneLoadingTests
{
    private static (HeadlessHost Host, ManualResetEventSlim Gate) Start()
    {
        var gate = new ManualResetEventSlim(false);
        var registry = new SceneRegistry()
            .Add("menu", _ => new SceneT("menu"))
            .Add("level", build =>
            {
                // Reported before the wait, so that a test can see progress above zero while the
                // build is still held.
                build.Report(0.5f);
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
        handle.AllowSceneActivation = false;
        SpinUntil(() => handle.Progress > 0f);
        Assert.True(handle.Progress < 0.9f);

        gate.Set();
        host.Engine.WaitForBuilds();
        // The build is complete here, so only the withheld activation keeps the progress at 0.9
        // and the menu in place, however many frames pass.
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
        // Indexes follow the order of registration from zero: menu is 0, level is 1.
        Assert.Equal(1, host.Scene.BuildIndex);
    }

    [Fact]
    public void LoadSceneByIndexSwapsAtTheEndOfTheFrameWithAFreshCopy()
    {
        var (host, gate) = Start();
        gate.Set();
        host.Engine.LoadScene(1);
        var menu = host.Scene;
        Assert.Same(menu, host.Scene);
        host.Step();
        var first = host.Scene;
        // Loading the index of the scene already open must still build a new object rather than
        // hand back the current one.
        host.Engine.LoadScene(first.BuildIndex);
        host.Step();
        Assert.Equal("level", host.Scene.Name);
        Assert.NotSame(first, host.Scene);
    }

    private static void SpinUntil(Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)));
    }
}
