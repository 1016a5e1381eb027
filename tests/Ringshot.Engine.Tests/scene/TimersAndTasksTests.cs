/*
 * Checks when component timers and tasks run, and that they end with their scene. Ticker counts
 * both: its Start sets up a half-second timer and an endless coroutine, and the tests step a
 * HeadlessHost and compare the counts. The expected numbers rest on a step of 1/60 second, and a
 * scene load is followed by a step before the new scene is looked at.
 */
using System.Collections;
using Ringshot.Platform.Scenes;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scene;

public class TimersAndTasksTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;
        public int TaskSteps;

        protected override void Start()
        {
            InvokeRepeating(() => Ticks++, 0f, 0.5f);
            StartTask(Count());
        }

        private IEnumerator Count()
        {
            // The loop has no exit of its own, so the count stops only when the scene drops the
            // task.
            while (true)
            {
                TaskSteps++;
                yield return null;
            }
        }
    }

    private static (HeadlessHost Host, Func<Ticker> Ticker) Start()
    {
        var registry = new SceneRegistry()
            .Add("one", _ => { var s = new SceneT("one"); s.CreateObject("t").AddComponent<Ticker>(); return s; })
            .Add("two", _ => new SceneT("two"));
        var host = new HeadlessHost(registry);
        host.Start("one");
        // The ticker is looked up on each call, in whichever scene the host holds then. Tests that
        // change scene must fetch it before the load.
        return (host, () => host.Scene.ComponentsOf<Ticker>().Single());
    }

    [Fact]
    public void TimersRunAtOnceThenAtTheirRateAndTasksOncePerFrame()
    {
        var (host, ticker) = Start();
        var t = ticker();
        // The task has already run to its first yield while the scene started, before any Step.
        Assert.Equal(1, t.TaskSteps);
        host.Step();
        Assert.Equal((1, 2), (t.Ticks, t.TaskSteps));
        host.StepSeconds(1f);
        // The timer ran at 0 and then at 0.5 and 1 second, which makes 3. The task adds 60 frames
        // to its 2 steps, which makes 62.
        Assert.Equal(3, t.Ticks);
        Assert.Equal(62, t.TaskSteps);
    }

    [Fact]
    public void CancelStopsEveryTimerOfTheComponent()
    {
        var (host, ticker) = Start();
        var t = ticker();
        t.InvokeRepeating(() => t.Ticks += 100, 0f, 0.1f);
        host.Step();
        t.CancelInvoke();
        int before = t.Ticks;
        host.StepSeconds(2f);
        Assert.Equal(before, t.Ticks);
    }

    [Fact]
    public void ATimerInASceneLoadedAfterAnotherRunsOnThatScenesClock()
    {
        var registry = new SceneRegistry()
            .Add("first", _ => new SceneT("first"))
            .Add("later", _ => { var s = new SceneT("later"); s.CreateObject("t").AddComponent<Ticker>(); return s; });
        var host = new HeadlessHost(registry);
        host.Start("first");
        // Five seconds pass before the timer's scene exists, so its first tick must be counted
        // from that scene's own start.
        host.StepSeconds(5f);

        host.Engine.LoadScene(1);
        host.Step();
        var t = host.Scene.ComponentsOf<Ticker>().Single();
        host.Step();
        Assert.Equal(1, t.Ticks);
        host.StepSeconds(1f);
        Assert.Equal(3, t.Ticks);
    }

    [Fact]
    public void TimersAndTasksEndWithTheirScene()
    {
        var (host, ticker) = Start();
        var t = ticker();
        var old = host.Scene;
        host.Engine.LoadScene(1);
        host.Step();
        Assert.Equal("two", host.Scene.Name);
        int ticks = t.Ticks, steps = t.TaskSteps;
        host.StepSeconds(2f);
        Assert.Equal((ticks, steps), (t.Ticks, t.TaskSteps));
        Assert.Equal(0, old.Tasks.Count);
    }
}
